using MyGame.Daily;
using MyGame.Daily.UI;
using MyGame.Scenes;
using MyGame.Tests.Controllers;
using MyGame.Tests.Support;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Persistence;
using Zeph.Main.Windows;

namespace MyGame.Tests.Daily;

/// <summary>
/// The shipped game on a headless host whose loader scene has the real prize wheel and a reward window that only
/// writes down that it opened. The story is seeded so that the wheel's opening quest is done (or not) before the
/// start; a restart keeps the store, as the next run of the game would find it.
/// </summary>
public sealed class WheelBed : IDisposable
{
    public static readonly DateTime Christmas = new(2026, 12, 25, 10, 0, 0);

    public WheelBed(bool storyDone = true, MemoryPreferenceStore? store = null, DateTime? now = null)
    {
        RecordingWindow.Reset();
        Store = store ?? new MemoryPreferenceStore();
        if (store is null && storyDone)
            Store.SetString("quests", "{\"CompletedQuests\":[\"" + DailyBonusModel.OpeningQuestId + "\"]}");
        Game = new GameTestBed(Store);
        Game.Host.WallClock.Now = now ?? Christmas;
        Game.Host.Loop.Templates.Register("Test/Recording", root => root.Add<RecordingWindow>(w => w.animationPartWindow = new SceneObject("Panel", root)));
        Game.Host.Resources.Add(ContainerWindows.PathFor(SceneNames.Loader), new ContainerWindows
        {
            windows =
            [
                new ContainerWindows.WindowObject { key = DailyBonusWindow.WindowName, windowObject = DailyBonusWindowTemplate.Path },
                new ContainerWindows.WindowObject { key = WindowNames.UpgradeComplete, windowObject = "Test/Recording" },
            ],
        });
        Game.Start();
        Game.Host.Step(2);
    }

    public GameTestBed Game { get; }

    public MemoryPreferenceStore Store { get; }

    public IDailyBonusController Daily => MyGame.Game.Daily;

    public DateTime Now
    {
        get => Game.Host.WallClock.Now;
        set => Game.Host.WallClock.Now = value;
    }

    public DailyBonusWindow? Wheel => Game.Host.Loop.Scenes.FindFirst<DailyBonusWindow>();

    public DailyBonusWindow OpenWheel()
    {
        Game.Windows.ShowWindow(DailyBonusWindow.WindowName);
        Step(60);
        return Wheel ?? throw new InvalidOperationException("The wheel did not open.");
    }

    /// <summary>Taps a button of the wheel where the player sees it.</summary>
    public void Tap(UiButton? button)
    {
        var rect = button?.Owner.Get<UiRect>() ?? throw new InvalidOperationException("No such button.");
        Game.Host.Input.Tap(rect.ScreenRect.Center);
        Step(2);
    }

    public void PressEscape()
    {
        Game.Host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        Step(2);
    }

    public void Step(int frames = 30) => Game.Host.Step(frames);

    /// <summary>Spins, stops and lets the wheel come to rest on the drawn slot.</summary>
    public void SpinAndStop(DailyBonusWindow wheel)
    {
        Tap(wheel._spinButton);
        Step(120);
        Tap(wheel._stopButton);
        Step(260);
    }

    /// <summary>The next run of the game over the same store, <paramref name="closedFor"/> later; <paramref name="crash"/>
    /// loses what was not flushed.</summary>
    public WheelBed Restart(TimeSpan closedFor = default, bool crash = false)
    {
        var now = Now + closedFor;
        if (crash)
            Store.SimulateCrash();
        Dispose();
        return new WheelBed(store: Store, now: now);
    }

    public void Dispose() => Game.Dispose();
}
