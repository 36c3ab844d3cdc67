using MyGame;
using MyGame.Debug;
using MyGame.Ho.Ui;
using MyGame.Platform;
using SkiaSharp;
using Zeph.Engine.Desktop;

namespace Zeph.Desktop.Tests;

/// <summary>
/// The real game in the real window, in a kitchen level that nobody touches: the scene between the bands is alive
/// (the fire, the cat, the light and its dust, the curtain), so frames a second apart differ.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class IdleLevelTests : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;
    private const float FrameSeconds = 1f / 60;

    // Channel difference that counts as a change (above the noise of filtering), and the share of the scene that
    // must change: the flames and the dust alone cover more than this.
    private const int ChannelStep = 6;
    private const double MinimumChangedShare = 0.002;

    private readonly WindowTestFolder _folder = new("idle-level");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_second_of_an_idle_kitchen_level_changes_the_scene_between_the_bands()
    {
        var options = new LaunchOptions
        {
            WindowWidth = Width,
            WindowHeight = Height,
            FixedDelta = FrameSeconds,
            Seed = 5,
            SaveDir = Path.Combine(_folder.Root, "save"),
            ScreenshotPath = Path.Combine(_folder.Root, "unused.png"),
            Start = "ho:kitchen",
        };
        var host = Open(options);
        using (host)
        {
            using var platform = GamePlatform.Install(host.Loop, options, () => host.QuitRequested = true);
            GameSetup.Configure(host.Loop);
            Assert.True(DevelopmentStarts.TryGet(options.Start, out var start));
            start(host.Loop);

            host.Run(240);
            var before = Path.Combine(_folder.Root, "before.png");
            Assert.True(host.SaveScreenshot(before));
            host.Run(60);
            var after = Path.Combine(_folder.Root, "after.png");
            Assert.True(host.SaveScreenshot(after));

            using var a = SKBitmap.Decode(before);
            using var b = SKBitmap.Decode(after);
            var scale = Height / 1080f;
            var top = (int)Math.Ceiling(HoInterface.TopBandHeight * scale);
            var bottom = Height - (int)Math.Ceiling(HoInterface.BottomBandHeight * scale);
            long changed = 0, total = 0;
            for (var y = top; y < bottom; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    total++;
                    var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                    if (Math.Abs(p.Red - q.Red) > ChannelStep || Math.Abs(p.Green - q.Green) > ChannelStep || Math.Abs(p.Blue - q.Blue) > ChannelStep)
                        changed++;
                }
            }

            var share = (double)changed / total;
            if (share < MinimumChangedShare)
            {
                var kept = Path.Combine(Path.GetTempPath(), "idle-level-after.png");
                File.Copy(after, kept, overwrite: true);
                Assert.Fail($"only {changed} of {total} scene pixels ({share:P2}) changed over a second of an idle level; the last frame is at {kept}.");
            }
        }
    }

    private static WindowGameHost Open(LaunchOptions options)
    {
        try
        {
            return new WindowGameHost(options);
        }
        catch (WindowUnavailableException e)
        {
            if (Environment.GetEnvironmentVariable("ZEPH_REQUIRE_WINDOW") == "1")
                Assert.Fail($"A window was required but none could be opened: {e.Message}");
            throw new SkipException(e.Message);
        }
    }
}
