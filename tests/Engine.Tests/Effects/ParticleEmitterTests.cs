/*
 * Checks how an emitter creates, ages, draws and removes particles. Each test configures one in an
 * EffectsScene, steps whole frames of a sixteenth of a second, and compares the emitter's live
 * particles or the sprites drawn for them with values worked out from the step count. Particles of
 * a burst appear in the first step at age 0, so an age of n steps is reached after n + 1 steps.
 */
using System.Numerics;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Particles;

namespace Zeph.Engine.Tests.Effects;

public sealed class ParticleEmitterTests
{
    private const float Step = EffectsScene.Step;

    /// <summary>
    /// Three lifetimes are whole numbers of steps (16, 8 and 4); 0.3 is 4.8 steps and covers a
    /// lifetime that ends between two steps.
    /// </summary>
    [Theory]
    [InlineData(12, 1.0f)]
    [InlineData(1, 0.5f)]
    [InlineData(40, 0.25f)]
    [InlineData(7, 0.3f)]
    public void A_burst_emits_its_count_and_every_particle_dies_at_its_lifetime(int burst, float lifetime)
    {
        using var scene = new EffectsScene();
        var emitter = scene.AddEmitter("Burst", e =>
        {
            e.Burst = burst;
            e.Lifetime = lifetime;
            e.DestroyWhenDone = true;
        });

        scene.Host.Step();
        Assert.Equal(burst, emitter.Count);
        Assert.Equal(burst, emitter.EmittedCount);
        Assert.Equal(burst, scene.Drawn("Burst").Count);
        Assert.All(emitter.Particles, p => Assert.Equal(0f, p.Age));

        // Alive while younger than the lifetime, gone on the step that takes them to it.
        var stepsAlive = (int)MathF.Ceiling(lifetime / Step);
        // For a lifetime of 0.3, stepsAlive is 5. Four more steps bring the age to 0.25, still
        // alive; the fifth brings it to 0.3125 and removes the particles.
        scene.Host.Step(stepsAlive - 1);
        Assert.Equal(burst, emitter.Count);
        Assert.Equal(burst, scene.Drawn("Burst").Count);
        scene.Host.Step();
        Assert.Equal(0, emitter.Count);
        Assert.Empty(scene.Drawn("Burst"));
        // EmittedCount is a running total, so deaths do not lower it.
        Assert.Equal(burst, emitter.EmittedCount);
        // DestroyWhenDone removes the owner in the same step in which the last particles die.
        Assert.False(emitter.Owner.IsAlive);
    }

    [Fact]
    public void Particles_with_random_lifetimes_each_die_on_the_step_their_age_reaches_it()
    {
        using var scene = new EffectsScene();
        var emitter = scene.AddEmitter("Spray", e =>
        {
            e.Burst = 60;
            e.Lifetime = new ValueRange(0.2f, 1.4f);
        });
        scene.Host.Step();
        var lifetimes = emitter.Particles.Select(p => p.Lifetime).ToList();
        // Guards the loop below: if the lifetimes were all alike, it would not show that each
        // particle dies by its own.
        Assert.True(lifetimes.Distinct().Count() > 30, "lifetimes should be drawn from the range");

        // The age runs up to 1.5625, past the longest possible lifetime of 1.4, so the last rounds
        // expect an empty emitter. The strict comparison counts a particle as dead once its age
        // equals its lifetime.
        for (var age = Step; age < 1.6f; age += Step)
        {
            scene.Host.Step();
            Assert.Equal(lifetimes.Count(l => l > age), emitter.Count);
            Assert.All(emitter.Particles, p => Assert.True(p.Age < p.Lifetime));
        }
    }

    [Fact]
    public void Changing_the_start_alpha_while_running_affects_new_particles_only()
    {
        using var scene = new EffectsScene();
        var emitter = scene.AddEmitter("Trail", e =>
        {
            e.EmissionRate = 32;
            e.Lifetime = 10;
            e.StartColour = new ColorF(1, 0.8f, 0.2f, 1f);
        });
        scene.Host.Step(4);
        var before = emitter.Count;
        // A rate of 32 gives 2 births per step, so 4 steps make 8, the first step included.
        Assert.Equal(8, before);

        emitter.StartColour = emitter.StartColour.WithAlpha(0.25f);
        scene.Host.Step(4);
        emitter.Burst = 3;
        // Playing again fires the new burst without clearing the living particles or stopping the
        // rate.
        emitter.Play();
        scene.Host.Step();

        // Five steps at 2 births each give the 10, and the burst adds 3.
        Assert.Equal(before + 10 + 3, emitter.Count);
        var alphas = emitter.Particles.Select(p => p.StartColour.A).ToList();
        // Particles are listed oldest first, so the first ones are those born before the colour
        // changed.
        Assert.All(alphas.Take(before), a => Assert.Equal(1f, a));
        Assert.All(alphas.Skip(before), a => Assert.Equal(0.25f, a));
        var drawn = scene.Drawn("Trail").Select(s => s.Tint.A).ToList();
        Assert.Equal(alphas, drawn);
        Assert.All(emitter.Particles, p => Assert.Equal(0.8f, p.StartColour.G));
    }

    [Fact]
    public void Rate_emission_spreads_births_over_the_step_and_stop_lets_the_living_finish()
    {
        using var scene = new EffectsScene();
        var emitter = scene.AddEmitter("Fountain", e =>
        {
            e.EmissionRate = 80;
            e.Lifetime = 0.5f;
            e.StartSpeed = 2;
            // With no spread and a speed of 2, particles rise straight up and their height is
            // twice their age, so distinct heights prove distinct ages.
            e.Spread = 0;
        });
        scene.Host.Step(8);
        // A rate of 80 gives 5 births per step, and 8 steps make 40.
        Assert.Equal(40, emitter.EmittedCount);
        // Five born each step at ages spread over it: no two of one step share a height.
        var youngest = emitter.Particles.TakeLast(5).Select(p => p.Position.Y).ToList();
        Assert.Equal(5, youngest.Distinct().Count());
        Assert.All(emitter.Particles, p => Assert.Equal(p.Age * 2, p.Position.Y, 4));

        emitter.Stop();
        scene.Host.Step();
        Assert.Equal(40, emitter.EmittedCount);
        Assert.NotEqual(0, emitter.Count);
        // Together with the step above this makes 8 steps, or 0.5 seconds: the full lifetime, so
        // even the youngest are gone.
        scene.Host.Step(7);
        Assert.Equal(0, emitter.Count);
        Assert.True(emitter.IsDone);
    }

    [Fact]
    public void Size_and_alpha_follow_their_curves_over_life()
    {
        using var scene = new EffectsScene();
        var emitter = scene.AddEmitter("Sparkle", e =>
        {
            e.Burst = 1;
            e.Lifetime = 1;
            e.StartSpeed = 0;
            e.StartSize = 2;
            e.StartColour = ColorF.White.WithAlpha(0.8f);
            e.SizeOverLife = LifeCurve.Linear(1, 0.5f);
            // The points pair a share of the lifetime with a factor: alpha climbs from 0 to 1 over
            // the first quarter, then falls to 0 at the end.
            e.AlphaOverLife = new LifeCurve((0, 0), (0.25f, 1), (1, 0));
        });
        (float Alpha, float Scale) Drawn()
        {
            var s = Assert.Single(scene.Drawn("Sparkle"));
            // The length of the matrix's first row is the scale along x, whatever the rotation.
            return (s.Tint.A, new Vector2(s.World.M11, s.World.M12).Length());
        }

        scene.Host.Step(); // age 0: invisible, so not drawn
        Assert.Empty(scene.Drawn("Sparkle"));
        scene.Host.Step(4); // age 0.25
        // A quarter through life the size factor is 1 - 0.5 * 0.25 = 0.875, and alpha is at its
        // peak, leaving the starting 0.8.
        Assert.Equal((0.8f, 2f * 0.875f), Drawn());
        scene.Host.Step(8); // age 0.75
        var (alpha, scale) = Drawn();
        // At age 0.75 the alpha factor is (1 - 0.75) / (1 - 0.25) = 1/3, and the size factor is 1
        // - 0.5 * 0.75 = 0.625.
        Assert.Equal(0.8f / 3, alpha, 4);
        Assert.Equal(2f * 0.625f, scale, 4);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 5f)]
    public void World_particles_stay_put_when_their_parent_moves_and_local_ones_follow(ParticleSpace space, float expectedShift)
    {
        using var scene = new EffectsScene();
        var canvas = scene.Scene.CreateObject("Canvas");
        canvas.Transform.LocalPosition = new Vector3(1, 1, 0);
        var emitter = scene.AddEmitter("Stars", e =>
        {
            e.Burst = 4;
            e.Lifetime = 5;
            e.StartSpeed = 0;
            e.Space = space;
        }, canvas);
        // Set before the first step, when the burst is born, so the particles start at x 1 + 2 =
        // 3.
        emitter.Transform.LocalPosition = new Vector3(2, 0, 0);
        scene.Host.Step();
        Assert.All(scene.Drawn("Stars"), s => Assert.Equal(new Vector2(3, 1), s.World.Translation));

        // The parent moves 5 to the right: world particles stay at x 3, and local ones go to 8.
        canvas.Transform.LocalPosition = new Vector3(6, 1, 0);
        scene.Host.Step();
        Assert.All(scene.Drawn("Stars"), s => Assert.Equal(new Vector2(3 + expectedShift, 1), s.World.Translation));
    }

    [Fact]
    public void A_sprays_particles_draw_oldest_first_with_the_other_sprites_by_layer_and_order()
    {
        using var scene = new EffectsScene();
        // Both sprites are added before the emitter, so the expected order must come from
        // OrderInLayer: -1, the emitter's default, then 1.
        scene.AddSprite("Behind").OrderInLayer = -1;
        scene.AddSprite("In front").OrderInLayer = 1;
        var emitter = scene.AddEmitter("Spray", e =>
        {
            e.EmissionRate = 24;
            e.Lifetime = 10;
        });
        scene.Host.Step(4);

        var names = scene.Host.Renderer.LastSprites().Select(s => s.ObjectName).Distinct().ToList();
        Assert.Equal(["Behind", "Spray", "In front"], names);
        var sequence = scene.Drawn("Spray").Select(s => s.Sequence).ToList();
        // The sequence numbers run from 0 without gaps in drawing order.
        Assert.Equal(Enumerable.Range(0, emitter.Count), sequence);
    }

    [Fact]
    public void At_most_max_particles_live_at_once()
    {
        using var scene = new EffectsScene();
        var emitter = scene.AddEmitter("Capped", e =>
        {
            e.Burst = 50;
            e.MaxParticles = 20;
            e.Lifetime = 10;
        });
        scene.Host.Step();
        Assert.Equal(20, emitter.Count);
        // A lifetime of 10 seconds means nothing has died yet, so the second burst meets a full
        // emitter and the count must stay at 20.
        emitter.Play();
        scene.Host.Step();
        Assert.Equal(20, emitter.Count);
    }
}
