namespace Zeph.Engine.Effects;

/// <summary>
/// How a baked render target is blurred: <paramref name="Passes"/> four-tap passes, the i-th sampling at
/// (±(i + 0.5) × <paramref name="Offset"/>) texels, so each pass widens the last. When the blur shader is
/// unavailable the target is dimmed by <paramref name="FallbackDim"/> (0 to 1) instead.
/// </summary>
public readonly record struct BlurSettings(int Passes, float Offset = 1f, float FallbackDim = 0.35f)
{
    public bool IsNone => Passes <= 0;
}
