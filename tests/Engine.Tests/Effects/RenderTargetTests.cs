/*
 * Checks how a camera bakes chosen layers into a render target, using a headless scene. RenderInto
 * only puts in a request; the next Host.Step carries it out and lists it in LastBakes, so the
 * tests request first, step second and read the record last. Other cases cover the world size of a
 * target's sprite and what a release does to requests still waiting.
 */
using System.Numerics;
using Zeph.Engine.Effects;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Tests.Effects;

public sealed class RenderTargetTests
{
    [Fact]
    public void A_bake_draws_only_the_masked_layers_once_and_leaves_the_cameras_own_drawing_alone()
    {
        using var scene = new EffectsScene();
        scene.Camera.LayerFilter = ~(1 << 5);
        scene.AddSprite("Scenery", objectLayer: 0);
        scene.AddSprite("Props", objectLayer: 2);
        scene.AddSprite("Window", objectLayer: 4);
        scene.AddSprite("Hidden", objectLayer: 5);
        var target = RenderTargets.For(scene.Loop).CreateScreenSized();
        var overlay = scene.Scene.CreateObject("Overlay");
        overlay.Layer = 0;
        overlay.Add<SpriteRenderer>(r => r.Sprite = target.Sprite);

        // Bits 0, 2 and 5 leave out layer 4, so the mask itself drops "Window". The overlay sits
        // on layer 0 and passes the mask, so its absence from the record must come from the target
        // it shows.
        var bake = scene.Camera.RenderInto(target, layerMask: 1 << 0 | 1 << 2 | 1 << 5);
        scene.Host.Step();

        var record = Assert.Single(scene.Host.Renderer.LastBakes);
        Assert.Same(bake, record.Bake);
        // The overlay shows the target, so it is left out of its own bake; the camera's filter does not apply.
        Assert.Equal(["Scenery", "Props", "Hidden"], record.Sprites.Select(s => s.ObjectName));
        Assert.Equal(-1 & ~(1 << 5), scene.Camera.LayerFilter);
        Assert.Equal(scene.Camera.Background, record.Bake.Clear);

        // A second step without a new request shows that one RenderInto gives one bake, not one
        // per frame.
        scene.Host.Step();
        Assert.Empty(scene.Host.Renderer.LastBakes);
        Assert.Equal(1, target.BakeCount);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    public void A_target_shown_at_scale_one_is_as_big_as_the_default_view(int width, int height)
    {
        using var scene = new EffectsScene();
        var target = RenderTargets.For(scene.Loop).Create(width, height);
        // Both sizes are 16:9, so halving the pixels changes the detail but not the size in the
        // world.
        Assert.Equal(new Vector2(2 * Camera.DefaultOrthographicSize * 16 / 9f, 2 * Camera.DefaultOrthographicSize), target.Sprite.WorldSize);
        Assert.Same(target, RenderTargets.For(scene.Loop).TargetOf(target.Picture));
    }

    [Fact]
    public void A_released_target_takes_no_more_bakes_and_is_handed_to_the_backend_once()
    {
        using var scene = new EffectsScene();
        var targets = RenderTargets.For(scene.Loop);
        var target = targets.Create(64, 64);
        scene.Camera.RenderInto(target, -1, clear: ColorF.Clear);
        target.Release();
        // One request was made before the release and this one after it; the step must carry out
        // neither.
        scene.Camera.RenderInto(target, -1);
        scene.Host.Step();

        Assert.Empty(scene.Host.Renderer.LastBakes);
        Assert.Null(targets.TargetOf(target.Picture));
        Assert.Equal(0, target.BakeCount);
        Assert.Empty(targets.TakeReleased());
    }
}
