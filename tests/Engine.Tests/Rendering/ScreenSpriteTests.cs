using System.Numerics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Tests.Rendering;

/// <summary>
/// The window draws a sprite as a rotated, possibly mirrored rectangle around an origin; these check that the
/// picture's corners land where the sprite's world corners project, for pivots, rotations, flips and mirrored
/// parents.
/// </summary>
public sealed class ScreenSpriteTests
{
    public static TheoryData<float, float, float, float, float, bool, bool, float> Cases => new()
    {
        // pivot x, pivot y, rotation, scale x, scale y, flip x, flip y, parent scale x
        { 0.5f, 0.5f, 0f, 1f, 1f, false, false, 1f },
        { 0f, 0f, 30f, 1f, 1f, false, false, 1f },
        { 0.2f, 0.8f, -120f, 1.5f, 0.75f, false, false, 1f },
        { 0.2f, 0.8f, 45f, 1f, 1f, true, false, 1f },
        { 0.3f, 0.1f, 200f, 2f, 1f, false, true, 1f },
        { 0.7f, 0.4f, 10f, 1f, 1f, true, true, 1f },
        { 0.25f, 0.5f, 60f, 1f, 1f, false, false, -1f },
        { 0.25f, 0.5f, 0f, -1f, 1f, true, false, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Picture_corners_land_on_the_projected_world_corners(
        float pivotX, float pivotY, float rotation, float scaleX, float scaleY, bool flipX, bool flipY, float parentScaleX)
    {
        using var scene = new TestScene(1280, 720);
        var camera = scene.AddCamera(position: new Vector2(0.5f, -0.25f));
        var parent = scene.Loop.Scenes.ActiveScene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 0.5f, 0);
        parent.Transform.LocalScale = new Vector3(parentScaleX, 1, 1);
        var renderer = scene.AddSprite("sprite", parent: parent);
        renderer.Sprite = scene.Card(new Vector2(pivotX, pivotY));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        renderer.Transform.LocalPosition = new Vector3(-0.4f, 0.3f, 0);
        renderer.Transform.LocalRotationZ = rotation;
        renderer.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        scene.Host.Step();
        var command = Assert.Single(scene.Host.Renderer.LastSprites());

        var placed = ScreenSprite.Place(command, camera, 1280, 720)!.Value;

        var corners = command.WorldCorners();
        // Picture texels (u right, v down) and the world corner they belong to: bottom left, bottom right, top left.
        Near(TopDown(camera.WorldToScreen(corners[0])), Blit(placed, 0, 1));
        Near(TopDown(camera.WorldToScreen(corners[1])), Blit(placed, 1, 1));
        Near(TopDown(camera.WorldToScreen(corners[3])), Blit(placed, 0, 0));
    }

    [Fact]
    public void A_sprite_wholly_off_screen_is_not_placed()
    {
        using var scene = new TestScene(1280, 720);
        var camera = scene.AddCamera();
        var renderer = scene.AddSprite("far");
        renderer.Transform.LocalPosition = new Vector3(20, 0, 0);
        scene.Host.Step();

        Assert.Null(ScreenSprite.Place(scene.Host.Renderer.LastSprites()[0], camera, 1280, 720));
    }

    private static Vector2 TopDown(Vector2 bottomUp) => new(bottomUp.X, 720 - bottomUp.Y);

    /// <summary>Where a blit of the rectangle puts picture texel (u, v): mirroring swaps the rectangle's sides,
    /// then the rectangle turns clockwise about its origin.</summary>
    private static Vector2 Blit(ScreenSprite s, float u, float v)
    {
        var x = (s.MirrorX ? 1 - u : u) * s.Size.X - s.Origin.X;
        var y = (s.MirrorY ? 1 - v : v) * s.Size.Y - s.Origin.Y;
        var r = s.RotationDegrees * MathF.PI / 180f;
        return s.Position + new Vector2(x * MathF.Cos(r) - y * MathF.Sin(r), x * MathF.Sin(r) + y * MathF.Cos(r));
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
