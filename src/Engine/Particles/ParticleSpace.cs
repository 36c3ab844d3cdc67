namespace Zeph.Engine.Particles;

/// <summary>Where a spray's particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>In world units; moving the emitter afterwards leaves them where they are.</summary>
    World,

    /// <summary>In the local units of a transform (<see cref="ParticleEmitter.LocalSpace"/>, by default the
    /// emitter's parent), drawn through its matrix: they move, turn and scale with it, as over an interface
    /// canvas.</summary>
    Local,
}
