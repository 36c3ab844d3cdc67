/*
 * Supplies small in-memory databases that ControllersBed puts into the resource store before the
 * game starts. Each instance builds its own lists through the property initialisers, so a test can
 * insert a scene or a hub item without touching another test's world. The entries refer to each
 * other by plain string id: quest tasks name items and scenes, hub items name quest items and
 * other hub items. Renaming an id means following it through the other databases and the tests
 * that spell it out.
 */
using MyGame.Databases;
using MyGame.Hub.Db;
using MyGame.Items;
using MyGame.Narrative.Db;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Tutorial.Db;

namespace MyGame.Tests.Controllers;

/// <summary>
/// A small world for the controllers: three scenes (the last one closes the chapter), a few items, a hub of five
/// items, a story whose prerequisites fork and join, two characters and one lesson for the energy refusal.
/// </summary>
public sealed class ControllerFixtures
{
    /// <summary>
    /// Doubles as the item id under which finished upgrades are counted: quest_9.5 asks for five of
    /// it, one for each hub item below, so that count and the item list belong together.
    /// </summary>
    public const string Hub = "hall";

    /// <summary>
    /// The final scene is written out in full because the Scene helper sets neither IsFinal, Timer
    /// nor Cost.
    /// </summary>
    public HoScenesDb Scenes { get; set; } = new()
    {
        Scenes =
        [
            Scene("kitchen", ["cookbook", "whisk"], 100, 200, 300, 400, 500),
            Scene("garden", ["apples"], 250, 350, 500, 700, 1000),
            new HoScenesDb.SceneData { Id = "bakery", IsFinal = true, Timer = 2, Cost = 10, DroppedItems = ["ribbon"], Star1Points = 300, Star2Points = 400, Star3Points = 600, Star4Points = 800, Star5Points = 1200 },
        ],
    };

    public ItemsDb Items { get; set; } = new()
    {
        Items =
        [
            Item("coins", ItemType.Simple), Item("energy", ItemType.Simple), Item("hint_lamp", ItemType.Hint),
            Item("emma", ItemType.Simple), Item("cookbook", ItemType.Quest), Item("whisk", ItemType.Quest),
            Item("apples", ItemType.Quest), Item("ribbon", ItemType.Quest),
        ],
    };

    public BalanceDb Balance { get; set; } = new() { StartEnergy = 10, RestoreEnergyTime = 240, HoStartCost = 4, HoTimer = 180 };

    /// <summary>
    /// dialog_2 opens quest_2 and quest_3 side by side, and both quest_5 and quest_9.5 wait for the
    /// pair, which gives the fork and the join. quest_5 then forks into dialog_4, comic_1, reward_1
    /// and quest_7. Entries with the ManualOnly prerequisite, such as quest_10, do not follow from
    /// another quest; hub progress opens them in the renovation tests.
    /// </summary>
    public QuestsDb Quests { get; set; } = new()
    {
        Quests =
        [
            Dialog("dialog_1", []),
            Quest("quest_1", QuestType.CollectItem, ["dialog_1"], [Task("cookbook", "kitchen", 1)], [Reward("coins", 30)]),
            Dialog("dialog_2", ["quest_1"]),
            Quest("quest_2", QuestType.CollectItem, ["dialog_2"], [Task("apples", "garden", 2)], [Reward("coins", 20), Reward("hint_lamp", 1)]),
            Quest("quest_3", QuestType.CompleteHo, ["dialog_2"], [Task("garden", "garden", 1)], [Reward("energy", 5)]),
            Quest("quest_5", QuestType.UpdateHub, ["quest_2", "quest_3"], [], [Reward("coins", 10)]),
            Quest("quest_9.5", QuestType.CompleteHub, ["quest_2", "quest_3"], [Task(Hub, "", 5)], [Reward("coins", 100)]),
            Dialog("dialog_4", ["quest_5"]),
            Quest("comic_1", QuestType.Comics, ["quest_5"], [Task("comic_1", "", 1)], []),
            Quest("reward_1", QuestType.Reward, ["quest_5"], [], [Reward("hint_lamp", 2)]),
            Quest("quest_7", QuestType.CollectItem, ["quest_5"], [Task("whisk", "kitchen", 1)], [Reward("coins", 5)]),
            Quest("side_1", QuestType.CollectItem, ["quest_7"], [], [Reward("coins", 40, 50), Reward("energy", 5, 80), Reward("hint_lamp", 1, 101)], isRequired: false),
            Quest("quest_12", QuestType.Person, ["quest_7"], [Task("emma", "", 1)], [Reward("coins", 15)]),
            Dialog("dialog_16", [QuestIds.ManualOnly]),
            Dialog("dialog_17", [QuestIds.ManualOnly]),
            Quest("quest_10", QuestType.Locked, [QuestIds.ManualOnly], [Task("next_hub", "", 1)], []),
            Quest("reward_2", QuestType.Reward, ["quest_9.5"], [], []),
            Quest("quest_13", QuestType.CompleteHo, ["quest_9.5"], [Task("bakery", "bakery", 1)], [Reward("coins", 50)]),
        ],
    };

    /// <summary>
    /// Only counter has no prerequisite. It frees boxes, shelf and lamp, and sign waits for all
    /// three, so the buying order is partly free. boxes costs 0, which covers an upgrade without
    /// payment; the whole hub costs 10 + 0 + 20 + 30 + 5 = 65 coins.
    /// </summary>
    public HubDb HubDb { get; set; } = new()
    {
        Hubs =
        [
            new HubDb.HubData
            {
                Id = Hub,
                Items =
                [
                    HubItem("counter", 10, []),
                    HubItem("boxes", 0, ["counter"]),
                    HubItem("shelf", 20, ["counter"], ("apples", "garden", 2)),
                    HubItem("lamp", 30, ["counter"]),
                    HubItem("sign", 5, ["shelf", "lamp", "boxes"], ("whisk", "kitchen", 1)),
                ],
            },
        ],
    };

    public CharactersDb Characters { get; set; } = new()
    {
        Characters = [new CharactersDb.CharacterData { Id = "emma" }, new CharactersDb.CharacterData { Id = "leo" }],
    };

    public DressDb Dresses { get; set; } = new()
    {
        StartCost = 100,
        CostStep = 50,
        Characters =
        [
            new DressDb.CharacterData
            {
                Id = "emma",
                Dresses = [new DressDb.DressData { Id = "default" }, new DressDb.DressData { Id = "apron" }, new DressDb.DressData { Id = "summer" }, new DressDb.DressData { Id = "festive" }],
            },
        ],
    };

    public TutorialDb Tutorials { get; set; } = new()
    {
        Tutorials = [new TutorialDb.TutorialData { Id = "BuyEnergyBlock", UnlockConditions = [], Steps = ["buy_energy", "ShopWindow_showed", "Complete"] }],
    };

    /// <summary>
    /// The bed calls this before Game.Start(), so changes to a fixture belong before the bed is
    /// built.
    /// </summary>
    public void AddTo(Zeph.Engine.Resources.ResourceStore resources)
    {
        resources.Add(DatabaseController.HoScenesPath, Scenes);
        resources.Add(DatabaseController.ItemsPath, Items);
        resources.Add(DatabaseController.BalancePath, Balance);
        resources.Add(DatabaseController.QuestsPath, Quests);
        resources.Add(DatabaseController.HubPath, HubDb);
        resources.Add(DatabaseController.CharactersPath, Characters);
        resources.Add(DatabaseController.DressesPath, Dresses);
        resources.Add(DatabaseController.TutorialsPath, Tutorials);
    }

    public static HoScenesDb.SceneData Scene(string id, List<string> drops, int s1, int s2, int s3, int s4, int s5) => new()
    {
        Id = id, DroppedItems = drops, Star1Points = s1, Star2Points = s2, Star3Points = s3, Star4Points = s4, Star5Points = s5,
    };

    public static ItemsDb.ItemData Item(string id, ItemType type) => new() { Id = id, Type = type };

    public static QuestsDb.QuestData Quest(string id, QuestType type, List<string> conditions, List<QuestsDb.TaskData> tasks,
        List<QuestsDb.RewardData> rewards, bool isRequired = true) => new()
    {
        Id = id, Type = type, IsRequired = isRequired, UnlockConditions = conditions, Tasks = tasks, Rewards = rewards,
    };

    /// <summary>
    /// A dialog is its own task: Dialog("dialog_2", ["quest_1"]) yields one task with id dialog_2,
    /// an empty scene and count 1, and no rewards.
    /// </summary>
    public static QuestsDb.QuestData Dialog(string id, List<string> conditions) =>
        Quest(id, QuestType.Dialog, conditions, [Task(id, "", 1)], []);

    public static QuestsDb.TaskData Task(string id, string scene, int count) => new() { Id = id, HoScene = scene, Count = count };

    public static QuestsDb.RewardData Reward(string id, int count, int chance = 100) => new() { Id = id, Count = count, Chance = chance };

    /// <summary>
    /// The unlocks argument lists the items that must be finished first, not those this one frees:
    /// lamp passes counter and becomes available after it. With no needs given, QuestItems is an
    /// empty list, not null.
    /// </summary>
    public static HubDb.ItemUnlockData HubItem(string id, int cost, List<string> unlocks, params (string Id, string Scene, int Count)[] needs) => new()
    {
        Id = id,
        Cost = cost,
        Unlocks = unlocks,
        QuestItems = needs.Select(n => new HubDb.ItemQuestData { Id = n.Id, Scene = n.Scene, Count = n.Count }).ToList(),
    };
}
