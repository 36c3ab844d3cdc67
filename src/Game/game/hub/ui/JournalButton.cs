using MyGame.Quests;
using MyGame.Quests.Db;
using Zeph.Engine.Core;
using Zeph.Main;

namespace MyGame.Hub.Ui;

/// <summary>
/// The journal button and its badges: "new" while the journal has unseen quests, "complete" while a quest can be
/// handed in. Refreshed on the root's periodic tick, and unsubscribed when the button goes with its scene.
/// </summary>
public sealed class JournalButton : Component
{
    private static readonly QuestType[] BadgeTypes = [QuestType.CollectItem, QuestType.CompleteHo, QuestType.CompleteHub, QuestType.Person];

    public SceneObject _newBadge = null!;
    public SceneObject _completeBadge = null!;
    public SceneObject _arrow = null!;

    private GameCore? _core;

    /// <summary>Some quest the journal lists is open, so pulsing the journal makes sense.</summary>
    public bool BounceAllow { get; private set; }

    protected override void FirstUpdate()
    {
        _core = GameCore.Instance;
        if (_core is not null)
            _core.OnUpdateEachTime += OnTick;
        OnDataChanged();
    }

    protected override void Enabled()
    {
        if (!Game.HasComponents)
            return;
        var quests = Game.Quests;
        _arrow.SetActive(!quests.CompletedQuests.Contains("quest_6") && quests.UnlockedQuests.Any(q => q.Id == "quest_6"));
    }

    protected override void Destroyed()
    {
        if (_core is not null)
            _core.OnUpdateEachTime -= OnTick;
        _core = null;
    }

    public void OnDataChanged()
    {
        if (!Game.HasComponents)
            return;
        var quests = Game.Quests;
        var newBadge = quests.NewQuestEnabled;
        _newBadge.SetActive(newBadge);
        _completeBadge.SetActive(false);
        BounceAllow = false;
        var listed = quests.UnlockedQuests.Where(q => BadgeTypes.Contains(q.Type)).ToList();
        if (listed.Count == 0)
            return;
        BounceAllow = true;
        var storyHeard = quests.CompletedQuests.Contains(QuestIds.Dialog12);
        var ready = listed.FirstOrDefault(q =>
            (q.Type != QuestType.CompleteHub || storyHeard)
            && q.Tasks.Count > 0
            && Game.Items.GetItemCount(q.Tasks[0].Id) >= q.Tasks[0].Count);
        if (ready is not null && !newBadge)
            _completeBadge.SetActive(true);
    }

    public void SetGrabAttention() => HubPulse.Play(Owner);

    private void OnTick(float _)
    {
        if (IsAlive && Owner.IsAlive)
            OnDataChanged();
    }
}
