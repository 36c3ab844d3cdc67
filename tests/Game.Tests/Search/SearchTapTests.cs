/*
 * Plays the search level by tapping and checks what is found, what is listed next, how points and
 * the combo add up, and what a miss costs. A test normally enters a level through SearchBed, taps
 * world points or object ids, and runs frames until flights land or effects fade. Results are read
 * from the view, the scene's items, LevelTimers and the misclick indicator. A listed slot is
 * refilled only after its flight lands, so tests that need later objects call Land first.
 */
using System.Numerics;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Tests.Support;
using Zeph.Engine.Animation;
using Zeph.Engine.Interface;

namespace MyGame.Tests.Search;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// share statics such as Game.Ho and LevelTimers.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class SearchTapTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own bed and Dispose
    /// ends it.
    /// </summary>
    private readonly SearchBed _bed = new();

    private static BalanceDb Balance => DatabaseController.BalanceDb!;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_first_four_objects_in_placement_order_are_listed_by_their_names()
    {
        _bed.Enter();

        Assert.Equal(["teapot", "scales", "egg", "cup"], _bed.View.ListedIds);
        Assert.Equal(["Teapot", "Scales", "Egg", "Cup"], _bed.View.ListedNames);
        Assert.Equal(SearchBed.Objects.Length, _bed.Search.Items.Count);
    }

    [Fact]
    public void Two_fast_taps_on_a_listed_object_collect_it_once()
    {
        _bed.Enter();
        var screen = _bed.Camera.WorldToScreen(SearchBed.Objects[1].At);

        // Both taps are queued before any frame runs, and the four frames give each tap its two.
        // One flight and one item cost show that the second tap found nothing to collect.
        _bed.Bed.Host.Input.Tap(screen).Tap(screen);
        _bed.Bed.Host.Step(4);

        Assert.False(_bed.Item("scales").Owner.ActiveSelf);
        Assert.Equal(Balance.ItemCost, _bed.View.Points);
        Assert.Equal(SearchBed.Objects.Length - 1, _bed.View.ItemsLeft);
        Assert.Single(_bed.Bed.Host.Loop.Scenes.FindAll<HoItemFly>());
    }

    [Fact]
    public void A_found_object_leaves_the_scene_in_the_frame_of_its_tap_and_its_slot_then_shows_the_next_object()
    {
        _bed.Enter();

        _bed.Tap("egg");
        Assert.False(_bed.Item("egg").Owner.ActiveSelf);
        // The slot keeps the found object's name while its flight is in the air.
        Assert.Equal("egg", _bed.View.ListedIds[2]);

        _bed.Land();
        // The ladle is fifth in placement order and takes the egg's slot, while the other three
        // stay where they were.
        Assert.Equal(["teapot", "scales", "ladle", "cup"], _bed.View.ListedIds);
        Assert.Equal("Ladle", _bed.View.ListedNames.ElementAt(2));
        // The found item may be gone from the list or still in it but dead, and both are accepted.
        Assert.DoesNotContain(_bed.Search.Items, i => i.Id == "egg" && i.IsAlive);
        Assert.Equal(1f / SearchBed.Objects.Length, _bed.View.Progress, 3);
    }

    [Fact]
    public void An_object_that_is_not_listed_stays_and_its_tap_counts_as_a_miss()
    {
        _bed.Enter();
        // The candle is last of the seven, so it lies in the scene but is outside the four listed.
        var before = _bed.Search.Misclicks;

        _bed.Tap("candle");

        Assert.True(_bed.Item("candle").Owner.ActiveSelf);
        Assert.Equal(0, _bed.View.Points);
        Assert.Equal(before + 1, _bed.Search.Misclicks);
    }

    [Theory]
    [InlineData("glass", true)]
    [InlineData("ladle", false)]
    public void Only_the_glass_is_hit_anywhere_in_its_box(string id, bool foundAtCorner)
    {
        // Listing both: the glass and the ladle follow the first four in placement order.
        _bed.Enter();
        foreach (var first in new[] { "teapot", "scales" })
            _bed.Tap(first);
        // The two slots refill on landing. Without the wait neither the ladle nor the glass would
        // be listed, and both taps would miss for the wrong reason.
        _bed.Land();
        var item = _bed.Item(id);
        var size = item.objectImage.Sprite!.WorldSize;
        var corner = item.Transform.WorldPosition;

        // The box reaches 0.5 of its size from the centre, so 0.47 is just inside the corner. The
        // ladle is listed too, so its miss comes from a hit shape narrower than its box.
        _bed.Tap(new Vector2(corner.X, corner.Y) + size * 0.47f);

        Assert.Equal(foundAtCorner, !item.Owner.ActiveSelf);
    }

    /// <summary>
    /// With 0.2 seconds between finds the multipliers are 1, 2 and 3, six item costs in all. With 6
    /// seconds each find starts again at 1, which makes three.
    /// </summary>
    [Theory]
    [InlineData(0.2, 1 + 2 + 3)]
    [InlineData(6.0, 1 + 1 + 1)]
    public void Finds_inside_the_combo_window_raise_the_multiplier_and_an_ended_window_starts_again(double gap, int multipliers)
    {
        _bed.Enter();

        foreach (var id in new[] { "teapot", "scales", "egg" })
        {
            _bed.Tap(id);
            _bed.Bed.Host.RunFor(gap);
        }

        Assert.Equal(Balance.ItemCost * multipliers, _bed.View.Points);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fourth_miss_costs_time_and_shows_the_effect_only_against_the_clock(bool clock)
    {
        _bed.Enter(clock: clock);
        // Without a clock this is -1, and it must still be -1 after the misses.
        var before = LevelTimers.Remaining(LevelTimers.Clock);

        for (var i = 0; i < 3; i++)
            _bed.Tap(SearchBed.Empty);
        var afterThree = LevelTimers.Remaining(LevelTimers.Clock);
        _bed.Tap(SearchBed.Empty);
        var afterFour = LevelTimers.Remaining(LevelTimers.Clock);

        Assert.Equal(before, afterThree, 3);
        Assert.Equal(clock, Indicator.Find(Indicator.Misclick) is not null);
        // The fine is taken once, on the fourth miss, because the three before it left the clock
        // unchanged.
        if (clock)
            Assert.Equal(before - Balance.Fine, afterFour, 3);
        else
            Assert.Equal(-1, afterFour);
    }

    /// <summary>
    /// Rings are recognised by their animation controller's name, so other effects in the same
    /// container are not counted.
    /// </summary>
    private List<AnimationPlayer> Ripples() =>
        _bed.View.EffectsContainer.Owner.FindAllInDescendants<AnimationPlayer>()
            .Where(a => a.ControllerName == MissRippleTemplate.ControllerName).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_free_miss_shows_a_ring_where_it_landed_that_costs_nothing_and_goes_again(bool clock)
    {
        _bed.Enter(clock: clock);
        var before = LevelTimers.Remaining(LevelTimers.Clock);
        var at = _bed.Camera.WorldToScreen(SearchBed.Empty);

        _bed.Tap(SearchBed.Empty);

        var ring = Assert.Single(Ripples());
        var rect = ring.Owner.Get<UiRect>()!;
        Assert.True(Vector2.Distance(at, rect.ScreenRect.Center) < 2, $"the ring is at {rect.ScreenRect.Center}, the click at {at}");
        // An image that took hits would swallow taps meant for the scene beneath it.
        Assert.DoesNotContain(ring.Owner.FindAllInDescendants<UiImage>(), i => i.HitTestTarget);
        Assert.Equal(before, LevelTimers.Remaining(LevelTimers.Clock), 3);
        Assert.Equal(0, _bed.View.Points);
        Assert.Null(Indicator.Find(Indicator.Misclick));

        // A tap under the fading ring still finds the object there.
        _bed.Tap("scales");
        Assert.False(_bed.Item("scales").Owner.ActiveSelf);

        _bed.Bed.Host.RunFor(0.6);
        Assert.Empty(Ripples());
    }

    [Fact]
    public void The_penalised_miss_shows_its_own_cross_and_no_ring()
    {
        _bed.Enter(clock: true);
        for (var i = 0; i < 3; i++)
            _bed.Tap(SearchBed.Empty);
        // Lets the rings of the three free misses fade, so that any ring found afterwards could
        // only come from the fourth.
        _bed.Bed.Host.RunFor(0.6);

        _bed.Tap(SearchBed.Empty);

        Assert.Empty(Ripples());
        Assert.NotNull(Indicator.Find(Indicator.Misclick));
    }

    [Fact]
    public void A_penalty_never_takes_the_clock_below_zero()
    {
        _bed.Enter(clock: true);
        LevelTimers.Restart(LevelTimers.Clock, 4.5);

        for (var i = 0; i < 4; i++)
            _bed.Tap(SearchBed.Empty);

        // The fourth miss takes the fine from 4.5 seconds, and the clock must stop at exactly 0. A
        // negative value could be confused with the -1 of a missing clock.
        Assert.Equal(0, LevelTimers.Remaining(LevelTimers.Clock));
    }

    [Fact]
    public void Taps_wait_while_the_level_is_locked_by_its_entry()
    {
        // SearchBed.Enter returns only once the lock is gone, so the level is set up and loaded by
        // hand to stop earlier.
        Game.Ho.UnlockHo(SearchBed.SceneId);
        Game.Ho.CurrentQuest = SearchBed.Quest;
        Game.Ho.CurrentData = DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == SearchBed.SceneId);
        _bed.Bed.SceneLoader.LoadScene(MyGame.Scenes.SceneNames.Ho);
        // Stops as soon as the items exist, while the entry still holds the lock. The tap then has
        // a real, listed object under it and only the lock can refuse it.
        Assert.True(_bed.Bed.Host.RunUntil(() => _bed.Bed.Host.Loop.Scenes.FindFirst<HoSceneView>() is { Items.Count: > 0 }));

        Assert.True(_bed.View.IsLocked);
        _bed.Tap("teapot");
        Assert.True(_bed.Item("teapot").Owner.ActiveSelf);
    }
}
