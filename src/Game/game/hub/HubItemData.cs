namespace MyGame.Hub;

/// <summary>The stored progress of one hub item.</summary>
public sealed class HubItemData
{
    public string Id = "";

    public bool Completed;

    /// <summary>The newest quest when the item first became available; ties the item to a chapter.</summary>
    public string LastUnlockedQuest = "";

    public static HubItemData For(string id) => new() { Id = id };
}
