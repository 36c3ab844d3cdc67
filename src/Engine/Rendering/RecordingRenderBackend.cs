using Zeph.Engine.Core;
using Zeph.Engine.Effects;

namespace Zeph.Engine.Rendering;

/// <summary>The headless renderer: collects what every active drawable would draw, and what each render-target
/// bake of the frame would, so tests can inspect it.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    public DrawList LastFrame { get; } = new();

    public long FramesRendered { get; private set; }

    /// <summary>The bakes of the last frame, in the order they were asked for.</summary>
    public List<BakeRecord> LastBakes { get; } = [];

    /// <summary>The sprites of the last frame back to front, as a window would draw them.</summary>
    public List<SpriteDrawCommand> LastSprites() => LastFrame.SortedSprites();

    public void Render(EngineLoop loop)
    {
        LastFrame.Clear();
        DrawCollector.Collect(loop, LastFrame);
        RecordBakes(loop);
        FramesRendered++;
    }

    private void RecordBakes(EngineLoop loop)
    {
        LastBakes.Clear();
        var targets = RenderTargets.For(loop);
        targets.TakeReleased();
        var bakes = targets.TakePending();
        if (bakes.Count == 0)
            return;
        var sprites = LastFrame.SortedSprites();
        var shaders = EffectShaders.For(loop);
        foreach (var bake in bakes)
        {
            var blur = BlurOutcome.Of(bake.Blur, shaders);
            LastBakes.Add(new BakeRecord(bake, sprites.Where(bake.Draws).ToList(), blur.Passes, blur.Dim));
        }
    }
}
