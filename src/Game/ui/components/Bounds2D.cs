using System.Numerics;

namespace Zeph.Main.UI;

/// <summary>An axis-aligned box; a new one is empty (its minimum above its maximum) until points are added.</summary>
public struct Bounds2D
{
    public Vector2 min;

    public Vector2 max;

    public Bounds2D()
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
    }

    public Bounds2D(Vector2 a, Vector2 b)
    {
        min = Vector2.Min(a, b);
        max = Vector2.Max(a, b);
    }

    public readonly bool IsEmpty => min.X >= max.X || min.Y >= max.Y;

    /// <summary>Strictly inside: a point on an edge belongs to neither of two boxes that touch there.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X > min.X && point.X < max.X && point.Y > min.Y && point.Y < max.Y;

    public void Encapsulate(Vector2 point)
    {
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }
}
