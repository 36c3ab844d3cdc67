using Zeph.Engine.Core;

namespace MyGame.Debug.Gallery;

/// <summary>Turns its object at a steady rate of game time, so the gallery shows rotation in motion.</summary>
public sealed class GallerySpin : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() => Transform.LocalRotationZ += DegreesPerSecond * Clock.DeltaTime;
}
