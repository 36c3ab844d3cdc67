using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Effects;

/// <summary>
/// One render of a camera into a target, of the objects whose layer is in <paramref name="LayerMask"/>, then
/// blurred. The camera's own layer filter and the screen are untouched: the bake is drawn off-screen at the start
/// of the frame's drawing, and the camera draws the screen as before.
/// </summary>
public sealed record RenderTargetBake(RenderTarget Target, Camera Camera, int LayerMask, ColorF Clear, BlurSettings Blur)
{
    /// <summary>Whether the bake draws this sprite: a world sprite (interface pictures are drawn onto the screen
    /// only) whose object's layer is in the mask, and not the target itself (a target cannot draw into itself).</summary>
    public bool Draws(SpriteDrawCommand sprite) =>
        sprite.Interface is null
        && (LayerMask & (1 << (sprite.ObjectLayer & 31))) != 0
        && !ReferenceEquals(sprite.Sprite.Picture, Target.Picture);
}
