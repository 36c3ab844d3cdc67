/*
 * Checks that things are still drawn when an effect's shader has failed: sprites and particles
 * lose their material, and a blurred bake turns into a dimmed one. Each test draws in an
 * EffectsScene, reports a failure by shader id to the EffectShaders of that scene's loop, steps
 * again and reads what the headless renderer recorded.
 */
using Zeph.Engine.Effects;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Effects;

public sealed class EffectFallbackTests
{
    /// <summary>
    /// Holds factories and not materials, so each case gets its own instance and the value set
    /// during the test cannot leak into another.
    /// </summary>
    public static TheoryData<string, Func<Material>> SpriteEffects => new()
    {
        { ShaderIds.GreyScale, () => Material.GreyScale(0.75f) },
        { ShaderIds.Highlight, () => Material.Highlight(0.5f) },
    };

    [Theory]
    [MemberData(nameof(SpriteEffects))]
    public void A_sprite_effect_is_drawn_with_its_values_until_told_its_shader_failed_then_plainly(string shaderId, Func<Material> make)
    {
        using var scene = new EffectsScene();
        using var log = new LogCapture();
        var material = make();
        var sprite = scene.AddSprite("Locked");
        sprite.Material = material;
        var sparkles = scene.AddEmitter("Sparkles", e =>
        {
            e.Burst = 3;
            // Long enough for the particles to outlive the few short frames of the test.
            e.Lifetime = 10;
            e.Material = material;
        });

        scene.Host.Step();
        var drawn = Assert.Single(scene.Drawn("Locked"));
        Assert.Same(material, drawn.Material);
        Assert.Equal(material.Values, drawn.Material!.Values);
        Assert.All(scene.Drawn("Sparkles"), s => Assert.Same(material, s.Material));

        // Values set while in use reach the next frame.
        material.Set(ShaderIds.Amount, 0.1f);
        scene.Host.Step();
        Assert.Equal(0.1f, Assert.Single(scene.Drawn("Locked")).Material!.Get(ShaderIds.Amount));

        var shaders = EffectShaders.For(scene.Loop);
        shaders.ReportFailed(shaderId, "compile error in test " + scene.GetHashCode());
        // Reported twice on purpose, as only one log entry may result. The hash code in the text
        // helps tell this scene's entry from those of other cases.
        shaders.ReportFailed(shaderId, "compile error in test " + scene.GetHashCode());
        scene.Host.Step(2);
        Assert.Null(Assert.Single(scene.Drawn("Locked")).Material);
        Assert.All(scene.Drawn("Sparkles"), s => Assert.Null(s.Material));
        Assert.Single(log.Containing("compile error in test " + scene.GetHashCode()));
        // The fallback applies only to what is drawn; the component keeps its material.
        Assert.Same(material, sprite.Material);
    }

    [Fact]
    public void One_failed_shader_leaves_the_other_effects_working()
    {
        using var scene = new EffectsScene();
        var grey = scene.AddSprite("Grey");
        grey.Material = Material.GreyScale();
        var glow = scene.AddSprite("Glow");
        glow.Material = Material.Highlight();
        // Reported before the first frame, so the sprite must be plain from the start.
        EffectShaders.For(scene.Loop).ReportFailed(ShaderIds.Highlight, "test");

        scene.Host.Step();
        Assert.NotNull(Assert.Single(scene.Drawn("Grey")).Material);
        Assert.Null(Assert.Single(scene.Drawn("Glow")).Material);
    }

    [Fact]
    public void A_blurred_bake_runs_its_passes_and_falls_back_to_a_dim_when_the_blur_shader_failed()
    {
        using var scene = new EffectsScene();
        scene.AddSprite("Scenery");
        var targets = RenderTargets.For(scene.Loop);
        var target = targets.CreateScreenSized();
        var blur = new BlurSettings(Passes: 4, Offset: 1.5f, FallbackDim: 0.4f);

        // Mask 1 is the bit of layer 0, where AddSprite puts objects by default, so the scenery is
        // part of the bake.
        scene.Camera.RenderInto(target, layerMask: 1, blur);
        scene.Host.Step();
        var bake = Assert.Single(scene.Host.Renderer.LastBakes);
        Assert.Equal((4, 0f), (bake.BlurPasses, bake.Dim));

        EffectShaders.For(scene.Loop).ReportFailed(ShaderIds.Blur, "test");
        // A request is carried out once, in the next step, so a second bake needs a second call;
        // this is why BakeCount ends at 2.
        scene.Camera.RenderInto(target, layerMask: 1, blur);
        scene.Host.Step();
        bake = Assert.Single(scene.Host.Renderer.LastBakes);
        // With the blur shader gone no passes run, and FallbackDim takes over as the dim, which
        // was 0 while the blur worked.
        Assert.Equal((0, 0.4f), (bake.BlurPasses, bake.Dim));
        Assert.Equal(["Scenery"], bake.Sprites.Select(s => s.ObjectName));
        Assert.Equal(2, target.BakeCount);
    }
}
