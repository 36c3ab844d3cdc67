/*
 * Drives the search level's pause, win and fail windows through the real scene and checks when
 * each opens and what its closing releases. The constructor registers one probe template and a
 * window catalogue for the search scene before a test enters the level. Tests then enter through
 * SearchBed, act by taps, focus changes or the clock, run frames, and look up the open probe with
 * OpenWindow.
 */
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Tests.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Tests.Search;

/// <summary>The level's windows, with stand-in windows in the search scene's catalogue.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class LevelWindowsTests : IDisposable
{
    private readonly SearchBed _bed = new();

    public LevelWindowsTests()
    {
        // The probe needs a panel object for animationPartWindow, so the template builds one under
        // the root before adding the window.
        var templates = _bed.Bed.Host.Loop.Templates;
        templates.Register("Test/Probe", root =>
        {
            var panel = new SceneObject("Panel", root);
            root.Add<ProbeWindow>(w => w.animationPartWindow = panel);
        });
        // The three window names share one template, so OpenWindow finds whichever is open by type
        // and cannot tell which name was asked for.
        _bed.Bed.Host.Resources.Add(ContainerWindows.PathFor(SceneNames.Ho), new ContainerWindows
        {
            windows = [.. new[] { HoView.PauseWindowName, HoView.WinWindowName, HoView.FailWindowName }
                .Select(name => new ContainerWindows.WindowObject { key = name, windowObject = "Test/Probe" })],
        });
    }

    public void Dispose() => _bed.Dispose();

    private ProbeWindow? OpenWindow => _bed.Bed.Host.Loop.Scenes.FindFirst<ProbeWindow>();

    /// <summary>
    /// The quests are added in beforeEntering, which SearchBed.Enter runs before it loads the
    /// scene, so the view finds the tutorial phase already completed when it starts.
    /// </summary>
    private void EnterPastTheTutorial(bool clock) => _bed.Enter(clock: clock, beforeEntering: () =>
        Game.Quests.CompletedQuests.AddRange([HoView.TutorialPhaseQuest, HoView.PauseQuest]));

    [Fact]
    public void The_pause_button_opens_the_pause_window_and_the_clock_stops_under_it()
    {
        EnterPastTheTutorial(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, 40);

        _bed.TapButton(_bed.View._pausePanel.Get<UiRect>()!);
        _bed.Bed.Host.RunFor(3);

        Assert.NotNull(OpenWindow);
        Assert.True(_bed.View.OnPause);
        // Three seconds of frames ran after the tap, so a clock still running would stand near 37.
        Assert.Equal(40, LevelTimers.Remaining(LevelTimers.Clock), 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Losing_focus_against_the_clock_pauses_the_level_except_in_the_tutorial_phase(bool tutorialPhase, bool pauses)
    {
        if (tutorialPhase)
            _bed.Enter(clock: true);
        else
            EnterPastTheTutorial(clock: true);

        _bed.Bed.Host.SimulateFocus(false);
        _bed.Bed.Host.Step();
        _bed.Bed.Host.SimulateFocus(true);
        // Focus is back for five frames before the check, so the pause window has to outlast the
        // return of focus.
        _bed.Bed.Host.Step(5);

        Assert.Equal(pauses, OpenWindow is not null);
        Assert.Equal(!tutorialPhase, _bed.View._pausePanel.ActiveSelf);
    }

    [Fact]
    public void The_pause_window_is_refused_once_every_object_is_found()
    {
        EnterPastTheTutorial(clock: true);
        foreach (var (id, _) in SearchBed.Objects.Take(4))
            _bed.Tap(id);
        // Only four objects are listed at once, and a slot takes its next object when the flight
        // lands. Without this wait the last three taps would be misses.
        _bed.Land();
        foreach (var (id, _) in SearchBed.Objects.Skip(4))
            _bed.Tap(id);

        _bed.View.ShowPauseWindow();
        _bed.Bed.Host.Step(2);

        Assert.Equal(0, _bed.View.ItemsLeft);
        Assert.Null(OpenWindow);
    }

    [Fact]
    public void After_a_win_the_hub_loads_only_when_the_win_window_closes()
    {
        _bed.Enter(SearchBed.SmallQuest);
        _bed.Tap("teapot");
        _bed.Tap("scales");
        _bed.Land();
        _bed.Bed.Host.RunFor(2);
        // The small quest holds just these two objects, so the level is won here, yet two seconds
        // later the scene is unchanged because the win window is still open.
        Assert.Equal(SceneNames.Ho, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);

        OpenWindow!.Close(null);
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.SceneLoader.IsTransition, maxFrames: 300));
        _bed.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, _bed.Bed.Host.Loop.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_clock_that_runs_out_opens_the_fail_window_and_its_extra_time_lets_play_go_on()
    {
        _bed.Enter(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, 1);
        Assert.True(_bed.Bed.Host.RunUntil(() => OpenWindow is not null, maxFrames: 300));

        // The stand-in buys the time as the real window does: through the action its record carries.
        ((FailWindow.Data)OpenWindow!.WindowOptions.Data!).OnCkick!();
        OpenWindow!.Close(null);
        Assert.True(_bed.Bed.Host.RunUntil(() => !_bed.View.IsLocked, maxFrames: 300));

        // The clock had run down from 1, so a remainder of at least 1 shows that time was added,
        // and FailTimer is the most it may add.
        Assert.InRange(LevelTimers.Remaining(LevelTimers.Clock), 1, DatabaseControllerFailTimer());
        // The dimmed backdrop fades after the window and takes taps until it has gone.
        var teapot = new System.Numerics.Vector3(_bed.Camera.WorldToScreen(SearchBed.Objects[0].At), 0);
        Assert.True(_bed.Bed.Host.RunUntil(() => !_bed.View.TapOnUI(teapot), maxFrames: 600));
        _bed.Tap("teapot");
        Assert.False(_bed.Item("teapot").Owner.ActiveSelf);
    }

    private static double DatabaseControllerFailTimer() => MyGame.Databases.DatabaseController.BalanceDb!.FailTimer;
}
