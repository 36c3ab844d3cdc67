using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Effects;

/// <summary>Off-screen renders by a camera.</summary>
public static class CameraRendering
{
    /// <summary>
    /// Renders what the camera sees of the layers in <paramref name="layerMask"/> into <paramref name="target"/>
    /// once, this frame, then blurs it. The camera's own filter and the screen's drawing are left as they were.
    /// A target whose size differs from the screen's holds the camera's view scaled to fit.
    /// </summary>
    public static RenderTargetBake RenderInto(this Camera camera, RenderTarget target, int layerMask,
        BlurSettings blur = default, ColorF? clear = null)
    {
        var bake = new RenderTargetBake(target, camera, layerMask, clear ?? camera.Background, blur);
        RenderTargets.For(camera.Loop).Request(bake);
        return bake;
    }
}
