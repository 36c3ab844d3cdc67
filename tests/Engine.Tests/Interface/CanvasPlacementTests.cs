/*
 * Checks where interface elements end up in canvas units, screen pixels and world space. The
 * canvas is 1920 units wide on any of the tested screens, and its scale and height follow from the
 * screen. Screen positions have y pointing up from the bottom left, and world positions are worked
 * out through the main camera if there is one. Rects are set up first and the bed is stepped
 * before results are read.
 */
using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Tests.Interface;

public class CanvasPlacementTests
{
    /// <summary>
    /// The scale is the width over 1920 and the canvas height is the screen height over that scale.
    /// For 2560x1080 this gives 2560 / 1920 = 1.3333 and 1080 / 1.3333 = 810.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080f, 1f)]
    [InlineData(1280, 720, 1080f, 0.6666667f)]
    [InlineData(2560, 1080, 810f, 1.3333334f)]
    [InlineData(1440, 1080, 1440f, 0.75f)]
    public void The_canvas_is_1920_wide_and_scaled_by_the_screen_width(int width, int height, float canvasHeight, float scale)
    {
        var bed = new UiTestBed(width, height);
        var canvas = bed.Canvas();
        var corner = bed.Box(canvas.Rect, "Corner", Vector2.Zero, new Vector2(10, 10));
        // With both anchors on the parent's top right corner and no offset, the box's centre must
        // land on the screen's own corner.
        corner.Rect.AnchorMin = corner.Rect.AnchorMax = Vector2.One;
        bed.Step();

        Assert.Equal(new Vector2(1920, canvasHeight), canvas.Size);
        Assert.Equal(scale, canvas.ScaleFactor, 5);
        var centre = corner.Rect.LocalToScreen(Vector2.Zero);
        Assert.Equal(width, centre.X, 2);
        Assert.Equal(height, centre.Y, 2);
    }

    [Fact]
    public void Elements_have_world_positions_that_follow_the_camera_and_its_zoom()
    {
        var bed = new UiTestBed();
        var cameraObject = new Zeph.Engine.Core.SceneObject("Main Camera") { Tag = Camera.MainTag };
        cameraObject.Transform.LocalPosition = new Vector3(3, 2, -5.15f);
        var camera = cameraObject.Add<Camera>();
        var box = bed.Box(bed.Canvas().Rect, "Box", new Vector2(1460, 540), new Vector2(10, 10));
        bed.Step();

        // The box is 1460 - 960 = 500 pixels right of the screen's centre. The default view gives
        // 100 pixels per world unit, so it lies 5 units right of the camera at x 3.
        Assert.Equal(new Vector2(3 + 5, 2), Flat(box.Rect.WorldPosition), new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(1460, 540), camera.WorldToScreen(box.Rect.WorldPosition), new Vector2Comparer(1e-2f));

        // Half the orthographic size shows half as much world, so the same 500 pixels are now 2.5
        // units. No step follows, so the world position must be worked out from the camera's
        // current state, while the screen position stays the same.
        camera.OrthographicSize = 2.7f;
        cameraObject.Transform.LocalPosition = new Vector3(-1, 0, -5.15f);
        Assert.Equal(new Vector2(-1 + 2.5f, 0), Flat(box.Rect.WorldPosition), new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(1460, 540), camera.WorldToScreen(box.Rect.WorldPosition), new Vector2Comparer(1e-2f));
    }

    [Fact]
    public void Setting_a_world_position_moves_the_anchored_position_to_match()
    {
        var bed = new UiTestBed();
        // The inset panel gives the box a parent whose corner is not the canvas corner, so the
        // conversion has to go through the parent.
        var panel = Ui.Rect(bed.Canvas().Rect, "Panel").Stretch(100, 100, 100, 100);
        var box = bed.Box(panel, "Box", new Vector2(50, 50), new Vector2(10, 10));
        bed.Step();

        box.Rect.WorldPosition = new Vector3(1, -1, 0);
        bed.Step();

        // Without a camera, the world origin is the screen's centre at 100 pixels per unit, so (1,
        // -1) is 100 pixels right and 100 down.
        Assert.Equal(new Vector2(960 + 100, 540 - 100), box.Rect.LocalToScreen(Vector2.Zero), new Vector2Comparer(1e-2f));
    }

    [Fact]
    public void Anchors_stretch_with_the_parent_and_the_pivot_places_the_element()
    {
        var bed = new UiTestBed();
        var panel = Ui.Rect(bed.Canvas().Rect, "Panel").Stretch(left: 20, bottom: 40, right: 60, top: 80);
        var child = Ui.Rect(panel, "Child");
        child.AnchorMin = new Vector2(0.5f, 0);
        child.AnchorMax = new Vector2(1, 0.5f);
        child.Pivot = new Vector2(1, 1);
        child.SizeDelta = new Vector2(-10, 20);
        child.AnchoredPosition = new Vector2(-5, 7);
        bed.Step();

        // The insets leave 1920 - 20 - 60 = 1840 by 1080 - 40 - 80 = 960.
        Assert.Equal(new Vector2(1840, 960), panel.Size);
        // The anchors span half the panel both ways and SizeDelta is added to that: 920 - 10 = 910
        // and 480 + 20 = 500.
        Assert.Equal(new Vector2(910, 500), child.Size);
        var topRight = child.ScreenCorners()[2];
        // The pivot is the child's top right corner, so that corner sits at the anchors' top right
        // (1840, 480), moved by (-5, 7) and by the panel's own offset (20, 40).
        Assert.Equal(new Vector2(20 + 1840 - 5, 40 + 480 + 7), topRight, new Vector2Comparer(1e-2f));
    }

    /// <summary>
    /// Drops the depth, which these tests do not check.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
