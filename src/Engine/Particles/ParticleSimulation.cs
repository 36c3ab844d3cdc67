using System.Runtime.CompilerServices;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Particles;

/// <summary>Advances every enabled particle emitter once per frame, in the animation phase, in the order they were
/// enabled.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private static readonly ConditionalWeakTable<EngineLoop, ParticleSimulation> _byLoop = new();

    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<ParticleEmitter> _stepping = [];

    private ParticleSimulation()
    {
    }

    public int EmitterCount => _emitters.Count;

    /// <summary>The loop's particle simulation, registered in its animation phase on first use.</summary>
    public static ParticleSimulation For(EngineLoop loop) =>
        _byLoop.GetValue(loop, static l =>
        {
            var system = new ParticleSimulation();
            l.AddSystem(FramePhase.Animation, system);
            return system;
        });

    public void Run(EngineLoop loop)
    {
        var clock = loop.Clock;
        // An emitter may disable or destroy others (or itself) when it finishes; walk a copy.
        _stepping.Clear();
        _stepping.AddRange(_emitters);
        foreach (var emitter in _stepping)
        {
            if (!emitter.IsActiveAndEnabled)
                continue;
            try
            {
                emitter.Step(emitter.UseRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e) when (!loop.RethrowExceptions)
            {
                Log.Exception(e);
            }
        }
    }

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);
}
