/*
 * Checks the camera's mapping between world units and screen pixels, and the choice of the main
 * camera. Each test builds a headless TestScene of a given screen size and puts cameras in it.
 * Screen points have their origin at the bottom left with y upwards, and the orthographic size is
 * half the visible height in world units.
 */
using System.Numerics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The rows mix wide, 4:3 and portrait screens with off-centre cameras, so a mix-up of width
    /// and height or a forgotten camera offset shows.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Screens => new()
    {
        // width, height, camera size, camera x, camera y
        { 1920, 1080, 5.4f, 0f, 0f },
        { 1280, 720, 5.4f, 1.5f, -2f },
        { 2560, 1080, 5.4f, -3f, 0.25f },
        { 1440, 1080, 3.2f, 4f, 1f },
        { 1080, 1920, 4.1f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void World_and_screen_points_map_with_the_origin_at_the_bottom_left(int width, int height, float size, float x, float y)
    {
        using var scene = new TestScene(width, height);
        var camera = scene.AddCamera(position: new Vector2(x, y), size: size);
        // At 1920 by 1080 with size 5.4 this is 5.4 * 1920 / 1080 = 9.6. The float comes first,
        // which avoids integer division.
        var halfWidth = size * width / height;

        Near(new Vector2(width / 2f, height / 2f), camera.WorldToScreen(new Vector2(x, y)));
        Near(Vector2.Zero, camera.WorldToScreen(new Vector2(x - halfWidth, y - size)));
        // The z of 7 must not change the result, since the projection is orthographic.
        Near(new Vector2(width, height), camera.WorldToScreen(new Vector3(x + halfWidth, y + size, 7f)));
        Near(new Vector2(x - halfWidth, y + size), camera.ScreenToWorld(new Vector2(0, height)));
        Near(new Vector2(x + halfWidth, y - size), camera.ScreenToWorld(new Vector2(width, 0)));
        Assert.Equal(2 * halfWidth, camera.VisibleWidth, 1e-3f);
        Assert.Equal(height / (2 * size), camera.PixelsPerUnit, 1e-3f);

        // A round trip through both mappings must return the starting point.
        var world = new Vector2(x + 2.7f, y - 1.3f);
        Near(world, camera.ScreenToWorld(camera.WorldToScreen(world)));
    }

    [Theory]
    [InlineData(1920, 1080, 19.2f)]
    [InlineData(2560, 1080, 25.6f)]
    [InlineData(1440, 1080, 14.4f)]
    public void The_default_camera_shows_10_8_units_high_and_the_width_the_aspect_gives(int width, int height, float visibleWidth)
    {
        using var scene = new TestScene(width, height);
        var camera = scene.AddCamera();

        Assert.Equal(visibleWidth, camera.VisibleWidth, 1e-3f);
        Assert.Equal(10.8f, camera.VisibleWorld.Height, 1e-3f);
    }

    [Fact]
    public void Moving_and_zooming_the_camera_moves_what_a_screen_point_sees()
    {
        using var scene = new TestScene(1280, 720);
        var camera = scene.AddCamera();
        var corner = new Vector2(1280, 720);
        Near(new Vector2(9.6f, 5.4f), camera.ScreenToWorld(corner));

        camera.Transform.LocalPosition = new Vector3(2, 1, -5.15f);
        camera.OrthographicSize = 2.7f;

        // Half the size halves the view: 4.8 by 2.7 around the new centre (2, 1), so the corner
        // sees (6.8, 3.7).
        Near(new Vector2(2 + 4.8f, 1 + 2.7f), camera.ScreenToWorld(corner));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_created_enabled_one()
    {
        using var scene = new TestScene();
        var first = scene.AddCamera("First");
        var second = scene.AddCamera("Second");
        Assert.Same(first, Camera.MainOf(scene.Loop));

        var tagged = scene.AddCamera("Tagged", tag: Camera.MainTag);
        Assert.Same(tagged, Camera.MainOf(scene.Loop));
        Assert.Same(tagged, Camera.Main);

        // Two ways of dropping out are covered: a disabled component and an inactive object. The
        // tag does not help a disabled camera, so the second one takes over.
        tagged.IsEnabled = false;
        first.Owner.SetActive(false);
        Assert.Same(second, Camera.MainOf(scene.Loop));

        second.Owner.Destroy();
        // A frame passes before the check, so the test requires the destroyed camera to be gone by
        // the next frame, not at once.
        scene.Host.Step();
        Assert.Null(Camera.MainOf(scene.Loop));
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        // Points may differ by less than a thousandth, which absorbs float rounding.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
