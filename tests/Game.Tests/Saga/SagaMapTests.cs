using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Saga;
using MyGame.Tests.Controllers;
using MyGame.Tests.Support;
using Zeph.Engine.Persistence;
using Zeph.Main;

namespace MyGame.Tests.Saga;

/// <summary>The saga map over the real hall: one card per catalogue scene matched to progress by id, marks and
/// ribbons that follow the open quests and upgrades, and the chapter-closing card from renovation to countdown.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class SagaMapTests
{
    private static string Kind(SagaCardBase card) => card switch
    {
        SagaCardUnlocked => "open",
        SagaCardLockedFinal => "final",
        _ => "closed",
    };

    [Fact]
    public void Cards_follow_the_catalogue_and_match_progress_by_scene_id_also_when_an_update_adds_scenes_before_the_others()
    {
        var store = new MemoryPreferenceStore();
        using (var bed = new MapBed(store: store))
        {
            bed.Inner.Ho.UnlockHo("kitchen");
            bed.Inner.Ho.UnlockHo("garden");
            bed.Inner.Ho.UpdatePointForHo("garden", 400);
            var saga = bed.OpenSaga();
            Assert.Equal(["kitchen:open", "garden:open", "bakery:final"], saga.Cards.Select(c => c.ID + ":" + Kind(c)));
        }

        // The update puts new scenes first and between: the stored records still belong to their own scenes.
        var world = MapBed.WithStoryBeat(new ControllerFixtures());
        world.Scenes.Scenes.Insert(0, ControllerFixtures.Scene("harbour", ["lantern"], 100, 100, 100, 100, 100));
        world.Scenes.Scenes.Insert(2, ControllerFixtures.Scene("pier", [], 100, 100, 100, 100, 100));
        world.Scenes.Scenes.Insert(3, ControllerFixtures.Scene("market", [], 100, 100, 100, 100, 100));
        using var updated = new MapBed(world, store);
        var map = updated.OpenSaga();

        Assert.Equal(["harbour:closed", "kitchen:open", "pier:closed", "market:closed", "garden:open", "bakery:final"],
            map.Cards.Select(c => c.ID + ":" + Kind(c)));
        var garden = map.Card<SagaCardUnlocked>("garden")!;
        Assert.Equal(400, garden._stars.Info!.Count);
        Assert.Equal(1, garden._stars.FullStars);

        // The row is wider than the screen now: the wheel turns it, never past its ends.
        var start = map._container.AnchoredPosition.X;
        updated.Wheel(map._scrollView, -3);
        Assert.True(map._container.AnchoredPosition.X < start);
        updated.Wheel(map._scrollView, 40);
        Assert.Equal(0, map._container.AnchoredPosition.X, 1);

        // Escape closes the map.
        updated.PressEscape();
        updated.WaitAllClosed();
        Assert.Null(updated.Saga);
    }

    [Fact]
    public void Marks_and_ribbons_follow_the_open_quests_and_upgrades_and_a_scene_opening_rebuilds_the_row()
    {
        using var bed = new MapBed();
        bed.Play("dialog_1");
        var saga = bed.OpenSaga();

        var kitchen = saga.Card<SagaCardUnlocked>("kitchen")!;
        Assert.True(kitchen._isQuest);
        Assert.Equal(1, kitchen.Flags);
        Assert.True(kitchen._ribbon.ActiveSelf);
        Assert.False(kitchen._ribbonLocked.ActiveSelf);
        var cookbook = kitchen.Items.Single(i => i.Id == "cookbook");
        var whisk = kitchen.Items.Single(i => i.Id == "whisk");
        Assert.True(cookbook._quest.ActiveSelf);
        Assert.False(whisk._quest.ActiveSelf);
        Assert.False(whisk._back.ActiveSelf);
        Assert.Equal(0.3f, whisk._icon.Color.A, 2);
        Assert.Equal("cookbook", cookbook._indicator.Id);
        Assert.Equal("kitchen_play_button", kitchen._playIndicator.Id);
        Assert.Equal("quest_1", kitchen.GetQuestForLocation());

        // The garden opens while the map is shown: its card is rebuilt as an open one.
        Assert.IsType<SagaCardLockedSimple>(saga.Cards.Single(c => c.ID == "garden"));
        bed.Inner.Ho.UnlockHo("garden");
        bed.Inner.Step(2);
        Assert.True(saga.Card<SagaCardUnlocked>("garden")!._ribbonLocked.ActiveSelf);

        bed.PressEscape();
        bed.Play("quest_1", "dialog_2");
        bed.CloseAll();
        saga = bed.OpenSaga();
        var garden = saga.Card<SagaCardUnlocked>("garden")!;
        Assert.True(garden._isQuest);
        Assert.True(garden._isLocation);
        Assert.Equal("0/1", garden._count.Text);
        Assert.True(garden._ribbonAdditional.ActiveSelf);
        Assert.False(garden._ribbonFull.ActiveSelf);

        // An upgrade also needs the garden's apples: the quest mark wins on the item, the card has all three flags.
        bed.Inner.Hub.CanBeUpdated = true;
        bed.Inner.Player.UpdateCoins(10);
        Assert.True(bed.Inner.Hub.CompleteItem("counter"));
        saga.SetCards("");
        garden = saga.Card<SagaCardUnlocked>("garden")!;
        var apples = garden.Items.Single(i => i.Id == "apples");
        Assert.True(apples.IsForUpgrade);
        Assert.True(apples._quest.ActiveSelf);
        Assert.False(apples._upgrade.ActiveSelf);
        Assert.Equal(3, garden.Flags);
        Assert.True(garden._ribbonFull.ActiveSelf);

        // Play opens the start window of that scene.
        bed.Inner.Step(1);
        bed.Click(garden._playButton, frames: 30);
        var start = bed.Opened.Last(o => o.Name == "StartWindow").Data as StartWindow.Data;
        Assert.Equal("garden", start!.Ho.Id);
        Assert.True(start.IsLocation && start.IsQuest && start.IsUpgrade);
    }

    [Fact]
    public void The_final_card_follows_the_renovation_then_the_story_then_counts_down_and_its_skip_is_charged_once()
    {
        using var bed = new MapBed();
        var saga = bed.OpenSaga();
        var final = saga.Card<SagaCardLockedFinal>("bakery")!;
        Assert.True(final._progress.Owner.ActiveSelf);
        Assert.Equal(0, final._progress.Value);
        Assert.Equal("0/5", final._progressText!.Text);
        Assert.Equal(SagaCardLockedFinal.HoLockedUpgradeHub, final._description.key);
        Assert.False(final._unlockButton.Owner.ActiveSelf);
        Assert.False(final.TimerParent.ActiveSelf);
        Assert.False(final._arrow.ActiveSelf);

        bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");
        bed.Inner.RenovateAll();
        saga = bed.OpenSaga();
        final = saga.Card<SagaCardLockedFinal>("bakery")!;
        Assert.Equal("5/5", final._progressText!.Text);
        Assert.Equal(SagaCardLockedFinal.HoLockedCompleteQuest, final._description.key);
        Assert.False(final._unlockButton.Owner.ActiveSelf);

        if (bed.Inner.Quests.GetQuestData("quest_9.5") is not null)
            bed.Inner.Play("quest_9.5");
        bed.Inner.Play(MapBed.StoryBeat);
        bed.Inner.Step(5);
        // The renovation's quest opened the journal by itself over the map: the player closes it.
        bed.CloseAll();
        saga = bed.OpenSaga();
        final = saga.Card<SagaCardLockedFinal>("bakery")!;
        Assert.True(final._unlockButton.Owner.ActiveSelf);
        Assert.Equal("00:00:02", final._timer.Text);

        bed.Click(final._unlockButton);
        Assert.True(BaseLoaderComponents.Time.IsExistEvent("bakery"), $"{bed.Inner.Hub.IsHubComplete} {bed.Inner.Ho.GetHoData("bakery")!.Unlocked} {bed.Inner.Game.Windows.NameShowedWindow} {final.Owner.ActiveInHierarchy} {final._unlockButton.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect}");
        Assert.True(final._skipButton.Owner.ActiveSelf);
        Assert.False(final._unlockButton.Owner.ActiveSelf);
        Assert.Equal("10", final._cost.Text);

        // Too poor: the bank is offered and nothing is spent.
        bed.Inner.Player.UpdateCoins(-bed.Inner.Player.Coins + 4);
        bed.Click(final._skipButton, frames: 30);
        Assert.Equal(4, bed.Inner.Player.Coins);
        Assert.Contains(bed.Opened, o => o.Name == "BankWindow");
        Assert.True(BaseLoaderComponents.Time.GetRemainingTimeEvent("bakery") > 0);

        // Two quick presses pay once; the scene opens on the next tick and its card turns into an open one.
        bed.Inner.Player.UpdateCoins(21);
        var at = final._skipButton.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center;
        bed.Inner.Game.Host.Input.Tap(at);
        bed.Inner.Step(1);
        bed.Inner.Game.Host.Input.Tap(at);
        bed.Inner.Step(60);
        Assert.Equal(15, bed.Inner.Player.Coins);
        Assert.True(bed.Inner.Ho.GetHoData("bakery")!.Unlocked);
        Assert.IsType<SagaCardUnlocked>(saga.Cards.Single(c => c.ID == "bakery"));
    }

    [Theory]
    [InlineData(7200f, "02:00:00")]
    [InlineData(59f, "00:00:59")]
    [InlineData(0.2f, "00:00:01")]
    public void The_countdown_reads_in_hours_minutes_and_whole_seconds_rounded_up(float seconds, string shown) =>
        Assert.Equal(shown, StartWindow.FormatCountdown(seconds));
}
