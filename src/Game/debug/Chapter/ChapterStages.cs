namespace MyGame.Debug.Chapter;

/// <summary>
/// The chapter's stages as the saved story marks them, with the game time at which each was reached; printed at
/// the end of a run so a slow stage shows.
/// </summary>
public sealed class ChapterStages
{
    public const string FinalScene = "bakery";

    /// <summary>Stage name and the quest whose completion ends it, in story order.</summary>
    public static readonly (string Name, string Quest)[] Table =
    [
        ("first dialog and name", "dialog_1"),
        ("forced kitchen searches", "quest_2"),
        ("saga, garden and cellar lessons", "quest_3.5"),
        ("whisk from the kitchen", "quest_4"),
        ("first upgrade (counter)", "quest_5"),
        ("timed garden", "quest_7"),
        ("comic and three upgrades", "quest_8"),
        ("mid-renovation story", "dialog_14"),
        ("whole hall renovated", "quest_9.5"),
        ("dressing room", "quest_12"),
        ("chapter countdown", "tutorial_13.7"),
        ("bakery won", "quest_13"),
        ("closing dialog", "dialog_18"),
    ];

    private readonly Dictionary<string, float> _reached = new(StringComparer.Ordinal);
    private float _quiet;

    public IReadOnlyDictionary<string, float> Reached => _reached;

    /// <summary>The chapter's last scene has been won and the story's closing quest is done.</summary>
    public bool ChapterWon { get; private set; }

    /// <summary>The quest that closes the chapter's story, done after the last scene's win.</summary>
    public const string ClosingQuest = "dialog_18";

    public void Observe(float seconds)
    {
        if (!Game.HasComponents)
            return;
        foreach (var (name, quest) in Table)
        {
            if (!_reached.ContainsKey(name) && (Game.Quests.CompletedQuests.Contains(quest) || Game.Tutorial.CompletedTutorials.Contains(quest)))
                _reached[name] = seconds;
        }
        ChapterWon = Game.Ho.GetWinsCount(FinalScene) > 0 && Game.Quests.CompletedQuests.Contains(ClosingQuest);
    }

    /// <summary>Game seconds the hall has been quiet (no window open or queued), counted on from frame to frame.</summary>
    public float QuietSeconds(float deltaSeconds, bool quiet)
    {
        _quiet = quiet ? _quiet + deltaSeconds : 0;
        return _quiet;
    }

    public void Print(TextWriter output)
    {
        var previous = 0f;
        foreach (var (name, _) in Table)
        {
            if (!_reached.TryGetValue(name, out var at))
            {
                output.WriteLine($"Chapter stage '{name}': not reached");
                continue;
            }
            output.WriteLine($"Chapter stage '{name}': at {at:0} s game time ({at - previous:0} s)");
            previous = at;
        }
    }
}
