using Zeph.Engine.Mathematics;

namespace Zeph.Common;

/// <summary>A colour as data assets write it: {"r", "g", "b", "a"}, each in 0..1.</summary>
public struct ColorRgba
{
    public float r;
    public float g;
    public float b;
    public float a;

    public ColorRgba(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static ColorRgba White => new(1, 1, 1, 1);

    public readonly ColorF ToColorF() => new(r, g, b, a);
}
