/*
 * Drives the tutorial overlay, TutorialView, frame by frame on a headless host, in the hub and in
 * a search level. Each overlay test registers a PointingBlock, which returns a lesson id and a
 * list of the blocks made for it; the test then asks the view to show a step and settles it. Taps
 * go through the beds at real screen positions, and the step numbers collected in Tapped tell
 * whether the overlay's zone or the scene underneath received them. Light, zone and dimming
 * positions are compared in screen pixels. Settling must come before a tap that should count,
 * since the zone is absent during the fade-in.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Hub.Ui;
using MyGame.Tests.Hub;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Hosting;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Main.Windows;

namespace MyGame.Tests.Tutorial;

[Collection(GameCoreCollection.Name)]
public sealed class TutorialViewTests
{
    /// <summary>Runs until the step on screen takes taps (its fade-in and zone delay are over).</summary>
    private static void Settle(HeadlessHost host, TutorialView view)
    {
        // Both conditions matter: a view that is ready may still have queued requests, and Pending
        // at zero does not mean that the current fade has ended. The limit of 120 frames turns a
        // stuck queue into a failure with a message instead of an endless loop.
        Assert.True(host.RunUntil(() => view.IsReady && view.Pending == 0, maxFrames: 120), "The step never settled.");
        host.Step(2);
    }

    private static TutorialView ViewOf(HeadlessHost host) =>
        host.Loop.Scenes.FindFirst<TutorialView>() ?? throw new InvalidOperationException("The scene has no tutorial view.");

    private static RectF ScreenRectOf(UiGraphic graphic) => graphic.Rect.ScreenRect;

    /// <summary>
    /// Area shared by two rectangles, in square pixels. Two bands 100 wide starting at 0 and 90
    /// share min(100, 190) - max(0, 90) = 10 across, multiplied by the shared height. Each side is
    /// clamped to zero on its own; otherwise rectangles apart on both axes would multiply two
    /// negatives into a false positive area.
    /// </summary>
    private static float Overlap(RectF a, RectF b) =>
        Math.Max(0, Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X))
        * Math.Max(0, Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_rectangular_light_over_the_play_button_sits_on_it_and_only_its_zone_takes_taps(int width, int height)
    {
        using var bed = new HubBed(new MyGame.Tests.Controllers.ControllersBed(screen: new HeadlessOptions { ScreenWidth = width, ScreenHeight = height })).Enter();
        var host = bed.Inner.Game.Host;
        var play = bed.View._play;
        var playRect = play.Owner.Get<UiRect>()!;
        // The button's size in canvas units, as a lesson reads it off the screen.
        var size = new Vector2(playRect.ScreenRect.Width, playRect.ScreenRect.Height) / (width / Canvas.ReferenceWidth);
        // Made is filled as the view creates blocks, so made[0] can be read only after a step has
        // been shown.
        var (id, made) = PointingBlock.Register(new PointingBlock.Step(HubInterface.PlayIndicator, FlashLightType.Quad, size));
        var view = ViewOf(host);

        view.Show(id, 0);
        Settle(host, view);

        var light = ScreenRectOf(view.LiveLight!);
        var target = playRect.ScreenRect;
        // The float third argument is a tolerance, here one pixel. The integer 3 used in the scale
        // test further down is a number of decimals instead.
        Assert.Equal(target.Center.X, light.Center.X, 1f);
        Assert.Equal(target.Center.Y, light.Center.Y, 1f);
        Assert.Equal(target.Width, light.Width, 1f);
        Assert.Equal(target.Height, light.Height, 1f);
        // The dimming's bands meet without overlapping: an overlap dims a row twice, a dark line across the screen.
        var dimming = view._darkeningOverlay;
        RectF[] bands = [dimming._top.ScreenRect, dimming._bottom.ScreenRect, dimming._left.ScreenRect, dimming._right.ScreenRect];
        // Starting b at a + 1 checks each of the six pairs once and never a band against itself.
        // Less than one square pixel is allowed for rounding.
        for (var a = 0; a < bands.Length; a++)
        for (var b = a + 1; b < bands.Length; b++)
            Assert.True(Overlap(bands[a], bands[b]) < 1f, $"dimming bands {a} and {b} overlap by {Overlap(bands[a], bands[b])} px²");

        // The journal, the energy counter and an empty spot are all under the overlay.
        var opened = bed.Inner.OpenedWindows.Count;
        // Three taps outside the light must leave the window count, the journal's press count and
        // the block's tap list unchanged.
        bed.Click(bed.View._quests._button);
        bed.Click(bed.View._energy._button);
        bed.Click(new Vector2(width / 2f, height / 2f));
        Assert.Equal(opened, bed.Inner.OpenedWindows.Count);
        Assert.Equal(0, bed.View._quests.Presses);
        Assert.Empty(made[0].Tapped);

        bed.Click(play._button);
        // Tapped holds the index of the step that was tapped, so a single 0 means one tap on the
        // first step.
        Assert.Equal([0], made[0].Tapped);
        // The zone took the tap: the real button under it heard nothing (a lesson presses it itself).
        Assert.Equal(0, play.Presses);
        Assert.Equal(opened, bed.Inner.OpenedWindows.Count);
    }

    [Fact]
    public void A_circular_light_on_a_scene_object_follows_it_while_the_camera_moves_and_zooms()
    {
        using var bed = new SearchBed().Enter();
        var host = bed.Bed.Host;
        var (id, _) = PointingBlock.Register(new PointingBlock.Step("teapot", FlashLightType.Circle, new Vector2(180, 180), Follow: true));
        var view = ViewOf(host);
        view.Show(id, 0);
        Settle(host, view);
        var teapot = bed.Item("teapot").Owner;
        // Width of the light before the camera changes, kept as the base that the loop rescales at
        // each zoom.
        var size = ScreenRectOf(view.LiveLight!).Width;

        // The moves and zooms add up, because the camera is not reset between rounds: its offset
        // goes from (1.5, 0) to (-0.5, -1) to (0, -0.5).
        foreach (var (move, zoom) in new[] { (new Vector2(1.5f, 0), 1f), (new Vector2(-2, -1), 1f), (new Vector2(0.5f, 0.5f), 0.8f) })
        {
            var camera = bed.Camera;
            camera.Transform.LocalPosition += new Vector3(move, 0);
            var before = camera.OrthographicSize;
            camera.OrthographicSize *= zoom;
            // The view needs frames to move its light and zone after the camera; measuring at once
            // would read the old places.
            host.Step(2);

            var expected = camera.WorldToScreen(teapot.Transform.WorldPosition);
            var light = ScreenRectOf(view.LiveLight!);
            var zone = view.LiveZone!.Owner.Get<UiRect>()!.ScreenRect;
            Assert.Equal(expected.X, light.Center.X, 1f);
            Assert.Equal(expected.Y, light.Center.Y, 1f);
            Assert.Equal(expected.X, zone.Center.X, 1f);
            Assert.Equal(expected.Y, zone.Center.Y, 1f);
            // A smaller orthographic size shows less of the world, so objects grow on screen by
            // the inverse: a zoom of 0.8 makes the light 1 / 0.8 = 1.25 times as wide.
            size /= zoom;
            Assert.Equal(size, light.Width, 1f);
            Assert.True(before > 0);
        }
    }

    [Fact]
    public void A_step_whose_target_is_missing_logs_once_still_shows_its_text_and_passes_with_a_tap_anywhere()
    {
        using var bed = new HubBed().Enter();
        var host = bed.Inner.Game.Host;
        // Both steps name the same missing marker with different lights, so the test also shows
        // that the second lookup does not warn again.
        var (id, made) = PointingBlock.Register(
            new PointingBlock.Step("no_such_marker", FlashLightType.Circle, new Vector2(150, 150)),
            new PointingBlock.Step("no_such_marker", FlashLightType.Quad, new Vector2(150, 150)));
        var view = ViewOf(host);
        // Capturing has to begin before the first Show, or the warning raised while the step is
        // set up would be missed.
        using var log = new LogCapture();

        view.Show(id, 0);
        Settle(host, view);
        Assert.True(view._textPanel.Owner.ActiveInHierarchy);
        Assert.False(view._arrowBottom.Owner.ActiveSelf);
        // This tap lands near a corner and the next one near the right edge; both count, so the
        // zone is not tied to a spot when the target is missing.
        bed.Click(new Vector2(40, 40));
        Assert.Equal([0], made[0].Tapped);

        view.Show(id, 1);
        Settle(host, view);
        bed.Click(new Vector2(host.Loop.Screen.Width - 40, host.Loop.Screen.Height / 2f));
        Assert.Equal([0, 1], made[0].Tapped);
        // Two steps looked for the marker, yet exactly one warning names it.
        Assert.Single(log.Containing("no_such_marker", LogKind.Warning));
    }

    [Fact]
    public void Show_fades_in_before_the_zone_takes_taps_a_new_step_replaces_the_old_and_hide_fades_out_once()
    {
        using var bed = new HubBed().Enter();
        var host = bed.Inner.Game.Host;
        // The second step differs in light type and has no character, which lets the later checks
        // tell its light and its text panel from those of the first.
        var (id, made) = PointingBlock.Register(
            new PointingBlock.Step(HubInterface.PlayIndicator, FlashLightType.Circle, new Vector2(300, 180)),
            new PointingBlock.Step(HubInterface.JournalIndicator, FlashLightType.Quad, new Vector2(180, 176), Character: CharacterType.None));
        var view = ViewOf(host);
        Assert.Equal(0, view.Alpha);

        // Two requests in one frame: the second waits for the first step's fade-in and zone.
        view.Show(id, 0);
        view.Show(id, 1);
        // Three frames start the fade without finishing it, so alpha lies strictly between 0 and
        // 1, the second request is still queued and there is no zone yet.
        host.Step(3);
        Assert.InRange(view.Alpha, 0.01f, 0.99f);
        Assert.Equal(1, view.Pending);
        Assert.Null(view.LiveZone);
        bed.Click(bed.View._play._button);
        Assert.Empty(made[0].Tapped);

        Settle(host, view);
        Assert.Equal(1, view.Alpha);
        // The second step replaced the first in place: one block, its other light and panel gone.
        Assert.Single(made);
        // The quad light is now the live one and the circle is switched off; without a character,
        // the info panel stands in for the ordinary text panel.
        Assert.Same(view._flashLight, view.LiveLight);
        Assert.False(view._flashLightCircle.Owner.ActiveSelf);
        Assert.True(view._textPanelInfo.Owner.ActiveSelf);
        Assert.False(view._textPanel.Owner.ActiveSelf);
        var journal = bed.View._quests.Owner.Get<UiRect>()!.ScreenRect;
        Assert.Equal(journal.Center.X, ScreenRectOf(view.LiveLight!).Center.X, 1f);
        bed.Click(bed.View._quests._button);
        // Only step 1 is recorded: the tap made during the fade-in was dropped, not held back
        // until the zone appeared.
        Assert.Equal([1], made[0].Tapped);

        // The repeated call must neither restart the fade nor leave a request waiting, which the
        // checks on alpha and Pending below would reveal.
        view.Hide();
        view.Hide();
        host.Step(4);
        // IsHided turns true as the fade-out begins, while the overlay is still partly visible,
        // and the zone is already gone by then.
        Assert.True(view.IsHided);
        Assert.InRange(view.Alpha, 0.01f, 0.99f);
        Assert.Null(view.LiveZone);
        Assert.True(host.RunUntil(() => view.IsReady && view.Pending == 0, maxFrames: 120));
        Assert.Equal(0, view.Alpha);
        Assert.Null(view.LiveLight);
        Assert.False(view.IsShowingStep);
        Assert.False(view._darkeningOverlay.Owner.ActiveSelf);

        // With the overlay gone the hall takes clicks again.
        var opened = bed.Inner.OpenedWindows.Count;
        bed.Click(bed.View._quests._button);
        bed.Inner.Step(20);
        Assert.Equal(opened + 1, bed.Inner.OpenedWindows.Count);
    }

    [Fact]
    public void Nothing_in_the_search_level_takes_a_tap_or_the_back_key_under_the_overlay()
    {
        using var bed = new SearchBed().Enter();
        var host = bed.Bed.Host;
        var (id, made) = PointingBlock.Register(new PointingBlock.Step("teapot", FlashLightType.Circle, new Vector2(180, 180)));
        var view = ViewOf(host);
        var left = bed.View.ItemsLeft;
        view.Show(id, 0);
        Settle(host, view);

        // A wrong object, an empty spot, the pause button and the back key are tried in turn; the
        // ten frames afterwards give any late reaction time to show.
        bed.Tap("cup");
        bed.Tap(SearchBed.Empty);
        bed.TapButton(bed.View._pause!.Owner.Get<UiRect>()!);
        host.Input.PressKey(Key.Escape);
        host.Step(10);

        Assert.Equal(left, bed.View.ItemsLeft);
        // A tap that reached the level's empty ground would leave a misclick mark, and an opened
        // pause would lock the view.
        Assert.Null(Indicator.Find(host.Loop, Indicator.Misclick));
        Assert.False(bed.View.IsLocked);
        Assert.Empty(made[0].Tapped);

        // The zone over the teapot reports the tap; the object is the lesson's to collect, not the search's.
        bed.Tap("teapot");
        Assert.Equal([0], made[0].Tapped);
        Assert.Equal(left, bed.View.ItemsLeft);
    }

    [Fact]
    public void A_lesson_without_a_block_shows_nothing_the_queue_goes_on_and_a_completed_block_is_made_anew()
    {
        using var bed = new HubBed().Enter();
        var host = bed.Inner.Game.Host;
        var (id, made) = PointingBlock.Register(new PointingBlock.Step(HubInterface.PlayIndicator, FlashLightType.Quad, new Vector2(300, 180)));
        var view = ViewOf(host);

        // No block is registered under this name. The request is queued first, so the valid one
        // after it proves that a lesson without a block does not stall the queue.
        view.Show("NoSuchLesson", 0);
        view.Show(id, 0);
        Settle(host, view);
        Assert.Single(made);
        Assert.NotNull(view.LiveLight);

        // The same lesson again keeps its block; once completed, a new request gets a fresh one.
        view.Show(id, 0);
        Settle(host, view);
        Assert.Single(made);
        // Completing drops the block from reuse, so the next request for the same id adds a second
        // entry to made and that entry becomes Current.
        view.Complete();
        view.Show(id, 0);
        Settle(host, view);
        Assert.Equal(2, made.Count);
        Assert.Same(made[1], view.Current);
    }

    /// <summary>
    /// The factor is 16:9 divided by the screen's aspect, capped at 1. For 2340 x 1080 that is
    /// 1.7778 / 2.1667 = 0.8205 and for 2560 x 1080 it is 0.75, while 1024 x 768 is narrower than
    /// 16:9 and keeps 1.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 0.8205f)]
    [InlineData(1024, 768, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1080, 0.75f)]
    public void Scaled_elements_shrink_on_screens_wider_than_sixteen_by_nine(int width, int height, float expected) =>
        Assert.Equal(expected, TutorialView.ScaleFactorFor(width, height), 3);

    [Fact]
    public void The_shipped_settings_give_the_guide_three_pictures_that_exist_and_every_scene_has_one_view()
    {
        using var bed = new SearchBed().Enter();
        var loop = bed.Bed.Host.Loop;
        var settings = TutorialSettings.Load(loop);

        Assert.NotNull(settings);
        // PictureOf returns a path relative to the resources folder, so the three must differ and
        // each must name a file present in the repository.
        var pictures = new[] { CharacterType.Thinking, CharacterType.Joy, CharacterType.JoyMirrored }.Select(settings!.PictureOf).ToList();
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.All(pictures, p => Assert.True(File.Exists(Path.Combine(MyGame.Tests.Art.ArtFiles.RepositoryRoot, "resources", p)), p));
        Assert.Single(loop.Scenes.FindAll<TutorialView>());
    }
}
