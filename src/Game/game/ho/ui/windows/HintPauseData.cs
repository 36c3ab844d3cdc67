using Zeph.Engine.Rendering;

namespace MyGame.Ho.Ui;

/// <summary>One hint shown in the pause window: its id, picture, and whether the player has never had it.</summary>
public sealed class HintPauseData
{
    public string Id = "";

    public Sprite? Icon;

    public bool Locked;
}
