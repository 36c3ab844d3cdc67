/*
 * Checks the level view in a loaded scene: the clock text, which panels are shown, how the panels
 * scale with the screen's shape, and the way out of a level with nothing to find. Each test
 * creates its own bed, since the screen size is given at construction. Changes to the timer or the
 * window size show only after the host has stepped, so the tests step before they read the view.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Interface;

namespace MyGame.Tests.Search;

[Collection(GameCoreCollection.Name)]
public sealed class LevelViewTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 59.2 shows as 00:59 and 0.7 as 00:00. Sixty seconds
    /// carry into the minutes, so 61 shows as 01:01.
    /// </summary>
    [Theory]
    [InlineData(59.2, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(0.7, "00:00")]
    [InlineData(600, "10:00")]
    public void The_clock_shows_whole_minutes_and_seconds(double secondsLeft, string shown)
    {
        using var bed = new SearchBed();
        bed.Enter(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, secondsLeft);

        bed.Bed.Host.Step();

        Assert.Equal(shown, bed.Bed.Host.Loop.Scenes.FindFirst<HoTimer>()!._timer.Text);
    }

    [Fact]
    public void Without_a_clock_the_clock_panel_is_hidden()
    {
        using var bed = new SearchBed();
        bed.Enter(clock: false);

        Assert.False(bed.View._timerPanel.ActiveSelf);
        Assert.NotNull(Indicator.Find(Indicator.HoPanel));
        Assert.NotNull(Indicator.Find(Indicator.Lamp));
        Assert.NotNull(Indicator.Find("teapot"));
    }

    /// <summary>
    /// The scale is 16:9 divided by the screen's own ratio, and at most 1. For 2400 by 1080 that is
    /// 1.778 / 2.222 = 0.8; 1440 by 1080 is narrower than 16:9 and stays at 1 instead of growing.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.8f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1440, 1080, 1f)]
    public void Screens_wider_than_sixteen_by_nine_shrink_the_bottom_band_and_the_clock_and_pause_panels(int width, int height, float scale)
    {
        using var bed = new SearchBed(width, height);
        bed.Enter(clock: true);

        foreach (var panel in new[] { bed.View._bottomPanel, bed.View._timerPanel, bed.View._pausePanel })
        {
            var actual = panel.Get<UiRect>()!.LocalScale;
            Assert.Equal(scale, actual.X, 4);
            Assert.Equal(scale, actual.Y, 4);
        }
        // The top panel is not part of the fit and keeps its full size on wide screens too.
        Assert.Equal(Vector2.One, bed.View._topPanel.Get<UiRect>()!.LocalScale);
    }

    [Fact]
    public void A_resized_window_fits_the_bands_again_from_their_authored_size_and_keeps_the_scene_framed()
    {
        using var bed = new SearchBed(1280, 720);
        bed.Enter(clock: true);
        var bottom = bed.View._bottomPanel.Get<UiRect>()!;
        // Read at 1280 by 720, which is 16:9 with a scale of 1, so this is still the authored
        // offset.
        var authoredY = bottom.AnchoredPosition.Y;
        var host = bed.Bed.Host;

        // 21:9, then 4:3, then 21:9 again, then back to 16:9: each fit starts from the authored size, never from the last.
        foreach (var (width, height, scale) in new[] { (2520, 1080, 16f / 21f), (1024, 768, 1f), (2520, 1080, 16f / 21f), (1280, 720, 1f) })
        {
            host.Screen.Resize(width, height);
            host.Step();
            foreach (var panel in new[] { bed.View._bottomPanel, bed.View._timerPanel, bed.View._pausePanel })
                Assert.Equal(scale, panel.Get<UiRect>()!.LocalScale.X, 4);
            // The offset shrinks along with the band. A fit that built on the previous one would
            // drift by the second 21:9 pass and miss both this value and the scale.
            Assert.Equal(authoredY * scale, bottom.AnchoredPosition.Y, 3);
            // The bottom band stays on the bottom edge of the screen, the camera keeps the scene's height in view.
            Assert.InRange(bottom.ScreenRect.Y, -1f, 1f);
            // The world point one orthographic size above the centre must land on the top edge of
            // the window, whatever its width.
            Assert.Equal(height, bed.Camera.WorldToScreen(new Vector2(0, bed.Camera.OrthographicSize)).Y, 1);
        }
    }

    [Fact]
    public void A_level_without_objects_is_closed_to_the_hub_without_counting_a_loss()
    {
        using var bed = new SearchBed();
        // One win is stored beforehand so that a counted loss would show as 0 at the end.
        Game.Ho.UpdateWinsForHo(SearchBed.SceneId, 1);
        // Empty settings give the level no objects to place.
        bed.Bed.Host.Resources.Add("kitchenSettings", new MyGame.Databases.HoSettings());

        // The level is loaded straight through the scene loader here, so the quest and the scene
        // data have to be set by hand first.
        Game.Ho.CurrentQuest = SearchBed.Quest;
        Game.Ho.CurrentData = MyGame.Databases.DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == SearchBed.SceneId);
        bed.Bed.SceneLoader.LoadScene(SceneNames.Ho);
        Assert.True(bed.Bed.Host.RunUntil(() => bed.Bed.Host.Loop.Scenes.ActiveSceneName == SceneNames.Hub));
        bed.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, bed.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(1, Game.Ho.GetHoData(SearchBed.SceneId)!.Wins);
    }
}
