using System.Globalization;
using MyGame.Databases;
using MyGame.Debug.Hub;
using MyGame.Items;
using MyGame.Player;
using MyGame.Quests;
using MyGame.Quests.Ui;
using MyGame.Saga;
using MyGame.Scenes;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Debug.Saga;

/// <summary>
/// <c>--start saga[:N]</c> and <c>--start journal[:N][:items]</c>: the bakery hall on a throw-away save (kept in
/// memory, never written) where the first N quests of the catalogue are done, the kitchen, garden and cellar are open
/// with some points, a handful of quest items are in stock, and the map or the journal (its inventory tab with
/// <c>:items</c>) opens over the hall. <c>saga:countdown</c> has the hall renovated, the story told and the
/// chapter-closing scene counting down.
/// </summary>
public static class SagaStart
{
    public const string SagaName = "saga";
    public const string JournalName = "journal";
    public const string Countdown = "countdown";
    public const string Items = "items";
    private const int DefaultDone = -1;

    public static void Register()
    {
        DevelopmentStarts.Register(SagaName, (loop, argument) => Open(loop, SagaWindow.WindowName, argument));
        DevelopmentStarts.Register(JournalName, (loop, argument) => Open(loop, JournalWindow.WindowName, argument));
    }

    private static void Open(EngineLoop loop, string window, string? argument)
    {
        var parts = (argument ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        var countdown = parts.Contains(Countdown);
        var quests = DatabaseController.QuestsDb?.Quests ?? [];
        var done = countdown ? quests.FindIndex(q => q.Id == SagaCardLockedFinal.StoryQuest) + 1
            : parts.Select(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1).FirstOrDefault(n => n >= 0, DefaultDone);
        var hubItems = countdown ? int.MaxValue : 2;
        var store = HubStart.ThrowAwaySave(hubItems);
        var completed = quests.Take(done).Select(q => q.Id).ToList();
        // The default journal shows the renovation quest and two searches side by side: the story up to the
        // renovation, with its next dialog heard, the renovation itself still open.
        if (!countdown && done == DefaultDone)
            completed = [.. quests.TakeWhile(q => q.Id != "quest_9.5").Select(q => q.Id), "dialog_4"];
        store.SetString(SaveKeys.Quests, FieldJson.ToJson(new QuestsState { CompletedQuests = completed }));
        var player = PlayerState.Default();
        player.Coins = 1250;
        store.SetString(SaveKeys.Player, FieldJson.ToJson(player));
        var items = ItemsState.Default();
        foreach (var (id, count) in new[] { ("cookbook", 1), ("apples", 1), ("flowers", 2), ("whisk", 1), ("planks", 3), ("lantern", 1) })
            items.Items.Add(new ItemData { Id = id, Count = count });
        store.SetString(SaveKeys.Items, FieldJson.ToJson(items));
        SaveDB.Use(store, saveFolder: null, loop.WallClock);
        HubStart.Open(loop, null);
        var helper = loop.Scenes.SceneForNewObjects.CreateObject("SagaStart");
        loop.Scenes.KeepAcrossScenes(helper);
        helper.Add<OpenWhenInHub>(o =>
        {
            o.Window = window;
            o.Countdown = countdown;
            o.Inventory = parts.Contains(Items);
        });
    }

    private sealed class OpenWhenInHub : Component
    {
        public string Window = "";
        public bool Countdown;
        public bool Inventory;

        protected override void Update()
        {
            if (!Game.HasComponents)
                return;
            if (Loop.Scenes.ActiveSceneName != SceneNames.Hub
                || SceneLoaderManager.Instance is not { IsTransition: false } || WindowsManager.Instance is not { } windows)
                return;
            foreach (var (id, points) in new[] { ("kitchen", 620), ("garden", 380), ("cellar", 90) })
            {
                Game.Ho.UnlockHo(id);
                if (Game.Ho.GetHoData(id) is { Points: 0 })
                    Game.Ho.UpdatePointForHo(id, points);
            }
            if (Countdown)
                Game.Ho.UnlockHoHub("bakery");
            windows.ShowWindow(Window, new Options(), 0, isDeferred: true);
            Owner.Add<SwitchToInventory>(s => s.Inventory = Inventory);
            IsEnabled = false;
        }
    }

    /// <summary>Sends away the prize wheel the hall opens by itself, and turns to the journal's inventory.</summary>
    private sealed class SwitchToInventory : Component
    {
        public bool Inventory;

        protected override void Update()
        {
            if (Loop.Scenes.FindFirst<MyGame.Daily.UI.DailyBonusWindow>() is { IsActive: true, IsInProcess: false } wheel)
                wheel.Cancel();
            if (Loop.Scenes.FindFirst<SagaWindow>() is { IsActive: true })
                Owner.Destroy();
            if (Loop.Scenes.FindFirst<JournalWindow>() is not { IsActive: true } journal)
                return;
            if (Inventory)
                journal.ShowInventoryPanel();
            Owner.Destroy();
        }
    }
}
