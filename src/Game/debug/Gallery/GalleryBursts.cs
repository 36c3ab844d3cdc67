/*
 * Replays the emitter on its own object each time enough game time has built up.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Particles;

namespace MyGame.Debug.Gallery;

/// <summary>Fires its object's particle burst again every interval.</summary>
public sealed class GalleryBursts : Component
{
    private float _sinceLast;

    public float IntervalSeconds { get; set; } = 1f;

    protected override void Update()
    {
        _sinceLast += Clock.DeltaTime;
        if (_sinceLast < IntervalSeconds || Get<ParticleEmitter>() is not { } emitter)
            return;
        // Subtracting keeps the overshoot: at 1.02 s, 0.02 s counts towards the next burst.
        _sinceLast -= IntervalSeconds;
        emitter.Play();
    }
}
