using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using MyGame.Tests.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.Audio;

/// <summary>The search level's sounds, heard through the headless host's recording device.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class LevelSoundTests : IDisposable
{
    private readonly SearchBed _bed = new();

    public LevelSoundTests()
    {
        // The pause, win and fail names all lead to this one template, so whichever window the
        // level opens can be found as a ProbeWindow. Its panel serves as the part the window
        // animates.
        _bed.Bed.Host.Loop.Templates.Register("Test/Probe", root =>
        {
            var panel = new SceneObject("Panel", root);
            root.Add<ProbeWindow>(w => w.animationPartWindow = panel);
        });
        _bed.Bed.Host.Resources.Add(ContainerWindows.PathFor(SceneNames.Ho), new ContainerWindows
        {
            windows = [.. new[] { HoView.PauseWindowName, HoView.WinWindowName, HoView.FailWindowName }
                .Select(name => new ContainerWindows.WindowObject { key = name, windowObject = "Test/Probe" })],
        });
    }

    public void Dispose() => _bed.Dispose();

    private ProbeWindow? OpenWindow => _bed.Bed.Host.Loop.Scenes.FindFirst<ProbeWindow>();

    /// <summary>The sound files played since the last call, by name.</summary>
    private List<string> Heard()
    {
        // The names are copied into a list before the device is cleared; a lazy query would come
        // back empty.
        var device = _bed.Bed.Host.Audio;
        var names = device.Played.Select(p => Path.GetFileNameWithoutExtension(p.Path)).ToList();
        device.ClearPlayed();
        return names;
    }

    private void EnterQuietly(string quest = SearchBed.Quest, bool clock = false, bool pastTutorial = false)
    {
        _bed.Enter(quest, clock, pastTutorial
            ? () => Game.Quests.CompletedQuests.AddRange([HoView.TutorialPhaseQuest, HoView.PauseQuest])
            : null);
        // Drops the sounds of entering, so exact lists in the tests start from the first action.
        Heard();
    }

    [Fact]
    public void A_find_chimes_and_each_find_within_the_combo_time_climbs_one_step_and_a_landing_refills_its_slot()
    {
        EnterQuietly();

        _bed.Tap("teapot");
        _bed.Tap("scales");
        _bed.Tap("egg");
        Assert.Equal(["find", "combo_1", "combo_2"], Heard());

        // Three finds are still on their way, so landing them gives three refills.
        _bed.Land();
        Assert.Equal(["refill", "refill", "refill"], Heard());
    }

    [Fact]
    public void Misses_tok_until_the_misclick_penalty_which_sounds_instead()
    {
        EnterQuietly(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, 60);

        // The list below expects one sound per tap, so it fits a MisclicksForPenalty of 4: three
        // misses, then the penalty in place of the fourth.
        for (var i = 0; i < HoSceneView.MisclicksForPenalty; i++)
            _bed.Tap(SearchBed.Empty);

        Assert.Equal(["miss", "miss", "miss", "penalty"], Heard());
    }

    [Fact]
    public void A_tap_on_the_interface_is_no_miss()
    {
        EnterQuietly(pastTutorial: true);

        _bed.TapButton(_bed.View._pausePanel.Get<UiRect>()!);

        Assert.DoesNotContain("miss", Heard());
    }

    [Fact]
    public void The_last_landing_plays_the_win_and_the_win_window_opens_with_its_swish()
    {
        EnterQuietly(SearchBed.SmallQuest);

        // These two finds complete the small quest.
        _bed.Tap("teapot");
        _bed.Tap("scales");
        _bed.Land();
        _bed.Bed.Host.RunFor(1);

        var heard = Heard();
        Assert.Single(heard, "win");
        Assert.Contains("window_open", heard);
        // Compared by position because finds and refills are in the same list.
        Assert.True(heard.IndexOf("win") < heard.IndexOf("window_open"));
    }

    [Fact]
    public void A_clock_that_runs_out_plays_the_fail_and_closing_the_window_swishes_it_away()
    {
        EnterQuietly(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, 1);
        // The frame limit makes the test fail instead of hanging if no window opens.
        Assert.True(_bed.Bed.Host.RunUntil(() => OpenWindow is not null, maxFrames: 300));
        _bed.Bed.Host.RunFor(1);
        Assert.Equal(["fail", "window_open"], Heard());

        // Closed directly and not through a button, so no click joins the expected list.
        OpenWindow!.Close(null);
        _bed.Bed.Host.Step();

        Assert.Equal(["window_close"], Heard());
    }

    [Fact]
    public void A_button_clicks_and_the_pause_window_opens_with_the_click_first()
    {
        EnterQuietly(pastTutorial: true);

        _bed.TapButton(_bed.View._pausePanel.Get<UiRect>()!);
        _bed.Bed.Host.RunFor(1);

        Assert.Equal(["click", "window_open"], Heard());
    }

    [Fact]
    public void With_sound_off_nothing_of_the_level_plays_and_switching_it_back_on_is_heard_at_once()
    {
        EnterQuietly();
        BaseLoaderComponents.Settings.SwitchSoundState();
        // The switch is a toggle; this proves it went from on to off.
        Assert.False(BaseLoaderComponents.Settings.SoundEnabled);

        _bed.Tap("teapot");
        _bed.Tap(SearchBed.Empty);
        _bed.Land();
        Assert.Empty(Heard());
        Assert.DoesNotContain(_bed.Bed.Host.Audio.OpenStreams, s => s.Path.Contains("ambient"));

        BaseLoaderComponents.Settings.SwitchSoundState();
        _bed.Tap("scales");
        // Only the count is checked, so the tap may sound as a plain find or as a combo step.
        Assert.Single(Heard());
    }
}
