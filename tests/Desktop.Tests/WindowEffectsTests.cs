/*
 * Draws a small scene in a real window and judges the effects by statistics over squares of the
 * saved frame, not by exact pixels. OpenWindow writes the pictures, BuildScene places them and
 * returns the camera, and the test has that camera render one layer into each of two targets,
 * which Show puts back on screen beside the originals. Measure then turns a square of world units
 * into mean, variance, saturation and bright-pixel count, and the limits compare these. Targets
 * must be filled before the last frames run, since the screenshot shows only what those frames
 * drew.
 */
using System.Numerics;
using SkiaSharp;
using Zeph.Engine.Core;
using Zeph.Engine.Desktop;
using Zeph.Engine.Effects;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Particles;
using Zeph.Engine.Rendering;

namespace Zeph.Desktop.Tests;

/// <summary>
/// Effects in the real window: a blurred render target, a grey-scaled one, a highlighted picture and a particle
/// burst, each measured against its sharp or plain original; and the same scene with the shaders reported failed,
/// which must fall back to plain drawing. Skips itself where no display can be had.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowEffectsTests : IDisposable
{
    private const int Width = 480;
    private const int Height = 270;
    /// <summary>
    /// Layers are bit positions in the camera masks: 1 &lt;&lt; StripesLayer is 2 and 1 &lt;&lt;
    /// ColoursLayer is 4. ShownLayer is in neither mask, so a target is never drawn into itself.
    /// </summary>
    private const int StripesLayer = 1;
    private const int ColoursLayer = 2;
    private const int ShownLayer = 3;

    // The two targets are shown 12 units to the right of what they hold.
    private const float ShownOffset = 12f;

    /// <summary>
    /// Centres in world units. The window shows 19.2 by 10.8 units at 25 pixels each, and the
    /// targets, moved 12 units right, begin at x = 2.4, so they cover neither the middle column nor
    /// the empty spot at (0, 0) used as background.
    /// </summary>
    private static readonly Vector2 Stripes = new(-6, 2);
    private static readonly Vector2 Colours = new(-6, -2.5f);
    private static readonly Vector2 Glowing = new(0, 2.5f);
    private static readonly Vector2 Sparks = new(0, -3f);

    private readonly WindowTestFolder _folder = new("effects");

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Blur_grey_scale_highlight_and_particles_change_the_pixels_and_fall_back_to_plain_when_told_the_shaders_failed(bool shadersFail)
    {
        using var host = OpenWindow();
        var loop = host.Loop;
        // The failures are reported before any frame is drawn, so no frame of this case can use
        // the real shaders.
        if (shadersFail)
            foreach (var id in new[] { ShaderIds.Blur, ShaderIds.GreyScale, ShaderIds.Highlight })
                EffectShaders.For(loop).ReportFailed(id, "reported by the window test");
        var camera = BuildScene(loop);
        var targets = RenderTargets.For(loop);
        var blurred = targets.CreateScreenSized();
        var grey = targets.CreateScreenSized();
        Show(loop, "Blurred", blurred, null);
        Show(loop, "Grey", grey, Material.GreyScale());

        host.Run(2);
        // Both targets are shown at the same place, one over the other. The transparent clear
        // colour keeps the empty part of one from hiding the picture in the other.
        camera.RenderInto(blurred, 1 << StripesLayer, new BlurSettings(Passes: 4, Offset: 1f), ColorF.Clear);
        camera.RenderInto(grey, 1 << ColoursLayer, clear: ColorF.Clear);
        host.Run(3);

        var shot = Path.Combine(_folder.Root, "frame.png");
        Assert.True(host.SaveScreenshot(shot));
        using var frame = SKBitmap.Decode(shot);
        var failures = new List<string>();

        var sharp = Measure(frame, Stripes, 1.2f);
        // What a target holds at (-6, 2) appears at (6, 2), so the same square is measured 12
        // units further right.
        var soft = Measure(frame, Stripes + new Vector2(ShownOffset, 0), 1.2f);
        var colours = Measure(frame, Colours, 1.2f);
        var greyed = Measure(frame, Colours + new Vector2(ShownOffset, 0), 1.2f);
        // The glowing square reaches 0.5 units from its centre. These small squares cover 0.65 to
        // 0.85, above it and to its right, where only a halo can brighten the background.
        var halo = Measure(frame, Glowing + new Vector2(0, 0.75f), 0.1f);
        var haloSide = Measure(frame, Glowing + new Vector2(0.75f, 0), 0.1f);
        var background = Measure(frame, new Vector2(0, 0), 0.3f);
        var sparks = Measure(frame, Sparks, 1f);

        // These three checks hold with or without shaders. They prove that the originals and the
        // particles were drawn, without which the comparisons below would mean nothing.
        if (sharp.Variance < 3000)
            failures.Add($"the sharp stripes should vary strongly, variance {sharp.Variance:F0}");
        if (colours.Saturation < 0.6f)
            failures.Add($"the colour bars should be saturated, {colours.Saturation:F2}");
        if (sparks.Bright < 40)
            failures.Add($"only {sparks.Bright} bright pixels where the particles burst");
        if (!shadersFail)
        {
            // Blurring mixes neighbouring black and white stripes towards grey, so the variance
            // falls while the mean stays about the same. The mean check below catches a target
            // that is flat only because it was not shown.
            if (soft.Variance > sharp.Variance * 0.4f)
                failures.Add($"blurred variance {soft.Variance:F0} is not well below the sharp {sharp.Variance:F0}");
            if (Math.Abs(soft.Mean - sharp.Mean) > 30)
                failures.Add($"blurred brightness {soft.Mean:F0} should match the sharp {sharp.Mean:F0}: is the target shown?");
            if (greyed.Saturation > 0.06f)
                failures.Add($"grey-scaled saturation {greyed.Saturation:F3} is not near zero");
            if (greyed.Mean < background.Mean + 20)
                failures.Add($"grey-scaled region {greyed.Mean:F0} is no brighter than the background {background.Mean:F0}: is it drawn?");
            // The background (26, 51, 77) has a luminance of about 46.5, so both sides of the
            // square must reach about 71.5.
            if (halo.Mean < background.Mean + 25 || haloSide.Mean < background.Mean + 25)
                failures.Add($"no halo around the highlighted square: {halo.Mean:F0} and {haloSide.Mean:F0} against {background.Mean:F0}");
        }
        else
        {
            // Dimming by a factor f multiplies the variance by f squared, so a sharp picture stays
            // above this limit down to about 63% brightness, while a blurred one falls below it.
            if (soft.Variance < sharp.Variance * 0.4f)
                failures.Add($"with the blur shader failed the target should stay sharp, variance {soft.Variance:F0} against {sharp.Variance:F0}");
            if (soft.Mean > sharp.Mean - 20)
                failures.Add($"with the blur shader failed the target should be dimmed, {soft.Mean:F0} against {sharp.Mean:F0}");
            if (greyed.Saturation < 0.6f)
                failures.Add($"with the grey-scale shader failed the colours should stay, saturation {greyed.Saturation:F2}");
            if (Math.Abs(halo.Mean - background.Mean) > 8)
                failures.Add($"with the highlight shader failed there should be no halo: {halo.Mean:F0} against {background.Mean:F0}");
        }

        if (failures.Count > 0)
        {
            // The frame is copied out of the test's folder, which is disposed after the test. The
            // suffix keeps the two cases from overwriting each other's picture.
            var kept = Path.Combine(Path.GetTempPath(), $"window-effects-actual{(shadersFail ? "-failed" : "")}.png");
            File.Copy(shot, kept, overwrite: true);
            Assert.Fail(string.Join("\n", failures) + $"\nThe frame is at {kept}.");
        }
    }

    [SkippableFact]
    public void A_shader_that_does_not_compile_is_detected_and_one_without_a_source_is_reported()
    {
        // Compiling a shader needs the graphics context that comes with an open window, even for a
        // source that must fail.
        using var host = OpenWindow();
        Assert.Null(RaylibEffects.Compile("broken", "#version 330\nvoid main() { this is not glsl }", out var failure));
        Assert.NotNull(failure);
        Assert.NotNull(RaylibEffects.Compile(ShaderIds.GreyScale, EffectShaderSources.Fragment(ShaderIds.GreyScale), out _));

        var loop = host.Loop;
        BuildScene(loop);
        var odd = loop.Scenes.ActiveScene.CreateObject("Odd").Add<SpriteRenderer>(r =>
        {
            r.Sprite = loop.Pictures.LoadSprite("dot.svg");
            r.Material = new Material("no-such-shader");
        });
        // The failure is looked up only after frames have run, because the unknown shader has to
        // be met while drawing.
        host.Run(2);
        Assert.Contains("no-such-shader", EffectShaders.For(loop).Failures.Keys);
        Assert.Equal(4 + 40, host.SpritesDrawn); // the odd one plainly, with the other three and the particles
    }

    private DesktopHost OpenWindow()
    {
        // Ten pairs of a white and a black stripe, each 20 picture units wide. At 100 to the world
        // unit a stripe is 0.2 units, or 5 screen pixels.
        var stripes = string.Concat(Enumerable.Range(0, 10).Select(i =>
            $"<rect x='{i * 40}' width='20' height='400' fill='#ffffff'/><rect x='{i * 40 + 20}' width='20' height='400' fill='#000000'/>"));
        _folder.WriteResource("stripes.svg", $"<svg xmlns='http://www.w3.org/2000/svg' width='400' height='400'>{stripes}</svg>");
        _folder.WriteResource("bars.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='400'><rect width='100' height='400' fill='#ff0000'/>"
            + "<rect x='100' width='100' height='400' fill='#00ff00'/><rect x='200' width='100' height='400' fill='#0000ff'/>"
            + "<rect x='300' width='100' height='400' fill='#ffff00'/></svg>");
        // A square in the middle third: the rest is margin for the halo.
        _folder.WriteResource("inset.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' width='300' height='300'><rect x='100' y='100' width='100' height='100' fill='#d04040'/></svg>");
        _folder.WriteResource("dot.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='20'><rect width='20' height='20' fill='#ffffff'/></svg>");
        return _folder.OpenWindow(Width, Height, seed: 7);
    }

    private static Camera BuildScene(EngineLoop loop)
    {
        var scene = loop.Scenes.ActiveScene;
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Tag = Camera.MainTag;
        var camera = cameraObject.Add<Camera>(c => c.Background = new ColorF(26 / 255f, 51 / 255f, 77 / 255f));

        // Returns the object so that the caller can still change it; only the highlighted square
        // needs a material of its own.
        SceneObject Place(string name, string picture, Vector2 at, int layer)
        {
            var obj = scene.CreateObject(name);
            obj.Layer = layer;
            obj.Transform.LocalPosition = new Vector3(at, 0);
            obj.Add<SpriteRenderer>(r => r.Sprite = loop.Pictures.LoadSprite(picture));
            return obj;
        }

        Place("Stripes", "stripes.svg", Stripes, StripesLayer);
        Place("Colours", "bars.svg", Colours, ColoursLayer);
        Place("Glowing", "inset.svg", Glowing, 0).Get<SpriteRenderer>()!.Material =
            Material.Highlight(1f).Set(ShaderIds.HaloRadius, 0.2f);
        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.LocalPosition = new Vector3(Sparks, 0);
        sparks.Add<ParticleEmitter>(e =>
        {
            e.Sprite = loop.Pictures.LoadSprite("dot.svg");
            // Forty dots with no speed and a long lifetime stay where they spawn, within 0.9 units
            // of the centre, so the square of half side 1 measured there finds them however many
            // frames have run.
            e.Burst = 40;
            e.Lifetime = 10;
            e.StartSpeed = 0;
            e.SpawnRadius = 0.9f;
        });
        return camera;
    }

    private static void Show(EngineLoop loop, string name, RenderTarget target, Material? material)
    {
        var obj = loop.Scenes.ActiveScene.CreateObject(name);
        obj.Layer = ShownLayer;
        obj.Transform.LocalPosition = new Vector3(ShownOffset, 0, 0);
        obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = target.Sprite;
            r.Material = material;
        });
    }

    private readonly record struct Region(float Mean, float Variance, float Saturation, int Bright);

    // Luminance mean and variance, mean saturation and the count of near-white pixels in a square of world units.
    private static Region Measure(SKBitmap frame, Vector2 centre, float halfSide)
    {
        // World y points up and pixel rows count down, so the top edge gives y0. For the stripes
        // at (-6, 2) with half side 1.2 this is x 60 to 120 and y 55 to 115, ends excluded.
        // Nothing is clamped: the square must lie inside the frame and hold at least one pixel, or
        // GetPixel or Average fails.
        var x0 = (int)MathF.Round(Width / 2f + 25 * (centre.X - halfSide));
        var x1 = (int)MathF.Round(Width / 2f + 25 * (centre.X + halfSide));
        var y0 = (int)MathF.Round(Height / 2f - 25 * (centre.Y + halfSide));
        var y1 = (int)MathF.Round(Height / 2f - 25 * (centre.Y - halfSide));
        var values = new List<float>();
        float saturation = 0;
        var bright = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var p = frame.GetPixel(x, y);
                values.Add(0.299f * p.Red + 0.587f * p.Green + 0.114f * p.Blue);
                var max = Math.Max(p.Red, Math.Max(p.Green, p.Blue));
                var min = Math.Min(p.Red, Math.Min(p.Green, p.Blue));
                // A black pixel counts as unsaturated; dividing by its zero maximum would give NaN
                // and spoil the whole sum.
                saturation += max == 0 ? 0 : (max - min) / (float)max;
                // The weakest channel decides, so only near-white pixels count: pure yellow is
                // bright but has no blue.
                if (min > 230)
                    bright++;
            }
        var mean = values.Average();
        var variance = values.Average(v => (v - mean) * (v - mean));
        return new Region(mean, variance, saturation / values.Count, bright);
    }
}
