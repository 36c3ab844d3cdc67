using MyGame.Quests.Db;

namespace MyGame.Quests;

/// <summary>What the quests store under "quests": only what the catalogue cannot give back.</summary>
public sealed class QuestsState
{
    /// <summary>Completed story quests, in completion order.</summary>
    public List<string> CompletedQuests = [];

    /// <summary>The generated side quests now open, stored whole.</summary>
    public List<QuestsDb.QuestData> SideQuests = [];

    /// <summary>The journal has a new quest to show.</summary>
    public bool NewQuestEnabled;

    /// <summary>Rewards of a completion that are not paid yet. A completion is stored before its rewards are paid,
    /// and each reward leaves this list in the same write that pays it, so a kill never pays one twice and a
    /// restart pays what is left.</summary>
    public List<QuestsDb.RewardData> PendingRewards = [];

    public static QuestsState Default() => new();
}
