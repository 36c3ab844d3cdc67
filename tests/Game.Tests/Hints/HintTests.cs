/*
 * Presses the hint buttons in a running search level and checks the stock spent, the objects
 * picked and the light that flies to them. Level and Give set the stock before entry; Button and
 * Rect find what to tap; Flight waits for the light to appear, and Near matches it to an object on
 * screen. The order within a use matters to these tests: the camera zooms out, the item is taken,
 * the objects are picked, and only then does the light leave.
 */
using System.Numerics;
using MyGame.Economy.Ui;
using MyGame.Ho.Ui;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using MyGame.Tutorial;

namespace MyGame.Tests.Hints;

/// <summary>The bulb and the darts pressed in the real level, as the player presses them.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class HintTests
{
    private const string Bulb = "hint_lamp";
    private const string Darts = "hint_darts";

    [Fact]
    public void The_bulb_spends_one_hint_and_its_light_settles_on_a_listed_free_object_without_collecting_it()
    {
        using var bed = Level(bulbs: 2);
        var bulb = Button<HintBulb>(bed);

        bed.TapButton(Rect(bulb));
        bed.TapButton(Rect(bulb)); // a second press while the first use runs spends nothing
        var flight = Flight(bed);
        bed.Bed.Host.RunUntil(() => flight.Arrived, maxFrames: 300);

        Assert.Equal(1, Game.Items.GetItemCount(Bulb));
        Assert.Equal("1", bulb._counter.Text);
        // Single also demands that exactly one object lies under the light, so an ambiguous
        // landing fails here.
        var target = bed.Search.Items.Single(i => Near(bed, i, flight));
        Assert.Contains(target.Id, bed.View.ListedIds.Take(4));
        Assert.True(target.Owner.ActiveSelf);
        // Seven left and no points show that the bulb only points: the player still has to tap the
        // object.
        Assert.Equal(7, bed.View.ItemsLeft);
        Assert.Equal(0, bed.View.Points);
        Assert.Single(bed.Bed.Host.Loop.Scenes.FindAll<HintFlight>());
    }

    [Theory]
    [InlineData(Zeph.Engine.Input.Key.H, Bulb)]
    [InlineData(Zeph.Engine.Input.Key.D, Darts)]
    public void The_hint_s_key_presses_its_button_and_spends_only_that_hint(Zeph.Engine.Input.Key key, string hint)
    {
        using var bed = new SearchBed();
        // Both hints are stocked with two, so a key wired to the wrong button shows up as a
        // changed count on the other one.
        bed.Enter(beforeEntering: () =>
        {
            Give(Bulb, 2);
            Give(Darts, 2);
            // Past the first level's lesson, where the pause is refused.
            Game.Quests.CompletedQuests.AddRange([HoView.TutorialPhaseQuest, HoView.PauseQuest]);
        });
        var other = hint == Bulb ? Darts : Bulb;

        bed.Bed.Host.Input.PressKey(key);
        bed.Bed.Host.RunUntil(() => bed.Bed.Host.Loop.Scenes.FindFirst<HintFlight>() is not null, maxFrames: 300);

        Assert.Equal(1, Game.Items.GetItemCount(hint));
        Assert.Equal(2, Game.Items.GetItemCount(other));
    }

    [Fact]
    public void A_hint_zooms_the_camera_out_first_and_only_then_takes_its_item()
    {
        using var bed = Level(bulbs: 2);
        // Zooming in first gives the camera a way back to travel; at full view there would be no
        // movement to wait for.
        bed.Bed.Host.Input.Wheel(4, new Vector2(300, 300));
        bed.Bed.Host.Step();
        var camera = bed.CameraControl;
        Assert.True(camera.ZoomFactor > 1.3f);

        bed.TapButton(Rect(Button<HintBulb>(bed)));
        Assert.True(camera.IsMoving);
        // The stock is still 2 while the camera moves and drops to 1 once it stops.
        Assert.Equal(2, Game.Items.GetItemCount(Bulb));

        bed.Bed.Host.RunUntil(() => !camera.IsMoving, maxFrames: 300);
        Assert.Equal(camera.CameraMaxSize, bed.Camera.OrthographicSize, 4);
        Assert.Equal(Vector2.Zero, bed.Camera.Position);
        Assert.Equal(1, Game.Items.GetItemCount(Bulb));
    }

    [Fact]
    public void The_bulbs_light_marks_its_object_by_an_outline_that_pulses_not_by_colour_alone()
    {
        using var bed = Level(bulbs: 1);
        bed.TapButton(Rect(Button<HintBulb>(bed)));
        var flight = Flight(bed);
        bed.Bed.Host.RunUntil(() => flight.Arrived, maxFrames: 300);

        var mark = flight.Owner.FindChild("Mark")!;
        Assert.True(mark.ActiveSelf);
        Assert.True(mark.FindChild("Ring")!.ActiveSelf, "no outline around the hinted object");
        // Forty frames of the mark's scale are sampled; a spread above 0.1 between largest and
        // smallest counts as a pulse, whatever its phase at the start.
        var scales = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            bed.Bed.Host.Step();
            scales.Add(mark.Get<Zeph.Engine.Interface.UiRect>()!.LocalScale.X);
        }
        Assert.True(scales.Max() - scales.Min() > 0.1f, "the mark over the hinted object does not pulse");
    }

    [Fact]
    public void The_bulbs_object_found_before_its_light_leaves_sends_the_light_to_another()
    {
        using var bed = Level(bulbs: 1);
        var bulb = Button<HintBulb>(bed);

        bed.TapButton(Rect(bulb));
        // The object is already picked at the press, before any light exists. Tapping it in that
        // gap forces the hint to choose another target.
        var first = bulb.PickedItems.Single();
        bed.Tap(SearchBed.Objects.First(o => o.Id == first.Id).At);
        var flight = Flight(bed);
        bed.Bed.Host.RunUntil(() => flight.Arrived, maxFrames: 300);

        // The collected object may still be in the scene near the light, so only live, active ones
        // are matched.
        var target = bed.Search.Items.Single(i => i.IsAlive && i.Owner.ActiveSelf && Near(bed, i, flight));
        Assert.NotEqual(first.Id, target.Id);
        Assert.Contains(target.Id, bed.View.ListedIds);
    }

    [Fact]
    public void The_darts_collect_three_listed_objects_and_never_one_that_is_flying()
    {
        using var bed = Level(darts: 2);
        var darts = Button<HintDarts>(bed);
        // The teapot is left in flight on purpose: it is collected but has not landed when the
        // darts choose their three.
        bed.Tap("teapot");

        bed.TapButton(Rect(darts));
        var picked = darts.PickedItems.Select(i => i.Id).ToList();
        bed.TapButton(Rect(darts)); // pressed again while its objects are reserved: nothing
        bed.Land();
        bed.Bed.Host.Step(60);
        bed.Land();

        Assert.Equal(3, picked.Count);
        Assert.DoesNotContain("teapot", picked);
        Assert.Equal(1, Game.Items.GetItemCount(Darts));
        // Seven objects, less the teapot and the three darts' picks, leave 3.
        Assert.Equal(3, bed.View.ItemsLeft);
        Assert.All(picked, id => Assert.DoesNotContain(id, bed.View.ListedIds));
        Assert.Equal(0, bed.View.WaitingItemsCount);
        Assert.True(bed.View.Points > 0);
    }

    [Fact]
    public void The_darts_with_two_objects_left_collect_both_for_one_hint()
    {
        // The small quest leaves fewer objects than the three that darts normally take; one hint
        // must still be spent and the level won.
        using var bed = Level(darts: 1, quest: SearchBed.SmallQuest);

        bed.TapButton(Rect(Button<HintDarts>(bed)));
        bed.Bed.Host.Step(60);
        bed.Land();

        Assert.Equal(0, Game.Items.GetItemCount(Darts));
        Assert.True(bed.View.IsWin);
    }

    [Theory]
    [InlineData(0, true)]   // none held: the booster shop opens for that hint, nothing is spent
    [InlineData(-1, false)] // never held: locked, nothing happens
    public void A_hint_without_stock_spends_nothing_and_acts_on_nothing(int held, bool buyShown)
    {
        using var bed = Level(bulbs: held, darts: held);

        // Both hints are tried in one level, so each round closes the shop and waits for the pause
        // to end; otherwise the next press would meet a paused level.
        foreach (var hint in new HintView[] { Button<HintBulb>(bed), Button<HintDarts>(bed) })
        {
            Assert.Equal(buyShown, hint._buy.ActiveSelf);
            Assert.Equal(!buyShown, hint._lock.ActiveSelf);
            Assert.False(hint._count.ActiveSelf);
            bed.TapButton(Rect(hint));
            bed.Bed.Host.RunFor(1);
            var shop = bed.Bed.Host.Loop.Scenes.FindFirst<BoosterShopWindow>();
            // For a locked hint no shop is found, so both sides are null; for an empty one the
            // shop must carry that hint's own id.
            Assert.Equal(buyShown ? hint.Data!.Id : null, shop?.Info?.Id);
            shop?.Close(null);
            bed.Bed.Host.RunUntil(() => !bed.View.OnPause, maxFrames: 300);
            bed.Bed.Host.RunFor(1);
        }

        Assert.Equal(held, Game.Items.GetItemCount(Bulb));
        Assert.Equal(held, Game.Items.GetItemCount(Darts));
        Assert.Empty(bed.Bed.Host.Loop.Scenes.FindAll<HintFlight>());
        Assert.Equal(7, bed.View.ItemsLeft);
        Assert.False(bed.View.OnPause);
    }

    [Fact]
    public void The_bulb_in_the_first_lesson_points_at_the_taught_slot()
    {
        using var bed = Level(bulbs: 3, firstLessonDone: false);
        Assert.True(Game.Tutorial.IsTutorialUnlocked(TutorialIds.FirstHoBlock));
        // In tutorial mode the random choice must give way to the taught slot, so the pick is
        // compared with the entry at tutorialItem.
        bed.CameraControl.IsTutorial = true;

        var picks = bed.View.GetRandomItemsPositionFromList(1, false);

        Assert.Equal(bed.View.ListedIds[bed.View.tutorialItem], picks.Single().Id);
    }

    /// <summary>
    /// A count of -1, the default, leaves a hint never held and therefore locked, so each test
    /// names only the hint it uses.
    /// </summary>
    private static SearchBed Level(int bulbs = -1, int darts = -1, string quest = SearchBed.Quest, bool firstLessonDone = true)
    {
        var bed = new SearchBed(firstLessonDone: firstLessonDone);
        bed.Enter(quest, beforeEntering: () =>
        {
            Give(Bulb, bulbs);
            Give(Darts, darts);
        });
        return bed;
    }

    /// <summary>
    /// Goes one above the count and back, so 0 ends as an item held before with none left. For 2
    /// the count goes to 3, then 2.
    /// </summary>
    private static void Give(string id, int count)
    {
        if (count < 0)
            return;
        Assert.True(Game.Items.UpdateItem(id, count + 1));
        Assert.True(Game.Items.UpdateItem(id, -1));
    }

    private static T Button<T>(SearchBed bed) where T : HintView => bed.View._hints.OfType<T>().Single();

    private static Zeph.Engine.Interface.UiRect Rect(HintView hint) => hint._button.Owner.Get<Zeph.Engine.Interface.UiRect>()!;

    /// <summary>Runs until the use animation has ended and the hint's light is on its way.</summary>
    private static HintFlight Flight(SearchBed bed)
    {
        // The wait gives up after 300 frames, and the throw below then names the cause instead of
        // a null failing later.
        bed.Bed.Host.RunUntil(() => bed.Bed.Host.Loop.Scenes.FindFirst<HintFlight>() is not null, maxFrames: 300);
        return bed.Bed.Host.Loop.Scenes.FindFirst<HintFlight>() ?? throw new InvalidOperationException("No hint flight.");
    }

    private static bool Near(SearchBed bed, HoItem item, HintFlight flight)
    {
        // The object's place is in screen pixels and the light's in canvas units, so the pixels
        // are divided by the canvas scale first: at scale 2, pixel 400 is unit 200. Two units of
        // slack allow for rounding.
        var screen = bed.Camera.WorldToScreen(item.Transform.WorldPosition);
        var factor = flight.Rect.Canvas!.RootCanvas.ScaleFactor;
        return Vector2.Distance(screen / factor, flight.Rect.AnchoredPosition) < 2f;
    }
}
