namespace MyGame.Quests;

/// <summary>The story window the quests show at the next arrival at the hub.</summary>
public enum ShowType
{
    None = 0,
    Quest = 1,
    Dialog = 2,
    Comics = 3,
    Reward = 4,
}
