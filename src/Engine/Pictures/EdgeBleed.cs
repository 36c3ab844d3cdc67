using System.Runtime.CompilerServices;

namespace Zeph.Engine.Pictures;

/// <summary>
/// Gives fully transparent pixels the colour of their drawn neighbours. With straight alpha, a texture filter mixes
/// the colour of transparent pixels into an edge; left black they would draw a dark fringe round every picture.
/// </summary>
internal static class EdgeBleed
{
    /// <summary>How many pixels out from a drawn edge get a neighbour's colour; covers bilinear filtering and the
    /// first mipmap levels. Anything further takes the picture's mean colour.</summary>
    public const int Rings = 4;

    private const byte Closed = 0;
    private const byte Open = 1;
    private const byte Queued = 2;

    // Compiled optimised at once (by the code warm-up where there is one): compiled quickly first, its long loops
    // stopped the frame of the first big text picture for milliseconds to be compiled again mid-loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(byte[] rgba, int width, int height)
    {
        var count = width * height;
        var state = new byte[count];
        var anyOpen = false;
        long sumR = 0, sumG = 0, sumB = 0, drawn = 0;
        for (var i = 0; i < count; i++)
        {
            if (rgba[i * 4 + 3] == 0)
            {
                state[i] = Open;
                anyOpen = true;
                continue;
            }
            sumR += rgba[i * 4];
            sumG += rgba[i * 4 + 1];
            sumB += rgba[i * 4 + 2];
            drawn++;
        }
        if (!anyOpen || drawn == 0)
            return;

        var frontier = new List<int>();
        for (var i = 0; i < count; i++)
            if (state[i] == Open && HasClosedNeighbour(state, i, width, height))
            {
                state[i] = Queued;
                frontier.Add(i);
            }

        var next = new List<int>();
        var colours = new List<int>();
        for (var ring = 0; ring < Rings && frontier.Count > 0; ring++)
        {
            // The whole ring takes its colours from the state before it, so the result does not depend on the
            // order in which its pixels are visited.
            colours.Clear();
            foreach (var i in frontier)
                colours.Add(AverageOfClosedNeighbours(rgba, state, i, width, height));
            for (var k = 0; k < frontier.Count; k++)
            {
                var i = frontier[k];
                var c = colours[k];
                rgba[i * 4] = (byte)(c >> 16);
                rgba[i * 4 + 1] = (byte)(c >> 8);
                rgba[i * 4 + 2] = (byte)c;
                state[i] = Closed;
            }
            next.Clear();
            foreach (var i in frontier)
                QueueOpenNeighbours(state, i, width, height, next);
            (frontier, next) = (next, frontier);
        }

        var mean = new[] { (byte)(sumR / drawn), (byte)(sumG / drawn), (byte)(sumB / drawn) };
        for (var i = 0; i < count; i++)
        {
            if (state[i] == Closed)
                continue;
            rgba[i * 4] = mean[0];
            rgba[i * 4 + 1] = mean[1];
            rgba[i * 4 + 2] = mean[2];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool HasClosedNeighbour(byte[] state, int i, int width, int height)
    {
        int x = i % width, y = i / width;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                if (state[ny * width + nx] == Closed)
                    return true;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int AverageOfClosedNeighbours(byte[] rgba, byte[] state, int i, int width, int height)
    {
        int x = i % width, y = i / width, r = 0, g = 0, b = 0, n = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                var j = ny * width + nx;
                if (state[j] != Closed)
                    continue;
                r += rgba[j * 4];
                g += rgba[j * 4 + 1];
                b += rgba[j * 4 + 2];
                n++;
            }
        return n == 0 ? 0 : (r / n) << 16 | (g / n) << 8 | b / n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void QueueOpenNeighbours(byte[] state, int i, int width, int height, List<int> into)
    {
        int x = i % width, y = i / width;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                var j = ny * width + nx;
                if (state[j] != Open)
                    continue;
                state[j] = Queued;
                into.Add(j);
            }
    }
}
