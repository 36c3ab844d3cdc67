using MyGame.Debug;
using MyGame.Debug.Chapter;
using MyGame.Debug.Ho;
using MyGame.Debug.Monkey;
using Zeph.Components;
using Zeph.Engine.Persistence;
using MyGame.Scenes;
using Zeph.Engine.Desktop;
using Zeph.Engine.Logging;
using Zeph.Main;

namespace MyGame.Platform;

/// <summary>Turns the command line into a running game and an exit code.</summary>
public static class GameRunner
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;
    public const int ExitNoWindow = 3;
    public const int ExitMonkeyFailed = 4;
    public const int ExitTextClipped = 5;
    public const int ExitAutoplayStuck = 6;

    /// <summary><c>--start late-game</c>: the built-in player's run ended well but not at the chapter's end.</summary>
    public const int ExitChapterNotReached = 7;

    public static int Run(IReadOnlyList<string> args)
    {
        var parsed = LaunchOptionsParser.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.WriteLine(LaunchOptionsParser.Usage);
            return ExitOk;
        }
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return ExitUsage;
        }
        // Found now, not after a whole run whose report is then lost.
        if (options.ReportPath is { } reportPath && ReportFile.WhyNotWritable(reportPath) is { } why)
        {
            Console.Error.WriteLine($"--report cannot write '{reportPath}': {why}");
            return ExitUsage;
        }

        // The chapter's end is played into the save folder first; the game then starts on it as usual.
        if (options.Start == LateGameStart.StartName)
        {
            var chapterEnd = LateGameStart.PlayChapter(options);
            if (chapterEnd != ExitOk)
                return chapterEnd;
        }

        IGameHost host;
        try
        {
            host = CreateHost(options);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"{e.Message} Run with --headless to play without a window.");
            return ExitNoWindow;
        }
        using var disposeHost = host;
        var clipped = 0;
        MonkeyPlayer? monkey = null;
        ChapterPlayer? chapter = null;
        var monkeyLog = new MonkeyLogWatch();
        var platform = GamePlatform.Install(host.Loop, options, () =>
        {
            if (monkey is { IsOver: false })
                OnMonkeyQuit(monkey);
            else
                host.QuitRequested = true;
        });
        var saveFolder = platform.Folders.SaveFolder;
        var damagedBefore = SaveReadBack.DamagedCopies(saveFolder);
        // Listening from the first frame: an error while the game starts up fails the run too.
        if (options.MonkeySeconds is not null)
            Log.AddSink(monkeyLog);
        using (platform)
        {
            GameServices.Window = host.Window;
            GameSetup.Configure(host.Loop);
            if (!Start(host, options.Start))
            {
                Log.RemoveSink(monkeyLog);
                return ExitUsage;
            }
            // One level from a level's start; the chapter from the game's own start or any other.
            if (options.Autoplay && options.Start?.StartsWith(HoStart.StartName + ":", StringComparison.Ordinal) != true)
            {
                chapter = ChapterPlayer.Create(host.Loop, host.Taps, Autoplayer.MissChance);
                chapter.OnFinished = () => host.QuitRequested = true;
            }
            else if (options.Autoplay)
                Autoplayer.Create(host.Loop, host.Taps);
            var memory = options.ReportPath is null ? null : SceneMemoryWatch.Attach(host.Loop);
            if (options.ShotsEvery is { } every && options.ShotsFolder is { } shots && !ShotRecorder.Attach(host, every, shots))
                Log.Error("--shots-every writes pictures only in a window.");
            if (options.MonkeySeconds is { } seconds)
            {
                monkey = MonkeyPlayer.Create(host.Loop, host.Taps, seconds);
                monkey.OnFinished = () => host.QuitRequested = true;
            }

            host.Run(options.Frames);
            // A short run can end while pictures are still being rasterised into the cache under the save folder.
            host.Loop.Pictures.WaitForPreloads();

            if (options.CheckText)
                clipped = TextCheck.Report(host.Loop);
            if (options.ScreenshotPath is { } shot && !host.SaveScreenshot(shot))
                Log.Error($"No screenshot could be written to '{shot}'.");
            if (options.ReportPath is { } report)
            {
                try
                {
                    RunReport.From(host.Loop, memory).Write(report);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"The report could not be written to '{report}' ({e.Message}).");
                }
            }
        }
        if (chapter is not null && ChapterVerdict(chapter) is var played and not ExitOk)
            return played;
        if (monkey is null)
            return clipped > 0 ? ExitTextClipped : ExitOk;
        // Judged once the platform has closed: the save is then on disk as the next start will find it.
        Log.RemoveSink(monkeyLog);
        var verdict = MonkeyVerdict.Judge(monkey, monkeyLog, saveFolder, damagedBefore);
        Console.WriteLine(verdict.Text());
        if (verdict.Passed)
            return ExitOk;
        Console.Error.WriteLine($"Random input failed: {verdict.Failures[0].Split('\n')[0]}");
        return ExitMonkeyFailed;
    }

    /// <summary>The chapter's run ends well only once the chapter is played to its end.</summary>
    private static int ChapterVerdict(ChapterPlayer chapter)
    {
        if (chapter.IsDone && chapter.Failure is null)
        {
            Console.WriteLine($"Autoplay: the chapter is played to its end ({chapter.StepsTaken} steps).");
            return ExitOk;
        }
        Console.Error.WriteLine(chapter.Failure is { } failure
            ? $"Autoplay failed: {failure}."
            : $"Autoplay failed: the run ended before the chapter did, after {chapter.StepsTaken} steps.");
        return ExitAutoplayStuck;
    }

    /// <summary>A "Leave" answered during a random-input run: the save must read back at that moment, and the run
    /// carries on as if the player had started the game again.</summary>
    private static void OnMonkeyQuit(MonkeyPlayer monkey)
    {
        monkey.QuitsAsked++;
        GameCore.Instance?.Save(true, true);
        if (SaveDB.Store is FilePreferenceStore file)
        {
            file.FlushNow();
            file.WaitForWrites();
            foreach (var problem in SaveReadBack.Problems(Path.GetDirectoryName(file.FilePath)!))
                Log.Error($"After a quit the save does not read back: {problem}");
        }
    }

    private static IGameHost CreateHost(LaunchOptions options)
    {
        if (options.Headless)
            return new HeadlessGameHost(options);
        return new WindowGameHost(options);
    }

    private static bool Start(IGameHost host, string? start)
    {
        var loop = host.Loop;
        if (start is null)
            return loop.Scenes.LoadNow(SceneNames.Loader);
        if (DevelopmentStarts.TryGet(start, out var developmentStart))
        {
            try
            {
                developmentStart(loop);
            }
            catch (StartRefusedException e)
            {
                Console.Error.WriteLine(e.Message);
                return false;
            }
            return true;
        }
        if (loop.Scenes.IsRegistered(start))
            return loop.Scenes.LoadNow(start);

        var known = DevelopmentStarts.Names.Concat(loop.Scenes.RegisteredNames);
        Console.Error.WriteLine($"Unknown start '{start}'. Known starts: {string.Join(", ", known)}.");
        return false;
    }
}
