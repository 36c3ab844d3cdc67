using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Effects;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Particles;

/// <summary>
/// Sprays particles from its object: a burst of <see cref="Burst"/> on each <see cref="Play"/> and
/// <see cref="EmissionRate"/> a second while playing, each flying at its start speed within
/// <see cref="Spread"/> degrees of <see cref="Direction"/>, pulled by <see cref="Gravity"/>, and dying when its
/// age reaches its lifetime. Size and opacity follow curves over each particle's life. Particles take the
/// <see cref="StartColour"/> of the moment they are born. Each particle is drawn as a sprite, all of one
/// emitter together, so a backend batches them.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private readonly List<Particle> _particles = [];
    private string _drawLayer = DrawLayers.Default;
    private int _layerIndex = -1;
    private int _layersVersion = -1;
    private int _pendingBurst;
    private float _emitCarry;
    private bool _hasEmitted;
    private bool _playedOnCreate;
    private int _maxParticles = 500;

    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    /// <summary>A name from the loop's <see cref="DrawLayers"/>.</summary>
    public string DrawLayer
    {
        get => _drawLayer;
        set
        {
            _drawLayer = value;
            _layerIndex = -1;
        }
    }

    public int OrderInLayer { get; set; }

    /// <summary>Starts playing when first enabled.</summary>
    public bool PlayOnCreate { get; set; } = true;

    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles emitted at once by each <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public ValueRange Lifetime { get; set; } = 1f;

    /// <summary>Units a second of the particle's space.</summary>
    public ValueRange StartSpeed { get; set; } = 1f;

    /// <summary>The middle of the spray, in degrees anticlockwise from the space's X axis.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The spray's whole width in degrees: 0 a thin jet, 360 every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles are born anywhere within this distance of the emitter.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>A multiple of the sprite's own size.</summary>
    public ValueRange StartSize { get; set; } = 1f;

    public ValueRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public ValueRange Spin { get; set; } = 0f;

    /// <summary>Colour and opacity of particles born from now on; living ones keep theirs.</summary>
    public ColorF StartColour { get; set; } = ColorF.White;

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public LifeCurve SizeOverLife { get; set; } = LifeCurve.One;

    /// <summary>Multiplies the start opacity over each particle's life.</summary>
    public LifeCurve AlphaOverLife { get; set; } = LifeCurve.One;

    /// <summary>Units a second squared, in the particle's space.</summary>
    public Vector2 Gravity { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    /// <summary>The transform <see cref="ParticleSpace.Local"/> particles live in; the emitter's parent when null
    /// (an interface canvas, for particles over the interface), or the emitter itself without a parent.</summary>
    public Transform? LocalSpace { get; set; }

    /// <summary>Simulates in real time, unaffected by the time scale and pauses.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Destroys the object once it has emitted, stopped emitting and its last particle died.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Emitting at <see cref="EmissionRate"/>; between <see cref="Play"/> and <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    /// <summary>Particles emitted since creation.</summary>
    public long EmittedCount { get; private set; }

    /// <summary>The living particles, oldest first.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Nothing alive, nothing waiting to be emitted, and no emission running.</summary>
    public bool IsDone => _particles.Count == 0 && _pendingBurst == 0 && (!IsPlaying || EmissionRate <= 0);

    /// <summary>Starts emitting and queues a burst, emitted at the frame's particle step.</summary>
    public void Play()
    {
        IsPlaying = true;
        _pendingBurst += Math.Max(0, Burst);
    }

    /// <summary>Stops emitting; living particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        _pendingBurst = 0;
        _emitCarry = 0;
        if (clear)
            _particles.Clear();
    }

    /// <summary>Queues <paramref name="count"/> particles, emitted at the frame's particle step.</summary>
    public void Emit(int count) => _pendingBurst += Math.Max(0, count);

    protected internal override void Enabled()
    {
        ParticleSimulation.For(Loop).Add(this);
        if (PlayOnCreate && !_playedOnCreate)
        {
            _playedOnCreate = true;
            Play();
        }
    }

    protected internal override void Disabled() => ParticleSimulation.For(Loop).Remove(this);

    /// <summary>Ages and moves the living particles by <paramref name="dt"/>, lets those at their lifetime die,
    /// then emits: first the rate's particles spread over the step, then the queued burst at age 0.</summary>
    internal void Step(float dt)
    {
        if (dt > 0)
            Advance(dt);

        if (IsPlaying && EmissionRate > 0 && dt > 0)
        {
            var before = _emitCarry;
            _emitCarry += EmissionRate * dt;
            var due = (int)MathF.Floor(_emitCarry);
            _emitCarry -= due;
            var origin = EmitterPosition();
            for (var k = 0; k < due; k++)
            {
                // Born when the running count crossed k + 1, so this much of the step has passed since.
                var bornAt = (k + 1 - before) / EmissionRate;
                Spawn(origin, Math.Max(0f, dt - bornAt));
            }
        }

        if (_pendingBurst > 0)
        {
            var origin = EmitterPosition();
            for (var i = 0; i < _pendingBurst; i++)
                Spawn(origin, 0f);
            _pendingBurst = 0;
        }

        if (DestroyWhenDone && _hasEmitted && IsDone)
            Owner.Destroy();
    }

    public void Draw(DrawList list)
    {
        if (Sprite is not { } sprite || _particles.Count == 0)
            return;
        var layers = Loop.DrawLayers;
        if (_layerIndex < 0 || _layersVersion != layers.Version)
        {
            _layerIndex = layers.IndexOf(_drawLayer);
            _layersVersion = layers.Version;
        }
        var space = Space == ParticleSpace.Local ? SpaceTransform().WorldMatrix : Matrix3x2.Identity;
        var material = Material is null ? null : EffectShaders.For(Loop).Resolve(Material);
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            var t = p.LifeFraction;
            var alpha = p.StartColour.A * AlphaOverLife.Evaluate(t);
            var size = p.StartSize * SizeOverLife.Evaluate(t);
            if (alpha <= 0 || size <= 0)
                continue;
            var world = Matrix3x2.CreateScale(size)
                * Matrix3x2.CreateRotation(p.RotationDegrees * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(p.Position)
                * space;
            list.Add(new SpriteDrawCommand(
                Owner.Name, sprite, world, p.StartColour.WithAlpha(Math.Min(1f, alpha)), false, false, _layerIndex,
                OrderInLayer, CreationIndex, Owner.Layer)
            {
                Material = material,
                Sequence = i,
            });
        }
    }

    private void Advance(float dt)
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            Move(ref p, dt);
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void Move(ref Particle p, float dt)
    {
        p.Velocity += Gravity * dt;
        p.Position += p.Velocity * dt;
        p.RotationDegrees += p.Spin * dt;
    }

    private void Spawn(Vector2 origin, float age)
    {
        if (_particles.Count >= _maxParticles)
            return;
        var random = Loop.Random;
        var angle = (Direction + (random.Value() - 0.5f) * Spread) * MathF.PI / 180f;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var position = origin;
        if (SpawnRadius > 0)
        {
            var around = random.Value() * 2 * MathF.PI;
            position += new Vector2(MathF.Cos(around), MathF.Sin(around)) * SpawnRadius * MathF.Sqrt(random.Value());
        }
        var particle = new Particle
        {
            Position = position,
            Velocity = heading * StartSpeed.Pick(random.Value()),
            Lifetime = Lifetime.Pick(random.Value()),
            StartSize = StartSize.Pick(random.Value()),
            RotationDegrees = StartRotation.Pick(random.Value()),
            Spin = Spin.Pick(random.Value()),
            StartColour = StartColour,
        };
        _hasEmitted = true;
        EmittedCount++;
        if (age > 0)
        {
            // Born part-way through the step: live out the rest of it now.
            particle.Age = age;
            if (particle.Age >= particle.Lifetime)
                return;
            Move(ref particle, age);
        }
        _particles.Add(particle);
    }

    private Vector2 EmitterPosition()
    {
        var world = Transform.WorldPosition;
        var p = new Vector2(world.X, world.Y);
        return Space == ParticleSpace.Local ? SpaceTransform().InverseTransformPoint(p) : p;
    }

    private Transform SpaceTransform() => LocalSpace ?? Owner.Parent?.Transform ?? Transform;
}
