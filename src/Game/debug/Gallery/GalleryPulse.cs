using Zeph.Engine.Core;
using Zeph.Engine.Effects;

namespace MyGame.Debug.Gallery;

/// <summary>Swings a highlight material's amount between a low and a full glow.</summary>
public sealed class GalleryPulse : Component
{
    public Material? Material { get; set; }

    public float PeriodSeconds { get; set; } = 1.6f;

    protected override void Update()
    {
        var phase = (float)(Clock.Time * 2 * Math.PI / PeriodSeconds);
        Material?.Set(ShaderIds.HighlightAmount, 0.75f + 0.25f * MathF.Cos(phase));
    }
}
