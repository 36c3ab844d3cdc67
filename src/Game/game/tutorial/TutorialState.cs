namespace MyGame.Tutorial;

/// <summary>The tutorial's stored state, under the key "tutorial": only completion survives a restart.</summary>
public sealed class TutorialState
{
    /// <summary>Ids of completed lessons, in order of completion.</summary>
    public List<string> CompletedTutorials = [];

    public static TutorialState Default() => new();
}
