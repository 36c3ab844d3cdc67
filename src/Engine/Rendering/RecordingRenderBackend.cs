using Zeph.Engine.Core;
namespace Zeph.Engine.Rendering;

/// <summary>The headless renderer: collects what every active drawable would draw, so tests can inspect it.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    public DrawList LastFrame { get; } = new();

    public long FramesRendered { get; private set; }

    /// <summary>The sprites of the last frame back to front, as a window would draw them.</summary>
    public List<SpriteDrawCommand> LastSprites() => LastFrame.SortedSprites();

    public void Render(EngineLoop loop)
    {
        LastFrame.Clear();
        DrawCollector.Collect(loop, LastFrame);
        FramesRendered++;
    }
}
