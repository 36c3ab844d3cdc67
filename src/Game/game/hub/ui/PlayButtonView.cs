using MyGame.Quests;
using Zeph.Engine.Core;

namespace MyGame.Hub.Ui;

/// <summary>The play button: it knows when a lesson waits on it, and points its arrow at itself while the lesson
/// that opens the last scene of the chapter is on.</summary>
public sealed class PlayButtonView : Component
{
    public static readonly string[] TutorialQuests = ["tutorial_4", "tutorial_7", "tutorial_8", QuestIds.Tutorial13_7];

    public SceneObject _arrow = null!;

    public bool IsTutorial => Game.HasComponents && TutorialQuests.Any(IsUnlocked);

    protected override void Enabled() => Refresh();

    /// <summary>The arrow shows while its lesson is open.</summary>
    public void Refresh() => _arrow.SetActive(Game.HasComponents && IsUnlocked(QuestIds.Tutorial13_7));

    public void SetGrabAttention() => HubPulse.Play(Owner);

    private static bool IsUnlocked(string id) => Game.Quests.UnlockedQuests.Any(q => q.Id == id);
}
