/*
 * Plays the game in process through GameRunner.Run with command-line arguments and judges it from
 * outside: by the exit code, the captured console text and the files left in a temporary
 * directory. The first test reads the report, the save and the log after a full run; the second
 * registers a start that disables the win window and expects the run to give up. Both go through
 * Run, which redirects the console for the length of the call. The game keeps static state in the
 * test process, so Dispose resets it after each case.
 */
using System.Diagnostics;
using System.Text.Json;
using MyGame.Debug;
using MyGame.Platform;
using MyGame.Tests.Support;
using Xunit.Abstractions;
using Zeph.Engine.Core;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.Chapter;

/// <summary>
/// The built-in player plays a fresh game to the end of the chapter headless, as CI runs it on every change: the
/// saved files must show the chapter finished and a sound purse, and a window that stops answering must fail the
/// run naming that window.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class ChapterRunTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Used both to register the start and as the --start argument; the run finds the broken start
    /// only while the two agree.
    /// </summary>
    private const string BrokenStart = "test-broken-win-window";
    private static readonly string[] HallItems = ["counter", "boxes", "shelf", "lamp", "oven", "sign"];
    /// <summary>
    /// xunit builds a new instance for each test case, so every run begins with its own empty
    /// directory.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-chapter-").FullName;

    public void Dispose()
    {
        // Statics outlive the test instance. They are reset first, so a failing delete cannot
        // leave them to the next test.
        GameStatics.ResetAll();
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fresh_game_is_played_to_the_end_of_the_chapter_and_leaves_a_finished_save(bool relaxed)
    {
        // The save has to be in place before the run starts. The other case starts with no
        // prefs.json at all.
        if (relaxed)
            File.WriteAllText(Path.Combine(_dir, "prefs.json"), RelaxedSave());
        var report = Path.Combine(_dir, "report.json");

        var (code, text, wall) = Run(["--headless", "--autoplay", "--fixed-dt", "0.1", "--seed", "3", "--save-dir", _dir, "--report", report]);

        output.WriteLine($"relaxed: {relaxed}; wall time {wall.TotalSeconds:0.0} s");
        // Splitting on '\n' leaves a '\r' behind where lines end in "\r\n"; TrimEnd below removes
        // it.
        foreach (var line in text.Split('\n').Where(l => l.StartsWith("Chapter stage", StringComparison.Ordinal) || l.StartsWith("Autoplay", StringComparison.Ordinal)))
            output.WriteLine(line.TrimEnd());
        // Assert.True rather than Assert.Equal, so that a failure shows the whole console text of
        // the run.
        Assert.True(code == GameRunner.ExitOk, text);
        using var run = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Hub", run.RootElement.GetProperty("scene").GetString());
        Assert.Empty(run.RootElement.GetProperty("openWindows").EnumerateArray());
        // Back in the hall after a dozen scene changes, no search scene's painting is still held (its previews and an
        // object shown as a quest's item are the hall's own).
        var held = run.RootElement.GetProperty("oneScenePicturesHeld").EnumerateArray().Select(p => p.GetString()!).ToList();
        // Also guards the next check, which an empty list would pass.
        Assert.Contains("art/hub/bakery_hall/hall.svg", held);
        // Under art/scenes/ only backgrounds and ambient pieces are refused:
        // art/scenes/kitchen/back.svg would fail, while another picture in that folder may stay.
        Assert.DoesNotContain(held, p => p.StartsWith("art/scenes/", StringComparison.Ordinal) && (p.Contains("/back") || p.Contains("/ambient/")));
        // Sampled while each scene was settled: the hall and the search levels were both played.
        var memory = run.RootElement.GetProperty("highestRssMbByScene");
        // GetProperty throws for a scene with no entry, so a scene that was never sampled fails as
        // well.
        Assert.All(new[] { "Hub", "Ho" }, scene => Assert.True(memory.GetProperty(scene).GetDouble() > 0, scene));

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        var root = prefs.RootElement;
        // ToDictionary throws on a repeated id, so a hall item saved twice fails here.
        var hall = Stored(root, "hub").GetProperty("HubItems").EnumerateArray()
            .ToDictionary(i => i.GetProperty("Id").GetString()!, i => i.GetProperty("Completed").GetBoolean());
        // An item absent from the save reads as false and is reported as not renovated.
        Assert.All(HallItems, id => Assert.True(hall.GetValueOrDefault(id), $"hall item '{id}' is not renovated"));
        var done = Stored(root, "quests").GetProperty("CompletedQuests").EnumerateArray().Select(q => q.GetString()).ToList();
        Assert.Contains("quest_13", done);
        Assert.Contains("dialog_18", done);
        var bakery = Stored(root, "ho").GetProperty("HoDatas").EnumerateArray().First(d => d.GetProperty("Id").GetString() == "bakery");
        Assert.True(bakery.GetProperty("Wins").GetInt32() >= 1);
        var player = Stored(root, "Player");
        Assert.InRange(player.GetProperty("Coins").GetInt32(), 0, 100_000);
        // Energy may stand above its maximum, up to ten times: a MaxEnergy of 20 allows 0 to 200.
        Assert.InRange(player.GetProperty("CurrentEnergy").GetInt32(), 0, player.GetProperty("MaxEnergy").GetInt32() * 10);
        // Read without Stored, so the settings record must be JSON text. Checked in both cases:
        // the seeded choice must survive the run, and a fresh game must end with relaxed mode off.
        Assert.Equal(relaxed, JsonDocument.Parse(root.GetProperty("settings").GetString()!).RootElement.GetProperty("RelaxedMode").GetBoolean());
        Assert.Empty(MyGame.Debug.Monkey.SaveReadBack.Problems(_dir));
        var errors = File.ReadLines(Path.Combine(_dir, "log.txt")).Where(l => l.Contains("[error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void A_window_whose_main_button_does_nothing_fails_the_run_naming_the_window()
    {
        // The callback gets the engine loop, loads the loader scene and then adds the breaker on
        // an object of its own.
        DevelopmentStarts.Register(BrokenStart, loop =>
        {
            loop.Scenes.LoadNow(MyGame.Scenes.SceneNames.Loader);
            var holder = loop.Scenes.SceneForNewObjects.CreateObject("WinWindowBreaker");
            // The win window appears scenes later, so the breaker's object has to outlive the
            // scene it was made in.
            loop.Scenes.KeepAcrossScenes(holder);
            holder.Add<WinWindowBreaker>();
        });

        var (code, text, _) = Run(["--headless", "--autoplay", "--fixed-dt", "0.1", "--seed", "3", "--save-dir", _dir, "--start", BrokenStart]);

        // The exit code tells a stuck player from other failures; the text below must also name
        // the window.
        Assert.Equal(GameRunner.ExitAutoplayStuck, code);
        Assert.Contains("Autoplay failed: stuck on window 'WinWindow'", text);
    }

    /// <summary>
    /// Each value is itself JSON text inside a JSON string, the form that Stored unpacks on
    /// reading.
    /// </summary>
    private static string RelaxedSave() => JsonSerializer.Serialize(new Dictionary<string, string>
    {
        ["migrations"] = """{"Versions":["Migrate_1_0_2","create_migrations_state"],"Failed":[]}""",
        ["settings"] = """{"MusicEnabled":false,"SoundEnabled":false,"VibrationEnabled":false,"NotificationEnabled":false,"RelaxedMode":true,"MusicVolume":0.8,"SoundVolume":0.9}""",
    });

    /// <summary>
    /// Console.Out and Console.Error belong to the whole process, so both are swapped for one
    /// writer and put back even when the run throws.
    /// </summary>
    private static (int Code, string Output, TimeSpan Wall) Run(string[] args)
    {
        var previous = Console.Out;
        var previousError = Console.Error;
        var text = new StringWriter();
        Console.SetOut(text);
        Console.SetError(text);
        var clock = Stopwatch.StartNew();
        try
        {
            // Tuple elements are evaluated left to right: the run has ended before its text and
            // time are read.
            return (GameRunner.Run(args), text.ToString(), clock.Elapsed);
        }
        finally
        {
            Console.SetOut(previous);
            Console.SetError(previousError);
        }
    }

    /// <summary>A component's record, whether the store keeps it as an object or as JSON text.</summary>
    private static JsonElement Stored(JsonElement root, string key)
    {
        var value = root.GetProperty(key);
        // The parsed document must stay undisposed here, because the returned element reads from
        // it.
        return value.ValueKind == JsonValueKind.String ? JsonDocument.Parse(value.GetString()!).RootElement : value;
    }

    /// <summary>Breaks the win window: its continue button, Enter, Escape and the dimmed background do nothing.</summary>
    private sealed class WinWindowBreaker : Component
    {
        protected override void Update()
        {
            // Looked up on every update, since the window exists only at times and a later one
            // must be disabled too.
            if (Loop.Scenes.FindFirst<MyGame.Ho.Ui.WinWindow>() is not { } win)
                return;
            win.canEscape = false;
            win.canClickBlackout = false;
            win.mainButton = null;
            win.ContinueButton.OnClick.RemoveRunTimeListeners();
            foreach (var marker in win.Owner.FindAllInDescendants<SubmitWindowButton>())
                marker.Destroy();
        }
    }
}
