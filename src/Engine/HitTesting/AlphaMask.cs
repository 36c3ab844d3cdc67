namespace Zeph.Engine.HitTesting;

/// <summary>The opacity of a picture's pixels at its authored (1080p) size; row 0 is the top row.</summary>
public sealed class AlphaMask
{
    public AlphaMask(int width, int height, byte[] alpha)
    {
        if (width <= 0 || height <= 0 || alpha.Length != width * height)
            throw new ArgumentException($"An alpha mask of {width}x{height} needs {width * height} values, not {alpha.Length}.");
        Width = width;
        Height = height;
        Alpha = alpha;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Alpha { get; }

    public byte this[int x, int y] => Alpha[y * Width + x];

    /// <summary>Takes the alpha channel of RGBA pixels (4 bytes a pixel).</summary>
    public static AlphaMask FromRgba(byte[] rgba, int width, int height)
    {
        var alpha = new byte[width * height];
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = rgba[i * 4 + 3];
        return new AlphaMask(width, height, alpha);
    }
}
