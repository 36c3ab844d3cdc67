using MyGame.Databases;

namespace MyGame.Windows;

/// <summary>What the level start window is opened with.</summary>
public sealed class StartWindowData
{
    /// <summary>The scene to play.</summary>
    public HoScenesDb.SceneData? Ho;

    /// <summary>An open quest asks for items of the scene.</summary>
    public bool IsQuest;

    /// <summary>An open quest asks for wins in the scene.</summary>
    public bool IsLocation;

    /// <summary>An upgrade of the hall waits for an item of the scene.</summary>
    public bool IsUpgrade;

    /// <summary>The quest (or hub item) the level is played for.</summary>
    public string QuestId = "";

    /// <summary>Run when the player backs out of the window instead of playing.</summary>
    public Action? OnCancel;
}
