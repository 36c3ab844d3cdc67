using MyGame.Debug;
using MyGame.Debug.Monkey;
using MyGame.Platform;
using MyGame.Tests.Support;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.Debug;

/// <summary>Random input thrown at the whole game headless, as CI runs it on every change.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class MonkeyRunTests : IDisposable
{
    private const string StuckStart = "test-stuck-window";
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-monkey-").FullName;

    public void Dispose()
    {
        GameStatics.ResetAll();
        Directory.Delete(_dir, recursive: true);
    }

    // Ten minutes of game time from a fresh save and from a chapter's-end save, in coarse steps so CI stays quick.
    [Theory]
    [InlineData(null, 11)]
    [InlineData(LateGameStart.StartName, 12, Skip = "the seeded chapter's-end save opens levels that have no objects ('The level of ... has no objects'); on until that save is sound or the built-in player's own end save replaces it")]
    public void Ten_minutes_of_random_input_raise_no_error_lock_no_screen_and_leave_a_save_that_reads(string? start, int seed)
    {
        string[] args = ["--headless", "--monkey", "600", "--fixed-dt", "0.05", "--seed", seed.ToString(), "--save-dir", _dir];
        var (code, output) = Run(start is null ? args : [.. args, "--start", start]);

        Assert.True(code == GameRunner.ExitOk, output);
        Assert.Contains("Random input: passed.", output);
        Assert.Contains("Hub", output);
        Assert.Empty(SaveReadBack.Problems(_dir));
    }

    [Fact]
    public void A_window_that_cannot_be_closed_fails_the_run_naming_the_window()
    {
        DevelopmentStarts.Register(StuckStart, loop =>
        {
            Assert.True(DevelopmentStarts.TryGet("windows", out var messageOverSeaside));
            messageOverSeaside(loop);
            var holder = loop.Scenes.SceneForNewObjects.CreateObject("Jammer");
            loop.Scenes.KeepAcrossScenes(holder);
            holder.Add<WindowJammer>();
        });

        var (code, output) = Run(["--headless", "--monkey", "200", "--fixed-dt", "0.05", "--seed", "3", "--save-dir", _dir, "--start", StuckStart]);

        Assert.Equal(GameRunner.ExitMonkeyFailed, code);
        Assert.Contains("soft lock", output);
        Assert.Contains("stuck on window 'SystemWindow'", output);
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

    /// <summary>Jams the top window: the back key and the dimmed background no longer close it, and nothing on
    /// screen can be clicked.</summary>
    private sealed class WindowJammer : Component
    {
        protected override void Update()
        {
            if (WindowsManager.Instance is not WindowsManager { IsAlive: true } windows || windows.Windows.Count == 0)
                return;
            if (windows.Windows[^1].Behaviour is { } window)
            {
                window.canEscape = false;
                window.canClickBlackout = false;
            }
            foreach (var selectable in Loop.Scenes.FindAll<UiSelectable>(includeInactive: true))
                selectable.Interactable = false;
        }
    }
}
