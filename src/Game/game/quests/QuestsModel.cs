/*
 * Keeps quest progress in the saved QuestsState and passes its lists out by reference, so callers
 * edit the saved data directly and then call SaveModel. Init loads the state and must run before
 * the lists are used. The unlocked quests live outside the state and start empty after Init, to be
 * filled by the caller.
 */
using MyGame.Quests.Db;
using Zeph.Components;

namespace MyGame.Quests;

/// <summary>The stored quest progress, and the unlocked quests (rebuilt from the catalogue at every start).</summary>
public sealed class QuestsModel : SaveComponent<QuestsState>
{
    private List<QuestsDb.QuestData> _unlockedQuests = [];

    public override string ComponentName => SaveKeys.Quests;

    public List<string> CompletedQuests => State.CompletedQuests;

    public List<QuestsDb.QuestData> SideQuests => State.SideQuests;

    public List<QuestsDb.RewardData> PendingRewards => State.PendingRewards;

    public List<QuestsDb.QuestData> UnlockedQuests => _unlockedQuests;

    public bool NewQuestEnabled
    {
        get => State.NewQuestEnabled;
        set
        {
            State.NewQuestEnabled = value;
            SaveModel(true);
        }
    }

    public void Init()
    {
        Initialize();
        State.CompletedQuests ??= [];
        State.SideQuests ??= [];
        State.PendingRewards ??= [];
        // Null entries go first, because the loop below dereferences each quest to fill in its
        // missing lists.
        State.SideQuests.RemoveAll(q => q is null);
        foreach (var quest in State.SideQuests)
        {
            quest.UnlockConditions ??= [];
            quest.Tasks ??= [];
            quest.Rewards ??= [];
        }
        _unlockedQuests = [];
    }

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    protected override QuestsState CreateDefaultState() => QuestsState.Default();
}
