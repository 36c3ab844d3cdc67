using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>One sprite to draw: the picture, where its local units land in the world, and its sorting keys.</summary>
public sealed record SpriteDrawCommand(
    string ObjectName,
    Sprite Sprite,
    Matrix3x2 World,
    ColorF Tint,
    bool FlipX,
    bool FlipY,
    int LayerIndex,
    int OrderInLayer,
    long CreationIndex,
    int ObjectLayer) : DrawCommand(ObjectName)
{
    /// <summary>Set for interface pictures, which are drawn onto the screen after the world, by canvas; then
    /// <see cref="World"/> is the element's world matrix, whose local units are the interface's.</summary>
    public InterfaceDraw? Interface { get; init; }

    /// <summary>The sprite's corners in world units: bottom left, bottom right, top right, top left of the picture
    /// as drawn (after flips).</summary>
    public Vector2[] WorldCorners()
    {
        if (Interface is { } ui)
        {
            var r = ui.Rect;
            Vector2[] rect = [new(r.X, r.Y), new(r.XMax, r.Y), new(r.XMax, r.YMax), new(r.X, r.YMax)];
            return rect.Select(p => Vector2.Transform(p, World)).ToArray();
        }
        var size = Sprite.WorldSize;
        var min = -Sprite.Pivot * size;
        var max = min + size;
        Vector2[] local = [new(min.X, min.Y), new(max.X, min.Y), new(max.X, max.Y), new(min.X, max.Y)];
        var flip = new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
        return local.Select(p => Vector2.Transform(p * flip, World)).ToArray();
    }
}
