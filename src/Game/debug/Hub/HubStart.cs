using System.Globalization;
using MyGame.Databases;
using MyGame.Hub;
using MyGame.Hub.Ui;
using MyGame.Windows;
using Zeph.Main.Windows;
using MyGame.Items;
using MyGame.Player;
using MyGame.Scenes;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Main.Loading;
using Zeph.Main.Scenes;

namespace MyGame.Debug.Hub;

/// <summary>
/// <c>--start hub</c>: the game starts as usual but goes straight to the bakery hall on the current save, without
/// the loader's panels. <c>--start hub:renovated</c> shows it on a throw-away save (kept in memory, never written)
/// with every item done; <c>--start hub:N</c> the same with renovation on, the first N items done, and the coins
/// and found items every remaining upgrade needs, so the renovation can be played through by hand;
/// <c>--start hub:reward</c> the renovated hall with the upgrade-complete window open over it, completing nothing.
/// </summary>
public static class HubStart
{
    public const string StartName = "hub";
    public const string SceneName = "DevHubStart";
    public const string Renovated = "renovated";
    public const string Reward = "reward";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    /// <summary>How many items a throw-away save has done: null for the current save, int.MaxValue for all.</summary>
    public static int? DoneItems(string? argument)
    {
        if (string.IsNullOrWhiteSpace(argument))
            return null;
        if (argument is Renovated or Reward)
            return int.MaxValue;
        return int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    public static void Open(EngineLoop loop, string? argument)
    {
        if (DoneItems(argument) is { } done)
            SaveDB.Use(ThrowAwaySave(done), saveFolder: null, loop.WallClock);
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, start =>
            {
                SceneBasics.Add(start);
                start.CreateObject("Loader").Add<EditorLoader>();
            });
        loop.Scenes.LoadNow(SceneName);
        var helper = loop.Scenes.SceneForNewObjects.CreateObject("HubStart");
        loop.Scenes.KeepAcrossScenes(helper);
        helper.Add<EnterHubWhenReady>(e => e.OpenReward = argument == Reward);
    }

    /// <summary>A save in memory with renovation on, the first <paramref name="done"/> catalogue items completed,
    /// and what the others cost in coins and found items.</summary>
    public static MemoryPreferenceStore ThrowAwaySave(int done)
    {
        var store = new MemoryPreferenceStore();
        var catalogue = DatabaseController.HubDb?.At(0)?.Items ?? [];
        var state = HubState.Default(DatabaseController.HubDb);
        state.CanBeUpdated = true;
        foreach (var item in state.HubItems.Take(done))
            item.Completed = true;
        store.SetString(SaveKeys.Hub, FieldJson.ToJson(state));

        var left = catalogue.Skip(done).ToList();
        var player = PlayerState.Default();
        player.Coins += left.Sum(i => i.Cost);
        store.SetString(SaveKeys.Player, FieldJson.ToJson(player));
        var items = ItemsState.Default();
        foreach (var need in left.SelectMany(i => i.QuestItems).GroupBy(q => q.Id))
            items.Items.Add(new ItemData { Id = need.Key, Count = need.Sum(q => q.Count) });
        store.SetString(SaveKeys.Items, FieldJson.ToJson(items));
        return store;
    }

    private sealed class EnterHubWhenReady : Component
    {
        public bool OpenReward;
        private bool _entered;

        protected override void Update()
        {
            if (!Game.HasComponents || SceneLoaderManager.Instance is not { IsTransition: false } loader)
                return;
            if (!_entered)
            {
                _entered = true;
                loader.LoadScene(SceneNames.Hub);
                return;
            }
            if (!OpenReward)
            {
                Owner.Destroy();
                return;
            }
            if (Loop.Scenes.ActiveSceneName != SceneNames.Hub || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true, HasActiveWindows: false } windows)
                return;
            windows.ShowWindow(UpgradeCompleteWindow.WindowName, new Options
            {
                Data = new UpgradeCompleteWindowData
                {
                    Reward = [new() { Id = "coins", Count = 200 }, new() { Id = "energy", Count = 5 }, new() { Id = "ribbon", Count = 1 }],
                },
            });
            Owner.Destroy();
        }
    }
}
