using MyGame.Debug;
using MyGame.Debug.Ho;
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
        using var platform = GamePlatform.Install(host.Loop, options, () => host.QuitRequested = true);
        GameServices.Window = host.Window;
        GameSetup.Configure(host.Loop);
        if (!Start(host, options.Start))
            return ExitUsage;
        if (options.Autoplay)
            Autoplayer.Create(host.Loop, host.Taps);

        host.Run(options.Frames);
        // A short run can end while pictures are still being rasterised into the cache under the save folder.
        host.Loop.Pictures.WaitForPreloads();

        if (options.ScreenshotPath is { } shot && !host.SaveScreenshot(shot))
            Log.Error($"No screenshot could be written to '{shot}'.");
        if (options.ReportPath is { } report)
        {
            try
            {
                RunReport.From(host.Loop).Write(report);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The report could not be written to '{report}' ({e.Message}).");
            }
        }
        return ExitOk;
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
