using System.Globalization;

namespace MyGame.Quests.Db;

/// <summary>The quest catalogue, at "Databases/Quests", in story order.</summary>
public sealed class QuestsDb
{
    public List<QuestData> Quests = [];

    /// <summary>The first record with the id, or null.</summary>
    public QuestData? Find(string id) => Quests.Find(q => q.Id == id);

    /// <summary>Authoring: appends a story quest named after the new list length.</summary>
    public QuestData CreateQuest()
    {
        var quest = new QuestData { Id = Numbered("Quest_{0}", Quests.Count + 1) };
        Quests.Add(quest);
        return quest;
    }

    private static string Numbered(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);

    public sealed class QuestData
    {
        public string Id = "";

        public QuestType Type = QuestType.CollectItem;

        /// <summary>True: a story quest, completed for good. False: a side quest that comes back with new content.</summary>
        public bool IsRequired = true;

        /// <summary>Quest ids that must all be completed; empty: open from the start.</summary>
        public List<string> UnlockConditions = [];

        public List<TaskData> Tasks = [];

        public List<RewardData> Rewards = [];

        public string CreateUnlockCondition()
        {
            var condition = Numbered("Unlock_{0}", UnlockConditions.Count + 1);
            UnlockConditions.Add(condition);
            return condition;
        }

        public TaskData CreateTask()
        {
            var task = new TaskData { Id = Numbered("Task_{0}", Tasks.Count + 1) };
            Tasks.Add(task);
            return task;
        }

        public RewardData CreateReward()
        {
            var reward = new RewardData { Id = Numbered("Reward_{0}", Rewards.Count + 1) };
            Rewards.Add(reward);
            return reward;
        }

        /// <summary>A deep copy: changing it never touches the catalogue.</summary>
        public QuestData Copy() => new()
        {
            Id = Id,
            Type = Type,
            IsRequired = IsRequired,
            UnlockConditions = [.. UnlockConditions],
            Tasks = Tasks.Select(t => t.Copy()).ToList(),
            Rewards = Rewards.Select(r => r.Copy()).ToList(),
        };
    }

    public sealed class TaskData
    {
        /// <summary>The inventory id whose count is compared with <see cref="Count"/>: an item, a scene id (wins while
        /// a quest needs it) or a hub id (completed upgrades).</summary>
        public string Id = "";

        /// <summary>The scene where the task is played; it opens when the quest unlocks. Empty: none.</summary>
        public string HoScene = "";

        public int Count = 1;

        public TaskData Copy() => new() { Id = Id, HoScene = HoScene, Count = Count };
    }

    public sealed class RewardData
    {
        /// <summary>"coins", "energy" or an item id.</summary>
        public string Id = "";

        public int Count;

        /// <summary>Stored and copied, not read.</summary>
        public bool IsRequired = true;

        /// <summary>Side quests: ascending cumulative limit on a 1–100 roll.</summary>
        public int Chance = 100;

        public RewardData Copy() => new() { Id = Id, Count = Count, IsRequired = IsRequired, Chance = Chance };
    }
}
