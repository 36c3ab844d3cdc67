using Zeph.Engine.Core;
namespace Zeph.Engine.Rendering;

/// <summary>The headless renderer: collects what every active drawable would draw, so tests can inspect it.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    public DrawList LastFrame { get; } = new();

    public long FramesRendered { get; private set; }

    public void Render(EngineLoop loop)
    {
        LastFrame.Clear();
        foreach (var scene in loop.Scenes.LoadedScenes())
            foreach (var obj in scene.AllObjects(includeInactive: false))
                foreach (var c in obj.Components)
                    if (c is IDrawable drawable && c.IsActiveAndEnabled)
                        drawable.Draw(LastFrame);
        FramesRendered++;
    }
}
