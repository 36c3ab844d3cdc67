/*
 * Checks the star arithmetic on a bare threshold table, then the same counting through the
 * controller, where the points already recorded for a scene serve as the starting value.
 */
using MyGame.Ho;
using MyGame.Tests.Support;

namespace MyGame.Tests.Controllers;

/// <summary>Star increments add up to thresholds; a win earns the thresholds it crosses.</summary>
public sealed class StarThresholdsTests
{
    /// <summary>
    /// The increments sum to thresholds of 100, 300, 600, 1000 and 1500 points. A win from 250 by
    /// 400 ends at 650 and so crosses 300 and 600, which earns two stars.
    /// </summary>
    private static readonly StarThresholds Stars = new(100, 200, 300, 400, 500);

    [Theory]
    [InlineData(250, 400, 2)]
    [InlineData(0, 100, 1)]
    [InlineData(0, 99, 0)]
    [InlineData(299, 1, 1)]
    [InlineData(1400, 5000, 1)]
    [InlineData(1500, 10, 0)]
    [InlineData(0, 1500, 5)]
    public void A_win_earns_one_star_for_each_threshold_it_reaches(int before, int gained, int earned) =>
        Assert.Equal(earned, Stars.Earned(before, gained));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(650, 3)]
    [InlineData(1500, 5)]
    public void A_scene_holds_the_stars_whose_thresholds_its_points_reach(int points, int stars) =>
        Assert.Equal(stars, Stars.StarsFor(points));

    [Theory]
    [InlineData(1, 50, 0.5f)]
    [InlineData(2, 200, 0.5f)]
    [InlineData(2, 300, 1f)]
    [InlineData(3, 200, 0f)]
    public void A_star_is_filled_by_the_share_of_its_own_increment(int star, int points, float fill) =>
        Assert.Equal(fill, Stars.Fill(star, points), 3);
}

[Collection(GameCoreCollection.Name)]
public sealed class SceneStarsTests
{
    [Fact]
    public void The_controller_counts_earned_stars_from_the_scene_record_before_its_points_are_added()
    {
        using var bed = new ControllersBed();
        bed.Ho.UpdatePointForHo("kitchen", 250);

        // The record stays at 250 here, so the next line still finds one star. An unknown scene
        // earns zero rather than throwing.
        Assert.Equal(2, bed.Ho.GetEarnedStars("kitchen", 400));
        Assert.Equal(1, bed.Ho.GetStars("kitchen"));
        Assert.Equal(0, bed.Ho.GetEarnedStars("no_such_scene", 400));
    }
}
