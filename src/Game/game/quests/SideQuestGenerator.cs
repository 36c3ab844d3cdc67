using MyGame.Databases;
using MyGame.Items;
using MyGame.Quests.Db;
using Zeph.Engine.Logging;

namespace MyGame.Quests;

/// <summary>
/// Gives a side quest its random extra task and its one reward. The draws are made in a fixed order — item,
/// count, scene, reward roll — each a whole number in [0, n).
/// </summary>
public sealed class SideQuestGenerator
{
    public const int MaxExtraCount = 3;
    public const int RollScale = 100;

    private readonly Func<int, int> _draw;

    /// <param name="draw">A whole number in [0, n) for n.</param>
    public SideQuestGenerator(Func<int, int> draw) => _draw = draw;

    /// <summary>Appends the task and replaces the rewards by the one drawn. False, with the quest untouched, when
    /// there is nothing to draw from: no quest item in the inventory for a collecting quest, no scene that drops
    /// the drawn item, or no scene at all.</summary>
    public bool Generate(QuestsDb.QuestData quest, IReadOnlyList<ItemData> inventory, ItemsDb? items, HoScenesDb? scenesDb)
    {
        var scenes = scenesDb?.Scenes ?? [];
        var pool = inventory.Where(i => items?.Find(i.Id)?.Type == ItemType.Quest).ToList();
        var collects = quest.Type == QuestType.CollectItem;
        if (collects ? pool.Count == 0 : scenes.Count == 0)
        {
            Log.Warning($"Side quest '{quest.Id}' has nothing to draw its task from; it stays closed for now.");
            return false;
        }
        var r1 = _draw(pool.Count);
        var r2 = _draw(MaxExtraCount);
        var r3 = _draw(scenes.Count);
        QuestsDb.TaskData task;
        if (collects)
        {
            var item = pool[r1].Id;
            var scene = scenes.Find(s => s.DroppedItems.Contains(item));
            if (scene is null)
            {
                Log.Warning($"Side quest '{quest.Id}' drew '{item}', which no scene drops; it stays closed for now.");
                return false;
            }
            task = new QuestsDb.TaskData { Id = item, HoScene = scene.Id, Count = r2 + 1 };
        }
        else
        {
            task = new QuestsDb.TaskData { Id = scenes[r3].Id, HoScene = scenes[r3].Id, Count = r2 + 1 };
        }
        var roll = _draw(RollScale) + 1;
        var chosen = quest.Rewards.Find(r => r.Chance > roll) ?? quest.Rewards.FirstOrDefault();
        quest.Tasks.Add(task);
        quest.Rewards = chosen is null
            ? []
            : [new QuestsDb.RewardData { Id = chosen.Id, Count = chosen.Count, IsRequired = false, Chance = 0 }];
        return true;
    }
}
