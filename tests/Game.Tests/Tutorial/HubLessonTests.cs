using System.Numerics;
using MyGame.Databases;
using MyGame.Hub.Ui;
using MyGame.Ho.Ui;
using MyGame.Narrative.Dressing;
using MyGame.Quests;
using MyGame.Quests.Ui;
using MyGame.Saga;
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
}
