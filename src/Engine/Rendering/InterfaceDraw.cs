using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>
/// How an interface picture is drawn: straight onto the screen (not through a camera), filling a rectangle of its
/// element, plain, nine-sliced or filled, cut to a clipping rectangle, after every world sprite and in its
/// canvas's order.
/// </summary>
/// <param name="Screen">Maps the element's local units to screen pixels, origin bottom left.</param>
/// <param name="Rect">The rectangle of local units the picture fills.</param>
/// <param name="CanvasOrder">The canvas's sorting order: higher canvases draw later.</param>
/// <param name="CanvasIndex">Breaks ties between canvases of one order: later-created draws later.</param>
/// <param name="Sequence">Place in its canvas's drawing walk (hierarchy order).</param>
/// <param name="Clip">Screen pixels, origin bottom left, outside which nothing is drawn; none when null.</param>
public sealed record InterfaceDraw(
    Matrix3x2 Screen,
    RectF Rect,
    int CanvasOrder,
    long CanvasIndex,
    int Sequence,
    RectF? Clip)
{
    /// <summary>Nine-sliced: the picture's border stays its size (times <see cref="BorderScale"/>) and the middle
    /// stretches.</summary>
    public bool Sliced { get; init; }

    /// <summary>Multiplies the nine-slice border, in local units per nominal pixel.</summary>
    public float BorderScale { get; init; } = 1f;

    public SpriteFill Fill { get; init; }

    /// <summary>Where a local point lands on the screen, origin bottom left.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Screen);
}
