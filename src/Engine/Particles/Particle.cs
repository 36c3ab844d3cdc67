using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Particles;

/// <summary>One live particle, in its spray's space.</summary>
public struct Particle
{
    public Vector2 Position { get; internal set; }

    public Vector2 Velocity { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    /// <summary>The spray's start colour when it was emitted; later changes leave it alone.</summary>
    public ColorF StartColour { get; internal set; }

    public float StartSize { get; internal set; }

    public float RotationDegrees { get; internal set; }

    /// <summary>Turns per second, in degrees.</summary>
    public float Spin { get; internal set; }

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float LifeFraction => Lifetime <= 0 ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
