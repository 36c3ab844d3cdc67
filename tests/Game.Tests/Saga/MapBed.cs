using System.Numerics;
using MyGame.Hub.Ui;
using MyGame.Quests.Ui;
using MyGame.Saga;
using MyGame.Scenes;
using MyGame.Tests.Controllers;
using MyGame.Tests.Hub;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Persistence;
using Zeph.Main.Windows;

namespace MyGame.Tests.Saga;

/// <summary>
/// The real hall over the controllers' small world, with the real saga map and journal; the windows they open
/// (start, bank, dressing room, upgrade complete, dialogs) are recording stand-ins. The world also has the story
/// beat that tells the chapter-closing scene may open.
/// </summary>
public sealed class MapBed : IDisposable
{
    public const string StoryBeat = "dialog_13.15";

    public MapBed(ControllerFixtures? world = null, MemoryPreferenceStore? store = null)
    {
        World = world ?? WithStoryBeat(new ControllerFixtures());
        Inner = new ControllersBed(World, store);
        var host = Inner.Game.Host;
        host.Loop.Scenes.Register(new HubScene());
        host.Resources.Add(HubSettings.PathFor(ControllerFixtures.Hub), HubBed.Settings());
        string[] standIns = [HubWindowNames.Start, HubWindowNames.Bank, HubWindowNames.Shop, HubWindowNames.DressingRoom,
            HubWindowNames.DailyReward, WindowNames.UpgradeComplete, WindowNames.Dialogs, WindowNames.FirstDialog, "SettingsWindow"];
        var catalogue = new ContainerWindows
        {
            windows = standIns.Select(n => new ContainerWindows.WindowObject { key = n, windowObject = "Test/Recording" })
                .Append(new ContainerWindows.WindowObject { key = SagaWindow.WindowName, windowObject = SagaWindowTemplate.Path })
                .Append(new ContainerWindows.WindowObject { key = JournalWindow.WindowName, windowObject = JournalWindowTemplate.Path })
                .ToList(),
        };
        host.Resources.Add(ContainerWindows.PathFor(SceneNames.Hub), catalogue);
        Inner.GoTo(SceneNames.Hub);
        Inner.Step(30);
    }

    public ControllerFixtures World { get; }

    public ControllersBed Inner { get; }

    public static ControllerFixtures WithStoryBeat(ControllerFixtures world)
    {
        world.Quests.Quests.Add(ControllerFixtures.Dialog(StoryBeat, ["quest_9.5"]));
        return world;
    }

    /// <summary>Plays the quests in order and comes back to the hall if the story sent the player to a search.</summary>
    public void Play(params string[] questIds)
    {
        Inner.Play(questIds);
        if (Inner.Game.Host.Loop.Scenes.ActiveSceneName != SceneNames.Hub)
            Inner.GoTo(SceneNames.Hub);
        Inner.Step(10);
    }

    /// <summary>Closes with Escape whatever the story opened by itself (the journal when a task is met).</summary>
    public void CloseAll()
    {
        for (var i = 0; i < 5 && Inner.Game.Windows.HasActiveWindows; i++)
        {
            Inner.Step(40);
            PressEscape();
            Inner.Step(40);
        }
        WaitAllClosed();
    }

    public SagaWindow? Saga => Inner.Game.Host.Loop.Scenes.FindFirst<SagaWindow>() is { IsActive: true } w ? w : null;

    public JournalWindow? Journal => Inner.Game.Host.Loop.Scenes.FindFirst<JournalWindow>() is { IsActive: true } w ? w : null;

    public SagaWindow OpenSaga()
    {
        HubView.OpenPlanned(HubWindowNames.Saga);
        WaitShown(() => Saga);
        return Saga!;
    }

    public JournalWindow OpenJournal()
    {
        HubView.OpenPlanned(HubWindowNames.Journal);
        WaitShown(() => Journal);
        return Journal!;
    }

    public void WaitShown(Func<BaseWindow?> window)
    {
        if (!Inner.Game.Host.RunUntil(() => window() is { IsInProcess: false }, maxFrames: 600))
            throw new InvalidOperationException("The window was not shown.");
    }

    public void WaitAllClosed()
    {
        var windows = Inner.Game.Windows;
        if (!Inner.Game.Host.RunUntil(() => !windows.HasActiveWindows && windows.CanShowAnotherWindow, maxFrames: 600))
            throw new InvalidOperationException("A window stayed open.");
    }

    /// <summary>A real click at the middle of the element.</summary>
    public void Click(Component element, int frames = 3)
    {
        var rect = element.Owner.Get<UiRect>() ?? throw new InvalidOperationException("Not an interface element.");
        Inner.Game.Host.Input.Tap(rect.ScreenRect.Center);
        Inner.Step(frames);
    }

    public void Wheel(Component over, float amount)
    {
        Inner.Game.Host.Input.Wheel(amount, over.Owner.Get<UiRect>()!.ScreenRect.Center);
        Inner.Step(3);
    }

    public void PressEscape()
    {
        Inner.Game.Host.Input.PressKey(Key.Escape);
        Inner.Step(3);
    }

    public List<(string Name, object? Data)> Opened => RecordingWindow.Opened;

    public void Dispose() => Inner.Dispose();
}
