using System.Collections.Concurrent;

namespace Zeph.Engine.HitTesting;

/// <summary>A picture's alpha at its authored size, and the shape masks built from it for each margin asked.</summary>
public sealed class HitMaskSource
{
    // Margins are rounded to a quarter pixel, so objects at slightly different scales share one mask.
    private const float MarginStep = 0.25f;
    private readonly ConcurrentDictionary<int, Lazy<ShapeMask>> _masks = new();

    public HitMaskSource(string name, AlphaMask alpha)
    {
        Name = name;
        Alpha = alpha;
    }

    public string Name { get; }

    public AlphaMask Alpha { get; }

    public int Width => Alpha.Width;

    public int Height => Alpha.Height;

    public ShapeMask MaskWithMargin(float marginPixels)
    {
        var steps = (int)MathF.Round(Math.Max(0, marginPixels) / MarginStep);
        return _masks.GetOrAdd(steps, s => new Lazy<ShapeMask>(() => ShapeMask.Build(Alpha, s * MarginStep))).Value;
    }

    public override string ToString() => Name;
}
