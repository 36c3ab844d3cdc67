using System.Numerics;
using MyGame.Databases;
using MyGame.Hub.Ui;
using MyGame.Ho.Ui;
using MyGame.Narrative.Dressing;
using MyGame.Quests;
using MyGame.Quests.Ui;
using MyGame.Saga;
using MyGame.Tutorial.Lessons;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Rendering;
using Zeph.Main;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The hall's lessons, each from a save at the point of the story where a player meets it, in the order a player
/// meets them: it starts on its own trigger, is passed by clicking only where each step takes taps, completes, and
/// leaves the screen, the clock and the camera as they were, with the coins and items the story promises.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class HubLessonTests
{
    private static int Coins => Game.Player.Coins;

    private static int RewardCoins(string quest) =>
        DatabaseController.QuestsDb!.Find(quest)!.Rewards.Where(r => r.Id == "coins").Sum(r => r.Count);

    /// <summary>The lesson's view is down and the clock and camera are as the hall had them.</summary>
    private static void AssertRestored(LessonBed bed, (Vector2 Position, float Size)? camera = null)
    {
        Assert.True(bed.Host.RunUntil(() => bed.Loop.Scenes.FindFirst<MyGame.Tutorial.Ui.TutorialView>() is not { } v
            || (v.Pending == 0 && v.IsReady && NothingDrawn(v)), 300), "The lesson's step stayed on screen.");
        var time = BaseLoaderComponents.Time;
        Assert.False(time.IsPauseEvent(LevelTimers.Clock), "The search clock was left paused.");
        if (camera is { } before && Camera.MainOf(bed.Loop) is { } now)
        {
            Assert.Equal(before.Size, now.OrthographicSize, 3);
            Assert.Equal(before.Position.X, now.Position.X, 3);
            Assert.Equal(before.Position.Y, now.Position.Y, 3);
        }
    }

    /// <summary>No light, dimming, zone, blocker, arrow or panel of the view is up.</summary>
    private static bool NothingDrawn(MyGame.Tutorial.Ui.TutorialView v) =>
        v.LiveZone is null && v.LiveLight is null && !v._blocker.Owner.ActiveSelf && !v._darkeningOverlay.Owner.ActiveSelf
        && !v._textPanel.Owner.ActiveSelf && !v._textPanelInfo.Owner.ActiveSelf
        && new[] { v._arrowTop, v._arrowBottom, v._arrowLeft, v._arrowRight, v._handZoomUp, v._handZoomDown }.All(a => !a.Owner.ActiveSelf);

    private static (Vector2, float)? CameraOf(LessonBed bed) =>
        Camera.MainOf(bed.Loop) is { } c ? (c.Position, c.OrthographicSize) : null;

    public static TheoryData<string, string> QuestCompletions => new()
    {
        { "FirstQuestCompleteBlock", "quest_1" },
        { "SecondQuestCompleteBlock", "quest_2" },
        { "ThirdQuestCompleteBlock", "quest_3" },
        { "FourthQuestCompleteBlock", "quest_3.5" },
        { "FifthQuestCompleteBlock", "quest_4" },
    };

    [Theory]
    [MemberData(nameof(QuestCompletions))]
    public void A_ready_quest_in_the_journal_is_handed_in_through_its_lit_complete_button(string lesson, string quest)
    {
        using var bed = new LessonBed(lesson);
        var camera = CameraOf(bed);
        // The journal opens by itself with the quest ready; the lesson waits for it to be up, then points.
        bed.WaitStep(1);
        var journal = bed.Window<JournalWindow>()!;
        var row = journal.Rows.Single(r => r.Data.Id == quest);
        var button = row.CompleteButton.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center;
        Assert.True(bed.InZone(button), "The tap zone is not on the quest's complete button.");
        var coins = Coins;

        bed.TapLit();

        bed.WaitCompleted();
        Assert.True(bed.Host.RunUntil(() => Game.Quests.CompletedQuests.Contains(quest), 600), $"{quest} was not handed in.");
        Assert.Equal(coins + RewardCoins(quest), Coins);
        AssertRestored(bed, camera);
    }

    public static TheoryData<string, string, string> TripsThroughTheMap => new()
    {
        { "PlayButtonBlock", "apples", "garden" },
        { "PlayButtonSecondBlock", "whisk", "kitchen" },
    };

    [Theory]
    [MemberData(nameof(TripsThroughTheMap))]
    public void The_play_button_the_card_and_the_start_window_lead_to_a_search_whose_win_ends_the_lesson(string lesson, string item, string scene)
    {
        using var bed = new LessonBed(lesson);
        var energy = Game.Player.CurrentEnergy;

        bed.WaitStep(0);
        Assert.True(bed.InZone(Indicator.Find(bed.Loop, Indicator.PlayButton)!.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center));
        bed.TapLit();
        bed.WaitStep(2);
        Assert.NotNull(bed.Window<SagaWindow>());
        var itemView = Indicator.Find(bed.Loop, item)!.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect;
        Assert.True(itemView.Contains(bed.LitPoint()), $"The light is not on the {item} of the map.");
        bed.TapLit();
        bed.WaitStep(3);
        Assert.True(bed.InZone(Indicator.Find(bed.Loop, scene + SagaCardUnlocked.PlaySuffix)!.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center));
        bed.TapLit();
        bed.WaitStep(5);
        var start = bed.Window<StartWindow>();
        Assert.NotNull(start);
        Assert.True(bed.InZone(Indicator.Find(bed.Loop, Indicator.HoStartPlay)!.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center));
        bed.TapLit();

        bed.WinSearch();
        bed.WaitCompleted();
        Assert.Equal(scene, Game.Ho.CurrentData?.Id);
        // The lesson spent nothing of its own: the search cost what any start costs.
        Assert.Equal(energy - DatabaseController.BalanceDb!.HoStartCost, Game.Player.CurrentEnergy);
        AssertRestored(bed);
    }

    private static Vector2 CentreOf(LessonBed bed, string indicator) =>
        Indicator.Find(bed.Loop, indicator)!.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center;

    [Fact]
    public void The_journal_button_and_a_quest_rows_search_button_lead_to_the_cellar_whose_win_ends_the_lesson()
    {
        using var bed = new LessonBed("JournalButtonBlock");

        bed.WaitStep(0);
        Assert.True(bed.InZone(CentreOf(bed, Indicator.JournalButton)));
        bed.TapLit();
        bed.WaitStep(2);
        var row = bed.Window<JournalWindow>()!.Rows.Single(r => r.Data.Id == "quest_3.5");
        Assert.True(bed.InZone(row.PlayButtonObject.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center), "The zone is not on the row's search button.");
        bed.TapLit();
        bed.WaitStep(4);
        Assert.NotNull(bed.Window<StartWindow>());
        Assert.True(bed.InZone(CentreOf(bed, Indicator.HoStartPlay)));
        bed.TapLit();

        bed.WinSearch();
        bed.WaitCompleted();
        Assert.Equal("cellar", Game.Ho.CurrentData?.Id);
        AssertRestored(bed);
    }

    [Fact]
    public void The_third_walk_ends_once_the_gardens_start_window_is_up_and_the_player_goes_on()
    {
        using var bed = new LessonBed("PlayButtonThirdBlock");

        bed.WaitStep(0);
        bed.TapLit();
        bed.WaitStep(2);
        Assert.True(bed.InZone(CentreOf(bed, "garden" + SagaCardUnlocked.PlaySuffix)));
        bed.TapLit();
        Assert.True(bed.Host.RunUntil(() => bed.Window<StartWindow>() is { IsInProcess: false }, 600), "The garden's start window never opened.");
        bed.WaitIndex(3);

        // Nothing is lit over the start window: its own play button takes the click.
        AssertRestored(bed);
        bed.Tap(CentreOf(bed, Indicator.HoStartPlay));
        // The search's first event ends the lesson that stands on its last step.
        bed.WinSearch();
        bed.WaitCompleted();
        Assert.Equal("garden", Game.Ho.CurrentData?.Id);
    }

    [Fact]
    public void The_first_renovation_opens_the_counters_panel_and_buys_it_with_the_panels_button()
    {
        using var bed = new LessonBed("FirstUpdateHubBlock");
        var camera = CameraOf(bed);
        var coins = Coins;
        var cost = DatabaseController.HubDb!.Hubs[0].Find(HubView.CounterItem)!.Cost;

        bed.WaitStep(0);
        var button = bed.Loop.Scenes.FindFirst<HubView>()!.Buttons.Single(b => b.Id == HubView.CounterItem);
        Assert.True(bed.InZone(button._buttonDeselected.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center), "The zone is not on the counter's button.");
        bed.TapLit();
        bed.WaitStep(1);
        Assert.True(button.IsSelected);
        Assert.True(bed.InZone(button._buttonBuy.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center), "The zone is not on the panel's buy button.");
        // A click in the hall beside the zone does not close the panel the lesson points into.
        bed.Tap(new Vector2(40, bed.Loop.Screen.Height / 2f));
        Assert.True(button.IsSelected);
        bed.TapLit();

        bed.WaitCompleted(1800);
        Assert.True(Game.Hub.IsItemCompleted(HubView.CounterItem));
        Assert.True(bed.Host.RunUntil(() => Game.Quests.CompletedQuests.Contains("quest_5"), 600), "The renovation quest was not handed in.");
        Assert.Equal(coins - cost + RewardCoins("quest_5"), Coins);
        AssertRestored(bed, camera);
    }

    [Fact]
    public void Dressing_emma_previews_an_outfit_wears_it_hands_in_the_quest_and_closes_the_room()
    {
        using var bed = new LessonBed("DressingRoomBlock");

        bed.WaitStep(2);
        var room = bed.Window<DressingRoomWindow>()!;
        Assert.True(room.IsTutorial);
        bed.TapLit();
        bed.WaitStep(3);
        // The light is on the outfits; a click on one of them previews it.
        var outfit = room.DressItems[^1];
        var at = outfit._button.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center;
        Assert.True(bed.InZone(at), "The zone is not on the outfits.");
        bed.Tap(at);
        bed.WaitStep(4);
        var select = CentreOf(bed, Indicator.SelectButton);
        Assert.True(bed.InZone(select), "The zone does not reach the select button.");
        bed.Tap(select);

        bed.WaitCompleted();
        Assert.Equal(1, Game.Items.GetItemCount(DressingRoomBlock.Character));
        Assert.Contains(DressingRoomBlock.Quest, Game.Quests.CompletedQuests);
        Assert.Equal(outfit.Id, Game.Character.GetCharacter(DressingRoomBlock.Character)?.ClotheId);
        Assert.True(bed.Host.RunUntil(() => bed.Window<DressingRoomWindow>() is null, 600), "The dressing room stayed open.");
        AssertRestored(bed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_opening_countdown_lesson_ends_once_by_a_tap_or_by_itself_and_closes_the_map(bool tap)
    {
        using var bed = new LessonBed("UnlockHoHub");
        var analytics = bed.Game.Analytics;

        Assert.True(bed.Host.RunUntil(() => bed.Loop.Scenes.FindFirst<HubView>() is { IsUiShown: true } && !bed.Game.Windows.HasActiveWindows, 600), "The hall's bars never came up. " + bed.Story);
        bed.Host.Step(30);
        bed.Tap(CentreOf(bed, Indicator.PlayButton));
        Assert.True(bed.Host.RunUntil(() => bed.Window<SagaWindow>() is { IsInProcess: false }, 600), "The map never opened. " + bed.Story);
        var card = bed.Window<SagaWindow>()!.Cards.OfType<SagaCardLockedFinal>().Single();
        bed.Tap(card._unlockButton);
        bed.WaitStep(0);
        Assert.True(card.IsRunning);
        var timer = card.TimerParent.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect;
        Assert.True(bed.View.LiveLight!.Rect.ScreenRect.Contains(timer.Center), "The light is not on the countdown.");

        if (tap)
            bed.TapLit();
        else
            bed.Host.Step((int)(UnlockHoHub.SelfEndSeconds * 60) + 10);

        bed.WaitCompleted(300);
        Assert.Contains(QuestIds.Tutorial13_7, Game.Quests.CompletedQuests);
        Assert.True(bed.Host.RunUntil(() => bed.Window<SagaWindow>() is null, 600), "The map stayed open.");
        // Tapped or not, the ending ran once: the timer that would end it too was dropped.
        bed.Host.Step(200);
        Assert.Single(analytics.Events, e => e.Name == QuestIds.Tutorial13_7 + "_complete");
        Assert.True(Game.Ho.GetHoData(card.ID) is not null);
        AssertRestored(bed);
        Assert.True(bed.HallTakesClicks(), "The hall does not take clicks after the lesson.");
    }

    [Fact]
    public void A_card_missing_from_the_map_does_not_hold_the_screen_and_the_lesson_starts_again_in_the_hall()
    {
        using var bed = new LessonBed("PlayButtonBlock");
        bed.WaitStep(0);
        bed.TapLit();
        bed.WaitStep(2);
        bed.TapLit();
        // The garden's card is gone from the map (its scene closed again) when the lesson points at it.
        var card = bed.Window<SagaWindow>()!.Card<SagaCardUnlocked>("garden")!;
        card.Owner.SetActive(false);
        bed.WaitStep(3);

        // The step still shows its line; any click goes on, and nothing stays over the map.
        bed.TapLit();
        bed.WaitIndex(4);
        Assert.True(bed.Host.RunUntil(() => bed.View is { LiveZone: null, _blocker.Owner.ActiveSelf: false, IsReady: true }, 300),
            "A zone or the blocker stayed over the map.");
        bed.PressEscape();
        Assert.True(bed.Host.RunUntil(() => bed.Window<SagaWindow>() is null, 600), "The map did not close.");
        // Back in the hall the lesson begins again at the play button.
        bed.WaitStep(0);
    }

    [Fact]
    public void The_dressing_room_closed_under_the_lesson_opens_again_for_it_instead_of_leaving_a_dead_zone()
    {
        using var bed = new LessonBed("DressingRoomBlock");
        bed.WaitStep(2);
        bed.TapLit();
        bed.WaitStep(3);
        var first = bed.Window<DressingRoomWindow>()!;

        first.Close(null);
        Assert.True(bed.Host.RunUntil(() => bed.Window<DressingRoomWindow>() is { } room && !ReferenceEquals(room, first), 900),
            "The lesson did not open the dressing room again. " + bed.Story);
        bed.WaitStep(2);
        Assert.True(bed.Window<DressingRoomWindow>()!.IsTutorial);
    }

    [Fact]
    public void A_tap_on_the_zone_of_a_room_that_has_gone_takes_the_step_down()
    {
        using var bed = new LessonBed("DressingRoomBlock");
        bed.WaitStep(2);
        bed.TapLit();
        bed.WaitStep(3);
        var zone = bed.LitPoint();
        // The room leaves the screen without a word to the lesson (its object is gone at once).
        bed.Window<DressingRoomWindow>()!.Owner.SetActive(false);

        bed.Tap(zone);

        AssertRestored(bed);
        Assert.False(bed.Completed);
    }
}
