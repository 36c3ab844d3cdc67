namespace Zeph.Engine.Time;

/// <summary>The engine's one random source, so the order of draws is reproducible under a seed.</summary>
public interface IRandom
{
    /// <summary>A whole number in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [0, 1).</summary>
    float Value();
}
