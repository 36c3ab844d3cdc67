using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zeph.Engine.Desktop;

/// <summary>
/// A picture's whole mipmap chain built on the CPU, level after level in one block as Raylib uploads it: each
/// level halves the one before (never below one pixel) by averaging its two by two texels, down to one pixel.
/// It spares the drawing thread the driver's own mipmap pass, which with a software renderer costs up to tens of
/// milliseconds even for a small picture. The block is native memory, given back the moment the texture holds it,
/// so a scene's worth of chains never waits for a garbage collection to leave the process.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    private byte* _data;

    private MipChain(byte* data, int width, int height, int levels)
    {
        _data = data;
        Width = width;
        Height = height;
        Levels = levels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    public long ByteCount => ByteCountOf(Width, Height);

    /// <summary>The bytes of a whole chain for a picture of this size.</summary>
    public static long ByteCountOf(int width, int height)
    {
        var total = 0L;
        for (int w = width, h = height, i = LevelCount(width, height); i > 0; i--, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * 4;
        return total;
    }

    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(MipChain));

    /// <summary>Levels down to one by one pixel, as a texture sampled with mipmaps needs to be complete.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>The chain of straight-alpha RGBA pixels (top row first), level 0 first.</summary>
    public static MipChain Build(byte[] pixels, int width, int height)
    {
        if (pixels.Length != (long)width * height * 4)
            throw new ArgumentException("Pixel data does not match the picture's size.", nameof(pixels));
        var levels = LevelCount(width, height);
        var total = ByteCountOf(width, height);
        var data = (byte*)NativeMemory.Alloc((nuint)total);
        fixed (byte* source = pixels)
            Buffer.MemoryCopy(source, data, total, pixels.Length);
        var from = 0L;
        var to = (long)width * height * 4;
        int lw = width, lh = height;
        while (lw > 1 || lh > 1)
        {
            var w = Math.Max(1, lw / 2);
            var h = Math.Max(1, lh / 2);
            Halve(data + from, lw, lh, data + to, w, h);
            from = to;
            to += (long)w * h * 4;
            (lw, lh) = (w, h);
        }
        return new MipChain(data, width, height, levels);
    }

    public void Dispose()
    {
        if (_data == null)
            return;
        NativeMemory.Free(_data);
        _data = null;
    }

    // Each texel of the smaller level samples the larger one bilinearly at its own centre, as the driver's mipmap
    // pass does: an even side averages texel pairs, an odd side weighs three texels. Large levels are halved in
    // bands of rows side by side: on the drawing thread this is a picture's whole upload.
    private static void Halve(byte* source, int width, int height, byte* target, int w, int h)
    {
        var columns = Taps(width, w);
        var rows = Taps(height, h);
        if ((long)w * h < 1 << 16)
        {
            HalveRows(source, width, target, w, columns, rows, 0, h);
            return;
        }
        var (s, t) = ((nint)source, (nint)target);
        Parallel.For(0, (h + 63) / 64, band =>
            HalveRows((byte*)s, width, (byte*)t, w, columns, rows, band * 64, Math.Min(h, band * 64 + 64)));
    }

    private static (int First, int Second, float Weight)[] Taps(int from, int to)
    {
        var taps = new (int, int, float)[to];
        var step = from / (float)to;
        for (var i = 0; i < to; i++)
        {
            var at = Math.Max(0f, (i + 0.5f) * step - 0.5f);
            var first = Math.Min((int)at, from - 1);
            taps[i] = (first, Math.Min(first + 1, from - 1), at - first);
        }
        return taps;
    }

    // Fully optimised from its first call: the first pictures of a level are halved before tiered compilation
    // would get round to this loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveRows(byte* source, int width, byte* target, int w, (int First, int Second, float Weight)[] columns,
        (int First, int Second, float Weight)[] rows, int fromRow, int toRow)
    {
        var stride = (long)width * 4;
        for (var y = fromRow; y < toRow; y++)
        {
            var (r0, r1, wy) = rows[y];
            var row0 = source + r0 * stride;
            var row1 = source + r1 * stride;
            var output = target + (long)y * w * 4;
            for (var x = 0; x < w; x++)
            {
                var (c0, c1, wx) = columns[x];
                c0 *= 4;
                c1 *= 4;
                var o = output + x * 4;
                for (var k = 0; k < 4; k++)
                {
                    var top = row0[c0 + k] + (row0[c1 + k] - row0[c0 + k]) * wx;
                    var bottom = row1[c0 + k] + (row1[c1 + k] - row1[c0 + k]) * wx;
                    o[k] = (byte)(top + (bottom - top) * wy + 0.5f);
                }
            }
        }
    }
}
