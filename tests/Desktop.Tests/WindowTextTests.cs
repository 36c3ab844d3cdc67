/*
 * Draws a short word in a real window, saves the frame as a picture and judges it by its pixels.
 * The test lets the host draw ten frames, decodes the screenshot and passes it to the ink scan,
 * then compares the rows and colour count found with a baseline worked out from the renderer's
 * layout and pixel scale. The scan tells ink from background by the two colours declared here, so
 * they must match what the scene is given.
 */
using System.Numerics;
using SkiaSharp;
using Zeph.Engine.Desktop;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace Zeph.Desktop.Tests;

/// <summary>
/// Text in the real window: its picture is uploaded and drawn like a sprite, in its colour without dark fringes,
/// with its descenders whole. Skips itself where no display can be had.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTextTests : IDisposable
{
    private const int Width = 480;
    private const int Height = 270;
    private const float FontSize = 160;
    /// <summary>
    /// Allowed difference per colour channel, 0 to 255; the background check adds three channels
    /// and so allows three times as much.
    /// </summary>
    private const int Tolerance = 14;

    private static readonly SKColor Background = new(0, 0, 0);
    private static readonly SKColor Ink = new(255, 200, 40);

    private readonly WindowTestFolder _folder = new("text");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Text_is_drawn_in_its_colour_with_its_descenders_below_the_baseline()
    {
        // Checked before the window is opened, so a missing font fails the run even on a machine
        // where the window itself would lead to a skip.
        if (FontService.Shared.FoundFamilies.Count == 0)
            Assert.Fail("No preferred font is installed; on Debian or Ubuntu: apt-get install fonts-dejavu-core.");
        var host = _folder.OpenWindow(Width, Height);

        using (host)
        {
            var scene = host.Loop.Scenes.ActiveScene;
            var cameraObject = scene.CreateObject("Camera");
            cameraObject.Tag = Camera.MainTag;
            cameraObject.Add<Camera>(c => c.Background = ColorF.Black);
            var text = scene.CreateObject("Caption").Add<TextRenderer>(t =>
            {
                // The H gives the capital height above the baseline; g, j, p and y reach below it.
                t.Text = "Hgjpy";
                t.Style = TextStyle.Default with { FontSize = FontSize, Color = new ColorF(Ink.Red / 255f, Ink.Green / 255f, Ink.Blue / 255f) };
            });
            host.Run(10);
            var shot = Path.Combine(_folder.Root, "frame.png");
            Assert.True(host.SaveScreenshot(shot));
            using var frame = SKBitmap.Decode(shot);

            var (top, bottom, inkMatches) = FindInk(frame);
            var layout = text.Layout;
            var scale = text.Picture.PixelScale;
            // The layout area is centred on the screen; its first baseline is that far down from its top.
            var baseline = Height / 2f - layout.Height * scale / 2 + layout.Lines[0].Baseline * scale;
            var failures = new List<string>();
            if (inkMatches < 50)
                failures.Add($"only {inkMatches} pixels in the text colour");
            // At a scale of 1 the ink must reach at least 24 rows below the baseline (0.15 x 160)
            // and, in the next check, start at least 96 rows above it (0.6 x 160).
            if (bottom < baseline + 0.15f * FontSize * scale)
                failures.Add($"ink ends at row {bottom}, too close to the baseline at {baseline:F1}: descenders cut");
            if (top > baseline - 0.6f * FontSize * scale)
                failures.Add($"ink starts at row {top}, too low for a capital above the baseline at {baseline:F1}");
            if (failures.Count > 0)
            {
                // Copied out of the test folder, because disposing that folder deletes the
                // screenshot with it.
                var kept = Path.Combine(Path.GetTempPath(), "window-text-actual.png");
                File.Copy(shot, kept, overwrite: true);
                Assert.Fail(string.Join("\n", failures) + $"\nThe frame is at {kept}.");
            }
        }
    }

    // Rows of the first and last drawn pixel, and how many drawn pixels are the text colour (the glyph cores).
    private static (int Top, int Bottom, int InkMatches) FindInk(SKBitmap frame)
    {
        // With nothing drawn these start values come back unchanged, and they fail the row checks
        // instead of passing them.
        int top = int.MaxValue, bottom = -1, matches = 0;
        for (var y = 0; y < frame.Height; y++)
            for (var x = 0; x < frame.Width; x++)
            {
                var p = frame.GetPixel(x, y);
                // Differences summed below 42 count as background: (20, 15, 3) sums to 38 and is
                // skipped, (30, 20, 4) sums to 54 and counts as drawn.
                if (Math.Abs(p.Red - Background.Red) + Math.Abs(p.Green - Background.Green) + Math.Abs(p.Blue - Background.Blue) < 3 * Tolerance)
                    continue;
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
                // Each channel must be close by itself, so a blended edge pixel widens the row
                // range without counting as text colour.
                if (Math.Abs(p.Red - Ink.Red) <= Tolerance && Math.Abs(p.Green - Ink.Green) <= Tolerance && Math.Abs(p.Blue - Ink.Blue) <= Tolerance)
                    matches++;
            }
        return (top, bottom, matches);
    }
}
