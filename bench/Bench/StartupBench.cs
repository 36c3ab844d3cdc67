using Zeph.Benchmarks;
using System.Diagnostics;
using System.Globalization;
using MyGame;
using MyGame.Debug;
using MyGame.Debug.FirstPlay;
using MyGame.Platform;
using Zeph.Main.Loading;

namespace Zeph.Bench;

/// <summary>
/// A new player's first start, in a fresh process each run: the time from launching the process to the first drawn
/// frame, and to the play panel taking input with the logo's own time taken out. The child runs the game headless
/// at 60 frames a second of real time (frames are paced, not fast-forwarded), with a fresh save folder, and accepts
/// consent as soon as its window can take the press; the time the consent window waits for that press is excluded
/// too, since a player sets its length.
/// </summary>
public static class StartupBench
{
    public const string ChildArgument = "startup-child";
    private static int Runs => Smoke.Cap(5, 1);
    private const double FrameSeconds = 1.0 / 60;

    public static void Run()
    {
        var firstFrame = new List<double>();
        var panel = new List<double>();
        var logo = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var launched = DateTime.UtcNow;
            var marks = RunChild();
            firstFrame.Add((marks["first-frame"] - launched).TotalMilliseconds);
            logo.Add((marks["logo-end"] - marks["logo-start"]).TotalMilliseconds);
            panel.Add((marks["panel"] - launched).TotalMilliseconds - logo[^1] - (marks["consent-end"] - marks["consent-start"]).TotalMilliseconds);
        }
        Console.WriteLine($"startup: first drawn frame {Median(firstFrame):F0} ms after launch (goal under 1000)");
        Console.WriteLine($"startup: play panel takes input {Median(panel):F0} ms after launch, logo excluded (goal under 1500)");
        Console.WriteLine($"startup: the logo itself {Median(logo):F0} ms; medians of {Runs} fresh processes, headless at 60 frames a second");
    }

    /// <summary>The child's side: the game's own start, printing the moments the parent measures.</summary>
    public static int Child()
    {
        var saves = Directory.CreateTempSubdirectory("bakery-startup-bench-").FullName;
        try
        {
            var options = new LaunchOptions { Headless = true, SaveDir = saves, Seed = 1 };
            var host = new HeadlessGameHost(options);
            using var platform = GamePlatform.Install(host.Loop, options, () => host.QuitRequested = true);
            GameSetup.Configure(host.Loop);
            DevelopmentStarts.TryGet(FirstPlayStart.StartName + ":" + FirstPlayStart.PanelArgument, out var start);
            start(host.Loop);

            var clock = Stopwatch.StartNew();
            long frame = 0;
            void Step()
            {
                host.Run(1);
                frame++;
                var ahead = frame * FrameSeconds - clock.Elapsed.TotalSeconds;
                if (ahead > 0)
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }

            Step();
            Mark("first-frame");
            var loader = host.Loop.Scenes.FindFirst<Loader>()!;
            Until(() => loader.animatorLoader?.CurrentState == Loader.LogoState, Step);
            Mark("logo-start");
            Until(() => loader.stateLoader != StateLoader.Preload, Step);
            Mark("logo-end");
            Mark("consent-start");
            Until(() => loader.stateLoader != StateLoader.GDPR, Step);
            Mark("consent-end");
            Until(() => loader._loaderObject is { IsReady: true }, Step);
            Mark("panel");
            return 0;
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }
    }

    private static void Until(Func<bool> condition, Action step)
    {
        for (var i = 0; i < 3600 && !condition(); i++)
            step();
    }

    private static void Mark(string name) =>
        Console.WriteLine($"mark {name} {DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}");

    private static Dictionary<string, DateTime> RunChild()
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run through the muxer when this process was started as "dotnet Bench.dll".
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        info.ArgumentList.Add(ChildArgument);
        using var child = Process.Start(info)!;
        var marks = new Dictionary<string, DateTime>();
        _ = child.StandardError.ReadToEndAsync();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == "mark")
                marks[parts[1]] = new DateTime(long.Parse(parts[2], CultureInfo.InvariantCulture), DateTimeKind.Utc);
        }
        child.WaitForExit();
        Smoke.Check("startup", child.ExitCode);
        return marks;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
