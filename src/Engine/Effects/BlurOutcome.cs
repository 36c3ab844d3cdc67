namespace Zeph.Engine.Effects;

/// <summary>What a bake's blur comes to on this backend: its passes while the blur shader works, else the dim.</summary>
public readonly record struct BlurOutcome(int Passes, float Dim)
{
    public static BlurOutcome Of(BlurSettings blur, EffectShaders shaders)
    {
        if (blur.IsNone)
            return default;
        return shaders.IsAvailable(ShaderIds.Blur)
            ? new BlurOutcome(blur.Passes, 0f)
            : new BlurOutcome(0, Math.Clamp(blur.FallbackDim, 0f, 1f));
    }
}
