using Zeph.Engine.HitTesting;

namespace Zeph.Engine.Tests.HitTesting;

/// <summary>Paints small test pictures straight into alpha masks.</summary>
internal static class MaskPainter
{
    /// <summary>Opaque where the pixel centre satisfies the predicate (x right, y down).</summary>
    public static AlphaMask Paint(int width, int height, Func<float, float, bool> opaque)
    {
        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                alpha[y * width + x] = opaque(x + 0.5f, y + 0.5f) ? (byte)255 : (byte)0;
        return new AlphaMask(width, height, alpha);
    }

    public static AlphaMask Disc(int size, float radius) =>
        Paint(size, size, (x, y) => Distance(x, y, size / 2f, size / 2f) <= radius);

    /// <summary>A ring like a mug's handle: a hole entirely enclosed by the object.</summary>
    public static AlphaMask Ring(int size, float inner, float outer) =>
        Paint(size, size, (x, y) => Distance(x, y, size / 2f, size / 2f) is var d && d >= inner && d <= outer);

    /// <summary>A ring with a gap cut in its right side: the hole opens to the outside.</summary>
    public static AlphaMask OpenRing(int size, float inner, float outer) =>
        Paint(size, size, (x, y) =>
            Distance(x, y, size / 2f, size / 2f) is var d && d >= inner && d <= outer
            && !(x > size / 2f && MathF.Abs(y - size / 2f) < 4));

    public static float Distance(float x, float y, float cx, float cy) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
}
