using MyGame.Daily;
using MyGame.Hub.Ui;
using MyGame.Tests.Controllers;
using MyGame.Tests.Support;
using Zeph.Engine.Persistence;

namespace MyGame.Tests.Hub;

/// <summary>The hall and the daily prize wheel: armed on arrival, opened by itself once a day, its slot on the
/// bottom bar shown only while today's spin is still to come.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class HubDailyWheelTests
{
    [Fact]
    public void The_wheel_opens_by_itself_on_the_first_arrival_of_the_day_only_and_its_slot_shows_until_the_spin_is_claimed()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("quests", "{\"CompletedQuests\":[\"" + DailyBonusModel.OpeningQuestId + "\"]}");
        using var bed = new HubBed(new ControllersBed(store: store)).Enter();

        Assert.Equal(1, Opened(HubWindowNames.DailyReward));
        Assert.False(MyGame.Game.Daily.IsAutoShow);
        Assert.True(bed.View._fortuneButton.Owner.ActiveInHierarchy);

        bed.Enter();
        Assert.Equal(1, Opened(HubWindowNames.DailyReward));

        MyGame.Game.Daily.RewardIdx = 1;
        MyGame.Game.Daily.IsWheeled = true;
        MyGame.Game.Daily.CollectReward();
        bed.Enter();
        Assert.False(bed.View._fortuneButton.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Before_the_story_switches_the_wheel_on_neither_the_wheel_nor_its_slot_shows()
    {
        using var bed = new HubBed().Enter();

        Assert.Equal(0, Opened(HubWindowNames.DailyReward));
        Assert.False(bed.View._fortuneButton.Owner.ActiveInHierarchy);
    }

    private static int Opened(string name) => RecordingWindow.Opened.Count(o => o.Name == name);
}
