using Zeph.Engine.Core;
using Zeph.Engine.Effects;
using Zeph.Engine.Rendering;

namespace MyGame.Debug.Gallery;

/// <summary>Renders the gallery through the main camera into its render targets on the first frame and then every
/// few seconds, as an overlay bakes once per update rather than every frame.</summary>
public sealed class GalleryBaker : Component
{
    private float _untilNext;

    public List<(RenderTarget Target, BlurSettings Blur)> Targets { get; } = [];

    /// <summary>Objects on these layers are baked.</summary>
    public int LayerMask { get; set; } = -1;

    public float IntervalSeconds { get; set; } = 2f;

    protected override void Update()
    {
        _untilNext -= Clock.DeltaTime;
        if (_untilNext > 0 || Camera.MainOf(Loop) is not { } camera)
            return;
        _untilNext = IntervalSeconds;
        foreach (var (target, blur) in Targets)
            camera.RenderInto(target, LayerMask, blur);
    }
}
