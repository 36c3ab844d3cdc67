/*
 * Measures text cost twice on one headless host holding the same 200 captions. The order matters:
 * the unchanged case runs before the changer component joins the scene, since from then on it
 * rewrites captions in every update.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Text;

namespace Zeph.Bench;

/// <summary>200 wrapped captions: first all unchanged (cached pictures), then with ten new strings every frame.</summary>
public static class TextBench
{
    public static void Run()
    {
        var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = true });
        var captions = new List<TextRenderer>();
        for (var i = 0; i < 200; i++)
            captions.Add(new SceneObject($"caption {i}").Add<TextRenderer>(t =>
            {
                t.Text = $"Caption {i}: свежий хлеб и fresh bread every morning";
                t.BoxSize = new Vector2(320, 0);
                t.Style = TextStyle.Default with { FontSize = 28, OutlineColor = Zeph.Engine.Mathematics.ColorF.Black };
            }));
        FrameHarness.Measure("200 unchanged captions", host);

        new SceneObject("changer").Add<Changer>(c => c.Captions = captions);
        FrameHarness.Measure("200 captions, 10 new strings a frame", host, warmupFrames: 30, frames: 500);
    }

    private sealed class Changer : Component
    {
        public List<TextRenderer> Captions { get; set; } = [];

        protected override void Update()
        {
            var frame = Clock.Frame;
            // Walks the captions in blocks of ten, wrapping around: frame 7 rewrites 70 to 79, and
            // all 200 are renewed in 20 frames. The frame number in the text keeps strings from
            // repeating.
            for (var i = 0; i < 10; i++)
                Captions[(int)((frame * 10 + i) % Captions.Count)].Text = $"Score {frame}: очки {frame * 7 + i}";
        }
    }
}
