using Zeph.Components;

namespace MyGame.Tutorial;

/// <summary>The persisted list of completed lessons.</summary>
public sealed class TutorialModel : SaveComponent<TutorialState>
{
    public override string ComponentName => SaveKeys.Tutorial;

    /// <summary>The stored list itself; callers add to it in place.</summary>
    public List<string> CompletedTutorials => State.CompletedTutorials;

    /// <summary>Joins global saves and loads the stored list, or starts from an empty one.</summary>
    public void Init()
    {
        Initialize();
        // A stored record written as {"CompletedTutorials": null} must not break every lookup.
        State.CompletedTutorials ??= [];
    }

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    protected override TutorialState CreateDefaultState() => TutorialState.Default();
}
