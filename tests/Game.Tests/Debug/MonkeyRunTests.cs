using MyGame.Debug;
using MyGame.Debug.Monkey;
using MyGame.Ho.Ui;
using MyGame.Platform;
using MyGame.Tests.Support;
using MyGame.ZephCamera;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Windows;
using Xunit.Abstractions;

namespace MyGame.Tests.Debug;

/// <summary>Random input thrown at the whole game headless, as CI runs it on every change.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class MonkeyRunTests(ITestOutputHelper output) : IDisposable
{
    private const string StuckStart = "test-monkey-start";
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-monkey-").FullName;

    public void Dispose()
    {
        GameStatics.ResetAll();
        Directory.Delete(_dir, recursive: true);
    }

    // Ten minutes of game time from a fresh save, in coarse steps so CI stays quick.
    [Fact]
    public void Ten_minutes_of_random_input_from_a_fresh_save_raise_no_error_lock_no_screen_and_leave_a_save_that_reads()
    {
        var (code, output) = Run(["--headless", "--monkey", "600", "--fixed-dt", "0.05", "--seed", "11", "--save-dir", _dir]);

        Assert.True(code == GameRunner.ExitOk, output);
        Assert.Contains("Random input: passed.", output);
        Assert.Contains("Hub", output);
        Assert.Empty(SaveReadBack.Problems(_dir));
    }

    // The chapter's end as a player leaves it: the built-in player plays a fresh game through the chapter into the
    // folder, then ten minutes of random input start on that save (the late-game start finds it played already).
    [Fact]
    public void Ten_minutes_of_random_input_from_the_chapter_s_end_the_built_in_player_leaves_pass()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var (played, playOutput) = Run(["--headless", "--autoplay", "--fixed-dt", "0.1", "--seed", LateGameStart.ChapterSeed.ToString(), "--save-dir", _dir]);
        Assert.True(played == GameRunner.ExitOk, playOutput);
        Assert.True(LateGameStart.ReachedEnd(_dir), playOutput);
        output.WriteLine($"chapter played in {clock.Elapsed.TotalSeconds:0.0} s");
        GameStatics.ResetAll();
        clock.Restart();

        var (code, text) = Run(["--headless", "--monkey", "600", "--fixed-dt", "0.05", "--seed", "12", "--save-dir", _dir, "--start", LateGameStart.StartName]);

        output.WriteLine($"ten minutes of random input in {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(code == GameRunner.ExitOk, text);
        Assert.Contains("stands at the chapter's end", text);
        Assert.Contains("Random input: passed.", text);
        Assert.Empty(SaveReadBack.Problems(_dir));
    }

    // Each jam leaves the player no way on; the run must fail naming what holds the player and why.
    [Theory]
    [InlineData("windows", "closed", "nothing on screen took input", "stuck on window 'SystemWindow'")]
    [InlineData("windows", "dead buttons", "no input took effect", "stuck on window 'SystemWindow'")]
    [InlineData("journal", "back asks to quit", "tries of the back key", "stuck on window 'JournalWindow'")]
    [InlineData("ho:kitchen", "objects not taken", "object '", "stuck on screen 'Ho'")]
    public void A_screen_that_takes_no_input_fails_the_run_naming_it(string start, string jam, string cause, string stuckOn)
    {
        RegisterStart(start, jam switch
        {
            "closed" => new WindowJammer(),
            "dead buttons" => new WindowJammer { ButtonsStayClickable = true },
            "back asks to quit" => new WindowJammer { BackAsksToQuit = true },
            _ => new LevelJammer(),
        });

        var (code, output) = Run(["--headless", "--monkey", "200", "--fixed-dt", "0.05", "--seed", "3", "--save-dir", _dir, "--start", StuckStart]);

        Assert.True(code == GameRunner.ExitMonkeyFailed, output);
        Assert.True(output.Contains("soft lock") && output.Contains(cause) && output.Contains(stuckOn), output);
    }

    // The searches of the tutorial phase have no clock and no pause: the picture may stay as it is for minutes while
    // random clicks miss. Nothing that should act was tried (no button can be clicked, back is refused there, and
    // this monkey taps no listed object), so the quiet level is no soft lock.
    [Fact]
    public void A_quiet_level_without_clock_or_pause_is_not_taken_for_a_soft_lock()
    {
        RegisterStart("ho:kitchen", new QuietLevel(), objectTaps: 0);

        var (code, output) = Run(["--headless", "--monkey", "150", "--fixed-dt", "0.05", "--seed", "21", "--save-dir", _dir, "--start", StuckStart]);

        Assert.True(code == GameRunner.ExitOk, output);
        Assert.Contains("Random input: passed.", output);
        Assert.DoesNotContain("Hub", output.Split("screens:")[1].Split('\n')[0]);
    }

    [Theory]
    [InlineData("none", "no save was written")]
    [InlineData("{not json", "is not readable")]
    [InlineData("""{"Player":"{\"Coins\":"}""", "the saved 'Player' does not read back")]
    [InlineData("""{"Player":"{\"Coins\":5}","unknown":"plain text"}""", null)]
    public void A_save_folder_reads_back_only_when_every_record_parses(string prefs, string? problem)
    {
        if (prefs != "none")
            File.WriteAllText(Path.Combine(_dir, "prefs.json"), prefs);

        var problems = SaveReadBack.Problems(_dir);

        if (problem is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    private static (int Code, string Output) Run(string[] args)
    {
        var previous = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            return (GameRunner.Run(args), output.ToString());
        }
        finally
        {
            Console.SetOut(previous);
        }
    }

    /// <summary>Registers the test start: the named start, then a component kept across scenes, and the monkey's
    /// share of listed-object taps once it exists.</summary>
    private static void RegisterStart(string start, Component extra, float? objectTaps = null)
    {
        DevelopmentStarts.Register(StuckStart, loop =>
        {
            Assert.True(DevelopmentStarts.TryGet(start, out var open));
            open(loop);
            var holder = loop.Scenes.SceneForNewObjects.CreateObject("Jammer");
            loop.Scenes.KeepAcrossScenes(holder);
            holder.Add(extra);
            holder.Add<PastFirstLesson>();
            if (objectTaps is { } share)
                holder.Add<MonkeyTuner>(t => t.ObjectTaps = share);
        });
    }

    private sealed class MonkeyTuner : Component
    {
        public float ObjectTaps;

        protected override void Update()
        {
            if (Loop.Scenes.FindFirst<MonkeyPlayer>() is { } monkey)
                monkey.ObjectTaps = ObjectTaps;
        }
    }

    /// <summary>Puts the player past the first search's lesson as soon as the game's controllers exist, so a level
    /// entered then is the tutorial phase's second search: no lesson, no clock, no pause.</summary>
    private sealed class PastFirstLesson : Component
    {
        protected override void Update()
        {
            if (!Game.HasComponents)
                return;
            StoryPosition.PastFirstLesson();
            IsEnabled = false;
        }
    }

    /// <summary>Jams the top window: the back key and the dimmed background no longer close it, and nothing on
    /// screen can be clicked, or (<see cref="ButtonsStayClickable"/>) its buttons take clicks and do nothing, or
    /// (<see cref="BackAsksToQuit"/>) back stays allowed but only asks whether to quit the game, the way a level
    /// window left over the hub did.</summary>
    private sealed class WindowJammer : Component
    {
        public bool ButtonsStayClickable;
        public bool BackAsksToQuit;

        protected override void Update()
        {
            if (WindowsManager.Instance is not WindowsManager { IsAlive: true } windows || windows.Windows.Count == 0)
                return;
            if (BackAsksToQuit)
            {
                if (windows.Windows[^1].Behaviour is { } shown)
                    shown.canClickBlackout = false;
                Action askToQuit = GameCore.AskToQuit;
                if (windows.Windows[^1].WindowOptions.Data is not SystemWindow.Data { Type: SystemWindow.QuitGame }
                    && GameCore.Instance?.BackButton is { } back && (back.EscapeActions.Count == 0 || back.EscapeActions[^1] != askToQuit))
                    back.EscapeActions.Add(askToQuit);
                foreach (var selectable in Loop.Scenes.FindAll<UiSelectable>(includeInactive: true))
                    selectable.Interactable = false;
                return;
            }
            if (windows.Windows[^1].Behaviour is { } window)
            {
                window.canEscape = false;
                window.canClickBlackout = false;
            }
            if (ButtonsStayClickable)
            {
                foreach (var button in Loop.Scenes.FindAll<UiButton>(includeInactive: true))
                    button.OnClick.RemoveRunTimeListeners();
                return;
            }
            foreach (var selectable in Loop.Scenes.FindAll<UiSelectable>(includeInactive: true))
                selectable.Interactable = false;
        }
    }

    /// <summary>Keeps a level quiet: no button can be clicked and the camera stays where it is.</summary>
    private class QuietLevel : Component
    {
        protected override void Update()
        {
            foreach (var selectable in Loop.Scenes.FindAll<UiSelectable>(includeInactive: true))
                selectable.Interactable = false;
            if (CameraController.Instance is { IsAlive: true } camera)
                camera.IsZoomAndMoveEnabled = false;
        }
    }

    /// <summary>A quiet level whose listed objects are not taken when tapped: a level that cannot be played on.</summary>
    private sealed class LevelJammer : QuietLevel
    {
        protected override void Update()
        {
            base.Update();
            // Once the level is under way, so it is set up as usual first.
            if (Loop.Scenes.FindFirst<HoSceneView>() is { _view.IsUnderWay: true } search)
                search.IsEnabled = false;
        }
    }
}
