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
}
