using MyGame.Databases;
using MyGame.Ho;
using MyGame.Hub;
using MyGame.Items;
using MyGame.Player;
using MyGame.Quests;
using MyGame.Scenes;
using MyGame.Tutorial;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Main;
using Zeph.Main.Loading;
using Zeph.Main.Scenes;

namespace MyGame.Debug.Tutorial;

/// <summary>
/// <c>--start lesson:ID</c>: a throw-away save at the point of the story where the hall's lesson ID begins (the
/// story and the lessons before it done, what it needs in hand), then the hall; the lesson starts on its own
/// trigger as it would for a player. The same saves serve the lessons' tests.
/// </summary>
public static class LessonStart
{
    public const string StartName = "lesson";
    public const string SceneName = "DevLessonStart";

    /// <summary>The story in the order a player completes it, as far as the hall's lessons reach.</summary>
    public static readonly string[] Story =
    [
        "dialog_1", "quest_1", "dialog_2", "quest_2", "tutorial_4", "quest_3", "tutorial_5", "quest_3.5", "tutorial_7",
        "quest_4", "dialog_3", "quest_5", "dialog_4", "quest_6", "quest_7", "tutorial_8", "dialog_5", "comic_1",
        "quest_8", "dialog_11", "dialog_12", "reward_1", "dialog_14", "quest_9.5", "reward_2", "dialog_13.15",
        "tutorial_13.5", "quest_12",
    ];

    /// <summary>The lessons in the order a player passes them.</summary>
    public static readonly string[] Lessons =
    [
        "FirstHoBlock", "FirstQuestCompleteBlock", "SecondQuestCompleteBlock", "PlayButtonBlock",
        "ThirdQuestCompleteBlock", "JournalButtonBlock", "FourthQuestCompleteBlock", "PlayButtonSecondBlock",
        "FifthQuestCompleteBlock", "FirstUpdateHubBlock", "PlayButtonThirdBlock", "HoTimerBlock", "MisclickBlock",
        "BoosterHourglassSelectBlock", "BoosterHourglassActivateBlock", "BuyEnergyBlock", "DressingRoomBlock",
        "UnlockHoHub",
    ];

    /// <summary>Where each hall lesson begins: the last quest done, what the player holds (item, count), and how
    /// many hall items are renovated.</summary>
    public sealed record Point(string Lesson, string LastQuest, (string Id, int Count)[] Holds, int Renovated = 0);

    public static readonly Point[] Points =
    [
        new("FirstQuestCompleteBlock", "dialog_1", [("cookbook", 1)]),
        new("SecondQuestCompleteBlock", "dialog_2", [("rollingpin", 1)]),
        new("PlayButtonBlock", "quest_2", []),
        new("ThirdQuestCompleteBlock", "tutorial_4", [("apples", 1)]),
        new("JournalButtonBlock", "quest_3", []),
        new("FourthQuestCompleteBlock", "tutorial_5", [("cellar", 1)]),
        new("PlayButtonSecondBlock", "quest_3.5", []),
        new("FifthQuestCompleteBlock", "tutorial_7", [("whisk", 1)]),
        new("FirstUpdateHubBlock", "dialog_3", []),
        new("PlayButtonThirdBlock", "dialog_4", [], Renovated: 1),
        new("DressingRoomBlock", "dialog_13.15", [], Renovated: int.MaxValue),
        new("UnlockHoHub", "quest_12", [("emma", 1)], Renovated: int.MaxValue),
    ];

    /// <summary>Coins in hand at every point: enough for the first renovation and a little more.</summary>
    public const int Coins = 250;

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static Point? Find(string? lesson) => Points.FirstOrDefault(p => p.Lesson == lesson);

    public static void Open(EngineLoop loop, string? argument)
    {
        if (Find(argument) is { } point)
            SaveDB.Use(SaveAt(point, loop), saveFolder: null, loop.WallClock);
        else
            Zeph.Engine.Logging.Log.Warning($"No lesson start for '{argument}'; the hall opens on the current save. Known: {string.Join(", ", Points.Select(p => p.Lesson))}.");
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, start =>
            {
                SceneBasics.Add(start);
                start.CreateObject("Loader").Add<EditorLoader>();
            });
        loop.Scenes.LoadNow(SceneName);
        var helper = loop.Scenes.SceneForNewObjects.CreateObject("LessonStart");
        loop.Scenes.KeepAcrossScenes(helper);
        helper.Add<EnterHubWhenReady>();
    }

    /// <summary>A save in memory at the point: the story up to and including its last quest, the lessons before
    /// it, its items, the renovated hall items, and the scenes those quests opened, with their objects met.</summary>
    public static MemoryPreferenceStore SaveAt(Point point, EngineLoop loop)
    {
        var store = new MemoryPreferenceStore();
        var done = Story.Take(Array.IndexOf(Story, point.LastQuest) + 1).ToList();
        var quests = new QuestsState();
        quests.CompletedQuests.AddRange(done);
        store.SetString(SaveKeys.Quests, FieldJson.ToJson(quests));

        var tutorial = TutorialState.Default();
        tutorial.CompletedTutorials.AddRange(Lessons.TakeWhile(l => l != point.Lesson));
        store.SetString(SaveKeys.Tutorial, FieldJson.ToJson(tutorial));

        var items = ItemsState.Default();
        foreach (var (id, count) in point.Holds)
            items.Items.Add(new ItemData { Id = id, Count = count });
        store.SetString(SaveKeys.Items, FieldJson.ToJson(items));

        var player = PlayerState.Default();
        player.Coins = Coins;
        store.SetString(SaveKeys.Player, FieldJson.ToJson(player));

        var hub = HubState.Default(DatabaseController.HubDb);
        hub.CanBeUpdated = point.Renovated > 0;
        foreach (var item in hub.HubItems.Take(point.Renovated))
            item.Completed = true;
        store.SetString(SaveKeys.Hub, FieldJson.ToJson(hub));

        // The scenes the quests done so far sent the player to are open and won once.
        var ho = HoState.Default(DatabaseController.HoScenesDb);
        var catalogue = DatabaseController.QuestsDb;
        var visited = done.Select(id => catalogue?.Find(id)).SelectMany(q => q?.Tasks ?? []).Select(t => t.HoScene).ToHashSet();
        foreach (var scene in ho.HoDatas.Where(s => visited.Contains(s.Id) && DatabaseController.HoScenesDb?.Scenes.Find(x => x.Id == s.Id) is { IsFinal: false }))
        {
            scene.Unlocked = true;
            scene.Wins = 1;
            // A won level has shown its objects: the scene's later levels draw from them.
            var settings = loop.Resources.Load<HoSettings>(HoSettings.PathFor(scene.Id));
            foreach (var item in settings?.Items ?? [])
                scene.UnlockedItems.Add(new UnlockedItemData { Id = item.Id, Idxs = [0] });
            // The scripted levels played so far set how many objects a free level lists.
            foreach (var preset in settings?.Presets.Where(p => done.Contains(p.QuestId)) ?? [])
                ho.MaxItemsInScene = Math.Max(ho.MaxItemsInScene, preset.Items.Count);
        }
        store.SetString(SaveKeys.Ho, FieldJson.ToJson(ho));
        return store;
    }

    private sealed class EnterHubWhenReady : Component
    {
        protected override void Update()
        {
            if (!Game.HasComponents || SceneLoaderManager.Instance is not { IsTransition: false } loader)
                return;
            loader.LoadScene(SceneNames.Hub);
            Owner.Destroy();
        }
    }
}
