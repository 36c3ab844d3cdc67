using Zeph.Engine.Hosting;
using MyGame.Ho;
using MyGame.Hub;
using MyGame.Items;
using MyGame.Narrative;
using MyGame.Player;
using MyGame.Quests;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Persistence;
using Zeph.Main.Windows;

namespace MyGame.Tests.Controllers;

/// <summary>
/// A started game over the small fixture world, whose windows only write down that they opened. A restart keeps
/// the store, as the next run of the game would find it; a crash first drops what was never flushed.
/// </summary>
public sealed class ControllersBed : IDisposable
{
    private static readonly string[] WindowNames =
    [
        MyGame.Windows.WindowNames.Shop, MyGame.Windows.WindowNames.Journal, MyGame.Windows.WindowNames.Dialogs,
        MyGame.Windows.WindowNames.FirstDialog, MyGame.Windows.WindowNames.UpgradeComplete, MyGame.Windows.WindowNames.DressingRoom,
    ];

    private bool _disposed;

    public ControllersBed(ControllerFixtures? world = null, MemoryPreferenceStore? store = null, DateTime? clockAt = null, bool shipped = false,
        HeadlessOptions? screen = null)
    {
        World = world ?? new ControllerFixtures();
        IsShipped = shipped;
        RecordingWindow.Reset();
        Game = new GameTestBed(_ => store ?? new MemoryPreferenceStore(), screen);
        if (clockAt is { } now)
            Game.Host.WallClock.Now = now;
        if (!shipped)
            World.AddTo(Game.Host.Resources);
        Game.Host.Loop.Templates.Register("Test/Recording", root => root.Add<RecordingWindow>(w => w.animationPartWindow = new SceneObject("Panel", root)));
        var catalogue = new ContainerWindows { windows = WindowNames.Select(n => new ContainerWindows.WindowObject { key = n, windowObject = "Test/Recording" }).ToList() };
        foreach (var scene in new[] { SceneNames.Loader, SceneNames.Hub, SceneNames.Ho })
            Game.Host.Resources.Add(ContainerWindows.PathFor(scene), catalogue);
        Game.Start();
        Game.Host.Step(2);
        MyGame.Game.Tutorial.OnShowAction += (id, step) => Lessons.Add($"{id}:{step}");
    }

    /// <summary>The fixture world; not loaded when the bed plays the shipped catalogues.</summary>
    public ControllerFixtures World { get; }

    public bool IsShipped { get; }

    public GameTestBed Game { get; }

    public MemoryPreferenceStore Store => Game.Store;

    /// <summary>Lessons shown, as "id:step".</summary>
    public List<string> Lessons { get; } = [];

    public IQuestsController Quests => MyGame.Game.Quests;

    public QuestsController QuestsController => (QuestsController)MyGame.Game.Quests;

    public IHubController Hub => MyGame.Game.Hub;

    public HubController HubController => (HubController)MyGame.Game.Hub;

    public IHoController Ho => MyGame.Game.Ho;

    public HoController HoController => (HoController)MyGame.Game.Ho;

    public IItemsController Items => MyGame.Game.Items;

    public IPlayerController Player => MyGame.Game.Player;

    public ICharacterController Character => MyGame.Game.Character;

    /// <summary>Names of the windows opened so far, in order.</summary>
    public List<string> OpenedWindows => RecordingWindow.Opened.Select(o => o.Name).ToList();

    public List<string> Analytics => Game.Analytics.Events.Select(e => e.Name).ToList();

    public List<string> UnlockedIds => Quests.UnlockedQuests.Select(q => q.Id).ToList();

    public void Step(int frames = 30) => Game.Host.Step(frames);

    public void GoTo(string scene)
    {
        Game.SceneLoader.LoadScene(scene);
        Game.FinishSceneChange();
        Step();
    }

    /// <summary>Lets a scene change someone else began finish.</summary>
    public void FinishSceneChange()
    {
        Game.FinishSceneChange();
        Step();
    }

    public void Give(string id, int count)
    {
        if (count > 0)
            Items.UpdateItem(id, count);
    }

    /// <summary>Completes the quests in order, giving each counted task what it needs first.</summary>
    public void Play(params string[] questIds)
    {
        foreach (var id in questIds)
        {
            var quest = Quests.GetQuestData(id) ?? throw new InvalidOperationException($"Quest '{id}' is not open; open: {string.Join(", ", UnlockedIds)}.");
            if (QuestsController.CountsTasks(quest.Type))
            {
                foreach (var task in quest.Tasks)
                    Give(task.Id, task.Count - Math.Max(0, Items.GetItemCount(task.Id)));
            }
            if (!Quests.CompleteQuest(id))
                throw new InvalidOperationException($"Quest '{id}' did not complete.");
            FinishAnySceneChange();
        }
    }

    public void FinishAnySceneChange()
    {
        if (Game.SceneLoader.IsTransition)
            Game.FinishSceneChange();
    }

    /// <summary>The next run of the game over the same store, <paramref name="closedFor"/> later by the wall clock;
    /// <paramref name="crash"/> loses what was not flushed.</summary>
    public ControllersBed Restart(bool crash = false, ControllerFixtures? world = null, TimeSpan closedFor = default)
    {
        var store = Store;
        var now = Game.Host.WallClock.Now + closedFor;
        if (crash)
            store.SimulateCrash();
        Dispose();
        return new ControllersBed(world ?? World, store, now, IsShipped);
    }

    /// <summary>Switches renovation on and buys every hub item, paying what each needs.</summary>
    public void RenovateAll()
    {
        Hub.CanBeUpdated = true;
        while (HubController.UnlockedItems.Count > 0)
        {
            var id = HubController.UnlockedItems[0];
            var item = MyGame.Databases.DatabaseController.HubDb!.Hubs[0].Find(id)!;
            Player.UpdateCoins(item.Cost);
            foreach (var needed in item.QuestItems)
                Give(needed.Id, needed.Count);
            if (!Hub.UpgradeItem(id))
                throw new InvalidOperationException($"Hub item '{id}' could not be upgraded.");
            FinishAnySceneChange();
        }
    }

    /// <summary>A new run over a copy of what was durable at some moment.</summary>
    public static ControllersBed FromDurable(IReadOnlyDictionary<string, string> durable, ControllerFixtures world)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in durable)
            store.SetString(key, value);
        store.Flush();
        return new ControllersBed(world, store);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Game.Dispose();
    }
}
