using MyGame.Quests.Db;

namespace MyGame.Windows;

/// <summary>What the reward window is opened with.</summary>
public sealed class UpgradeCompleteWindowData
{
    public List<QuestsDb.RewardData> Reward = [];

    /// <summary>The reward quest that closing the window completes.</summary>
    public string QuestId = "";

    /// <summary>The rewards are the quest's own, not a finished hub's.</summary>
    public bool IsQuestReward;

    public bool IsDailyBonus;
}
