/*
 * Drives the level's camera with scripted keys, wheel steps, drags and pinches, and checks where
 * it ends up. A test enters a SearchBed, queues input on the host, steps enough frames for the
 * gesture to finish, then reads the camera. Orthographic size is half the visible height in world
 * units, so a smaller size means a closer view. Zoom tests note the world point under a screen
 * position beforehand and check that it is still there afterwards. AssertInside and AssertNear
 * hold the shared tolerances.
 */
using System.Numerics;
using MyGame.Scenes;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using MyGame.ZephCamera;
using Zeph.Engine.Input;
using Zeph.Engine.Mathematics;

namespace MyGame.Tests.CameraControl;

/// <summary>The search scene's camera driven by the player's gestures in the real level.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class CameraControlTests
{
    /// <summary>
    /// Slack in world units for rounding at the picture's edges.
    /// </summary>
    private const float Eps = 1e-3f;

    [Fact]
    public void Arrow_keys_pan_a_zoomed_view_within_the_picture_and_Tab_shows_the_whole_scene()
    {
        using var bed = new SearchBed().Enter();
        var host = bed.Bed.Host;
        // Zooms in first, because fully zoomed out the view has no room to move up or down.
        host.Input.Wheel(4, new Vector2(640, 360));
        host.Step();
        // The start position is taken only once the camera has come to rest, or leftover zoom
        // movement would count as panning.
        host.RunUntil(() => !bed.CameraControl.IsMoving, maxFrames: 300);
        var start = bed.Camera.Position;

        for (var i = 0; i < 10; i++)
            host.Input.PressKey(Key.Right);
        host.Step(10);
        var right = bed.Camera.Position;
        for (var i = 0; i < 10; i++)
            host.Input.PressKey(Key.Up);
        host.Step(10);

        Assert.True(right.X > start.X + 0.1f, $"right moved from {start} to {right}");
        Assert.Equal(start.Y, right.Y, 3);
        Assert.True(bed.Camera.Position.Y > right.Y + 0.1f, $"up moved from {right} to {bed.Camera.Position}");
        // Far more presses than the picture is wide, so the view is pushed against the left edge.
        for (var i = 0; i < 600; i++)
            host.Input.PressKey(Key.Left);
        host.Step(600);
        AssertInside(bed.Search.PictureRegion()!.Value, bed);

        host.Input.PressKey(Key.Tab);
        host.Step();
        host.RunUntil(() => !bed.CameraControl.IsMoving, maxFrames: 300);
        Assert.True(Math.Abs(bed.CameraControl.CameraMaxSize - bed.Camera.OrthographicSize) < 1e-3f,
            $"size {bed.Camera.OrthographicSize}, max {bed.CameraControl.CameraMaxSize}, moving {bed.CameraControl.IsMoving}");
    }

    /// <summary>
    /// The zoom-in limit at 4:3 is 3.2 * 4/3 = 4.267, which shows the same half width as 3.2 at
    /// 16:9, about 5.69. At 32:9 the zoom-out limit is 28.8 / 7.11 = 4.05, where the view is
    /// exactly 28.8 wide. At 21:9 a size of 5.4 shows 25.6, so the height still sets the limit.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 5.4f, 3.2f * 4 / 3f)] // 4:3: full zoom-out as tall as the picture, full zoom-in as wide as at 16:9
    [InlineData(1280, 720, 5.4f, 3.2f)]
    [InlineData(1920, 1080, 5.4f, 3.2f)]
    [InlineData(2560, 1080, 5.4f, 3.2f)] // 21:9 sees the side pictures
    [InlineData(3840, 1080, 28.8f / (2 * 3840 / 1080f), 3.2f)] // 32:9: no wider than the picture
    public void The_view_never_leaves_the_picture_at_any_zoom_or_screen_shape(int width, int height, float max, float min)
    {
        using var bed = new SearchBed(width, height).Enter();
        var camera = bed.CameraControl;
        var picture = bed.Search.PictureRegion()!.Value;

        Assert.Equal(max, camera.CameraMaxSize, 3);
        Assert.Equal(min, camera.CameraMinSize, 3);
        AssertInside(picture, bed);

        var centre = new Vector2(width / 2f, height / 2f);
        // Long diagonal drags, one toward each corner, so both axes are pushed to their limits
        // together.
        var corners = new[] { new Vector2(2000, 1500), new Vector2(-2000, -1500), new Vector2(-2000, 1500), new Vector2(2000, -1500) };
        // The steps add up over the rounds to 1, 4 and 14. At a factor of 1.1 a step, 14 would
        // take 5.4 down to about 1.4, so the last round has to stop at the minimum.
        foreach (var steps in new[] { 1, 3, 10 })
        {
            bed.Bed.Host.Input.Wheel(steps, centre);
            bed.Bed.Host.Step();
            foreach (var corner in corners)
            {
                bed.Bed.Host.Input.Drag(centre, centre + corner, frames: 4);
                bed.Bed.Host.Step(6);
                AssertInside(picture, bed);
            }
        }
        Assert.Equal(min, bed.Camera.OrthographicSize, 3);
        // Closing the fingers from 600 to 20 pixels asks for a thirtyfold zoom-out, well past the
        // maximum.
        bed.Bed.Host.Input.Pinch(centre, 600, 20, frames: 5);
        bed.Bed.Host.Step(7);
        Assert.Equal(max, bed.Camera.OrthographicSize, 3);
        AssertInside(picture, bed);
    }

    [Fact]
    public void A_pinch_and_a_wheel_step_zoom_about_their_point()
    {
        using var bed = new SearchBed().Enter();
        var host = bed.Bed.Host;
        var pinchAt = new Vector2(500, 400);
        // The world point under the fingers; it must project back to the same pixel after the
        // zoom.
        var grabbed = bed.Camera.ScreenToWorld(pinchAt);

        host.Input.Pinch(pinchAt, 200, 300, frames: 6);
        host.Step(8);

        // Spreading the fingers from 200 to 300 pixels divides the size by 1.5, giving 3.6, still
        // above the minimum of 3.2.
        Assert.Equal(5.4f * 200 / 300, bed.Camera.OrthographicSize, 3);
        AssertNear(pinchAt, bed.Camera.WorldToScreen(grabbed));

        var pointer = new Vector2(800, 300);
        var under = bed.Camera.ScreenToWorld(pointer);
        var before = bed.Camera.OrthographicSize;
        host.Input.Wheel(1, pointer);
        host.Step();

        // 3.6 / 1.1 is about 3.27, so this step stays clear of the limit too and the exact factor
        // can be checked.
        Assert.Equal(before / CameraController.WheelStepFactor, bed.Camera.OrthographicSize, 3);
        AssertNear(pointer, bed.Camera.WorldToScreen(under));

        // A pinch past the limit stops on it; fingers resting do not move the camera.
        host.Input.Pinch(pinchAt, 100, 900, frames: 3);
        host.Step(5);
        Assert.Equal(bed.CameraControl.CameraMinSize, bed.Camera.OrthographicSize, 4);
        var rest = bed.Camera.Position;
        // Equal start and end distances stand for two fingers that only rest on the screen.
        host.Input.Pinch(pinchAt, 300, 300, frames: 8);
        host.Step(10);
        Assert.Equal(rest, bed.Camera.Position);
    }

    [Fact]
    public void A_drag_pans_with_the_grabbed_point_under_the_pointer_and_is_never_a_tap()
    {
        using var bed = new SearchBed().Enter();
        var host = bed.Bed.Host;
        var teapot = bed.Camera.WorldToScreen(SearchBed.Objects[0].At);

        // Fully zoomed out nothing moves, and a press that wanders off the object and back is still no tap.
        host.Input.Drag(teapot, teapot + new Vector2(150, 0), frames: 5).Drag(teapot + new Vector2(150, 0), teapot, frames: 1);
        host.Step(12);
        Assert.Equal(Vector2.Zero, bed.Camera.Position);
        // The teapot still listed and no points scored show that the press was not taken as a
        // find, though it ended on the object.
        Assert.Contains("teapot", bed.View.ListedIds);
        Assert.Equal(0, bed.View.Points);

        // Four steps bring the size to about 3.69, which leaves room to pan.
        host.Input.Wheel(4, new Vector2(640, 360));
        host.Step();
        var from = new Vector2(700, 300);
        var grabbed = bed.Camera.ScreenToWorld(from);
        // Counted before the drag, so that a drag mistaken for a tap on empty space would show as
        // one more miss.
        var misses = bed.Search.Misclicks;
        host.Input.Drag(from, from + new Vector2(-120, 60), frames: 8);
        host.Step(11);

        AssertNear(from + new Vector2(-120, 60), bed.Camera.WorldToScreen(grabbed));
        Assert.Equal(misses, bed.Search.Misclicks);
        Assert.False(bed.CameraControl.IsMoving);

        // A still press and release is a tap again.
        bed.Tap(SearchBed.Empty);
        Assert.Equal(misses + 1, bed.Search.Misclicks);
    }

    [Fact]
    public void The_keys_zoom_about_the_centre_and_the_whole_scene_button_zooms_fully_out()
    {
        using var bed = new SearchBed().Enter();
        var host = bed.Bed.Host;
        // Zooming about an off-centre point moves the camera away from the origin, so the keys are
        // tested where holding the centre and returning to the origin differ.
        host.Input.Wheel(2, new Vector2(200, 200));
        host.Step();
        var centre = bed.Camera.Position;

        host.Input.PressKey(Key.Plus);
        host.RunFor(0.5);
        Assert.Equal(5.4f / (1.1f * 1.1f * CameraController.StepFactor), bed.Camera.OrthographicSize, 3);
        AssertNear(centre, bed.Camera.Position);

        host.Input.PressKey(Key.Minus);
        host.RunFor(0.5);
        // Minus undoes plus exactly, back to 5.4 / 1.21, about 4.46.
        Assert.Equal(5.4f / (1.1f * 1.1f), bed.Camera.OrthographicSize, 3);

        bed.CameraControl.ShowWholeScene();
        host.RunFor(0.6);
        Assert.Equal(5.4f, bed.Camera.OrthographicSize, 4);
        Assert.Equal(Vector2.Zero, bed.Camera.Position);
    }

    [Fact]
    public void The_same_pan_and_zoom_end_in_the_same_place_at_30_and_60_frames_a_second()
    {
        (Vector2 Position, float Size) Play(float fps)
        {
            using var bed = new SearchBed(fixedDelta: 1f / fps).Enter();
            var host = bed.Bed.Host;
            // A sixth of a second at either rate: 5 frames at 30, 10 at 60. The gestures then last
            // equally long and differ only in how finely they are sampled.
            var frames = (int)(fps / 6);
            host.Input.Pinch(new Vector2(400, 500), 200, 340, frames);
            host.Input.Drag(new Vector2(600, 300), new Vector2(480, 420), frames);
            host.Input.Idle(2).PressKey(Key.Plus);
            // Long enough for the key's zoom to finish at both rates before the result is read.
            host.RunFor(2);
            return (bed.Camera.Position, bed.Camera.OrthographicSize);
        }

        var at30 = Play(30);
        var at60 = Play(60);

        Assert.Equal(at30.Size, at60.Size, 4);
        AssertNear(at30.Position, at60.Position, 1e-3f);
        // Guards against an empty success, where both runs agree because the input never zoomed.
        Assert.NotEqual(5.4f, at60.Size);
    }

    [Fact]
    public void The_lesson_mode_allows_only_the_taught_direction_and_reports_each_limit_once()
    {
        using var bed = new SearchBed().Enter();
        var host = bed.Bed.Host;
        var camera = bed.CameraControl;
        var reports = new List<string>();
        camera.OnTutorialLimitReached += reports.Add;
        camera.IsTutorial = true;
        // While this is true the lesson accepts zooming in only. Reaching the limit turns it over,
        // and the opposite direction is then the one allowed.
        camera.IsZoomIn = true;
        var centre = new Vector2(640, 360);

        // Both gestures ask to zoom out, the direction not being taught, and must neither move the
        // camera nor report a limit.
        host.Input.Pinch(centre, 300, 200, frames: 4).Wheel(-2, centre);
        host.Step(7);
        Assert.Equal(camera.CameraMaxSize, bed.Camera.OrthographicSize);

        // Taps wait while the lesson holds the camera.
        bed.Tap("teapot");
        Assert.Contains("teapot", bed.View.ListedIds);

        // A tenfold zoom-in, far past the minimum size, so the limit is certain to be reached.
        host.Input.Pinch(centre, 200, 2000, frames: 4);
        host.Step(6);
        Assert.Equal(camera.CameraMinSize, bed.Camera.OrthographicSize, 4);
        // A single entry also shows that the refused zoom-out above reported nothing.
        Assert.Equal(["zoom_up"], reports);
        Assert.False(camera.IsZoomIn);

        // Another zoom-in at the limit, now the wrong direction; the list checked below proves it
        // adds no second report.
        host.Input.Wheel(3, centre);
        host.Step();
        Assert.Equal(camera.CameraMinSize, bed.Camera.OrthographicSize, 4);

        // Twenty steps of 1.1 multiply the size by about 6.7, more than enough to go from 3.2 to
        // 5.4.
        host.Input.Wheel(-20, centre);
        host.Step();
        Assert.Equal(["zoom_up", "zoom_down"], reports);
        Assert.Equal(camera.CameraMaxSize, bed.Camera.OrthographicSize, 4);
        Assert.True(camera.IsZoomIn);
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 4)]
    [InlineData(1440, 1080, 2)]
    public void A_found_object_starts_its_flight_at_the_size_it_has_on_screen(int width, int height, int wheelSteps)
    {
        using var bed = new SearchBed(width, height).Enter();
        var teapot = bed.Item("teapot");
        var at = bed.Camera.WorldToScreen(teapot.Transform.WorldPosition);
        // Zooming at the teapot's own position keeps it in view for the tap. Zero steps covers the
        // unzoomed case.
        bed.Bed.Host.Input.Wheel(wheelSteps, at);
        bed.Bed.Host.Step();
        // Measured after the zoom: world width times pixels per world unit gives its width in
        // screen pixels.
        var onScreen = teapot.objectImage.Sprite!.WorldSize.X * bed.Camera.PixelsPerUnit;

        bed.Tap(new Vector2(teapot.Transform.WorldPosition.X, teapot.Transform.WorldPosition.Y));
        var fly = bed.Bed.Host.Loop.Scenes.FindFirst<MyGame.Ho.Ui.HoItemFly>()!;
        var factor = fly.Rect.Canvas!.RootCanvas.ScaleFactor;
        // The icon's own size goes through the flight's scale and the root canvas's scale to reach
        // the same screen pixels.
        var flying = fly._icon.Owner.Get<Zeph.Engine.Interface.UiRect>()!.Size.X * fly.Rect.LocalScale.X * factor;

        // Allows 2 percent, so 2 pixels for an object 100 pixels wide.
        Assert.Equal(onScreen, flying, onScreen * 0.02);
    }

    [Fact]
    public void Leaving_the_level_lets_go_of_the_camera()
    {
        using var bed = new SearchBed().Enter();
        Assert.Same(bed.CameraControl, CameraController.Instance);
        // Checked inside the level first, so that the true expected after leaving shows a real
        // change.
        Assert.False(bed.Bed.Host.Loop.Input.WheelPinchEmulated);

        bed.Bed.SceneLoader.LoadScene(SceneNames.Hub);
        bed.Bed.FinishSceneChange();

        // These values are static and outlive the scene, so they must return to their resting
        // state: no instance, no movement and a zoom of 1.
        Assert.Null(CameraController.Instance);
        Assert.False(CameraController.OnMoveOrZoom);
        Assert.Equal(1f, CameraController.CurrentZoom);
        Assert.True(bed.Bed.Host.Loop.Input.WheelPinchEmulated);
    }

    /// <summary>
    /// Compares the visible world rectangle with the picture edge by edge; touching an edge is
    /// allowed.
    /// </summary>
    private static void AssertInside(RectF picture, SearchBed bed)
    {
        var seen = bed.Camera.VisibleWorld;
        Assert.True(seen.X >= picture.X - Eps && seen.XMax <= picture.XMax + Eps
            && seen.Y >= picture.Y - Eps && seen.YMax <= picture.YMax + Eps, $"{seen} leaves {picture}");
    }

    /// <summary>
    /// The default suits screen pixels as well as world units; the frame rate test passes a tighter
    /// one.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float eps = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= eps, $"expected {expected}, was {actual}");
}
