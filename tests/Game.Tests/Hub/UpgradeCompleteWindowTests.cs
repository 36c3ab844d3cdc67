/*
 * Tests the reward window both when opened directly with chosen data and when the quest chain
 * opens it after a first upgrade. Show covers the direct way; the other way buys the counter,
 * finishes the renovation and hears the story without collecting, which leaves the window up for
 * the test to close. Open then tells whether the window is still showing, and the completed quests
 * and item counts tell what closing it did.
 */
using MyGame.Hub.Ui;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Windows;
using Zeph.Main.Windows;

namespace MyGame.Tests.Hub;

/// <summary>The reward window: what it says for each opener, what closing it completes, and a reward that a scene
/// change took away coming back.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class UpgradeCompleteWindowTests
{
    /// <summary>
    /// An inactive window counts as closed, so callers see null whether its object is gone or
    /// merely switched off.
    /// </summary>
    private static UpgradeCompleteWindow? Open(HubBed bed) =>
        bed.Inner.Game.Host.Loop.Scenes.FindFirst<UpgradeCompleteWindow>() is { IsActive: true } w ? w : null;

    /// <summary>
    /// Opens the window by name with the given data and allows 40 frames for it to appear. It
    /// throws when nothing shows, so callers need no null check.
    /// </summary>
    private static UpgradeCompleteWindow Show(HubBed bed, UpgradeCompleteWindowData data)
    {
        bed.Inner.Game.Windows.ShowWindow(UpgradeCompleteWindow.WindowName, new Options { Data = data });
        bed.Inner.Step(40);
        return Open(bed) ?? throw new InvalidOperationException("The reward window did not open.");
    }

    /// <summary>
    /// The quest flag changes the description and leaves the header alone; the daily flag changes
    /// both and swaps the button for the tap hint.
    /// </summary>
    [Theory]
    [InlineData(false, false, UpgradeCompleteWindow.UpgradeHubReward, UpgradeCompleteWindow.QuestHeader, false)]
    [InlineData(false, true, UpgradeCompleteWindow.CompleteQuestReward, UpgradeCompleteWindow.QuestHeader, false)]
    [InlineData(true, false, UpgradeCompleteWindow.JackpotDesc, UpgradeCompleteWindow.JackpotReward, true)]
    public void Each_opener_gets_its_texts_and_the_jackpot_the_tap_hint_instead_of_the_button(
        bool daily, bool questReward, string description, string header, bool tapHint)
    {
        using var bed = new HubBed().Enter();
        // Story windows due on arrival are dealt with first, so that they do not mix with the
        // window under test.
        bed.HearStory();

        var window = Show(bed, new UpgradeCompleteWindowData { IsDailyBonus = daily, IsQuestReward = questReward });

        Assert.Equal((description, header), (window._description.key, window._header.key));
        Assert.Equal(tapHint, window._tapToContinue.ActiveSelf);
        Assert.Equal(!tapHint, window._complete.Owner.ActiveSelf);
    }

    [Fact]
    public void Rewards_are_listed_in_order_with_their_icons_and_an_unknown_id_shows_its_count_without_one()
    {
        var world = new MyGame.Tests.Controllers.ControllerFixtures();
        // The icon is set on the fixtures before the bed is built on them, so the game starts with
        // it.
        var icon = world.Items.Items.First(i => i.Id == "apples");
        icon.Icon = "art/items/apples.svg";
        using var bed = new HubBed(new MyGame.Tests.Controllers.ControllersBed(world)).Enter();
        bed.HearStory();

        var window = Show(bed, new UpgradeCompleteWindowData
        {
            Reward = [new QuestsDb.RewardData { Id = icon.Id, Count = 3 }, new QuestsDb.RewardData { Id = "no_such_item", Count = 7 }],
        });

        // The unknown id keeps its place and its count of 7 and gets an empty icon; it must
        // neither throw nor drop out of the list.
        Assert.Equal([(icon.Icon!, "3"), ("", "7")], window.Entries);
    }

    [Theory]
    [InlineData("collect")]
    [InlineData("escape")]
    [InlineData("overlay")]
    public void Closing_a_quest_reward_any_way_completes_its_quest_once(string how)
    {
        using var bed = new HubBed().ReachRenovation().Enter();
        bed.Afford("counter");
        bed.Buy("counter");
        bed.FinishRenovation();
        // With collect: false the reward window stays open, so each case can close it in its own
        // way.
        bed.HearStory(collect: false);
        // The renovation quest's completion opened its reward event once the story before it was told.
        var window = Open(bed) ?? throw new InvalidOperationException("No reward window after the first upgrade.");
        Assert.Equal(("reward_1", true), (window.Info!.QuestId, window.Info.IsQuestReward));
        // Taken before closing, because the reward is checked as a difference.
        var lamps = bed.Inner.Items.GetItemCount("hint_lamp");

        switch (how)
        {
            case "collect":
                bed.Click(window._complete);
                break;
            case "escape":
                bed.PressEscape();
                break;
            default:
                // Calls the window's overlay handler directly instead of tapping a point beside
                // the window.
                window.HandleClickOnBlackoutOverlap();
                break;
        }
        bed.Inner.Step(60);

        Assert.Contains("reward_1", bed.Inner.Quests.CompletedQuests);
        // The reward is two lamps, so completing the quest twice would add four and fail here.
        Assert.Equal(lamps + 2, bed.Inner.Items.GetItemCount("hint_lamp"));
        Assert.Null(Open(bed));
    }

    [Fact]
    public void The_jackpot_completes_nothing_when_it_closes()
    {
        using var bed = new HubBed().Enter();
        bed.HearStory();
        // Other quests may already be complete on arrival, so the count before and after is
        // compared.
        var completed = bed.Inner.Quests.CompletedQuests.Count;

        var window = Show(bed, new UpgradeCompleteWindowData { IsDailyBonus = true });
        bed.PressEscape();
        bed.Inner.Step(60);

        Assert.Null(Open(bed));
        Assert.Equal(completed, bed.Inner.Quests.CompletedQuests.Count);
    }

    [Fact]
    public void A_reward_window_that_a_scene_change_took_away_opens_again_at_the_next_arrival()
    {
        using var bed = new HubBed().ReachRenovation().Enter();
        bed.Afford("counter");
        bed.Buy("counter");
        bed.FinishRenovation();
        bed.HearStory(collect: false);
        Assert.Equal("reward_1", Open(bed)?.Info?.QuestId);

        bed.Inner.GoTo(SceneNames.Ho);
        // Being swept away by a scene change is not a close: the quest stays open, which is what
        // makes its reward due again on the next arrival.
        Assert.DoesNotContain("reward_1", bed.Inner.Quests.CompletedQuests);
        bed.Enter();
        // This time HearStory collects as well, so the quest can complete only if the window came
        // back.
        bed.HearStory();

        Assert.Contains("reward_1", bed.Inner.Quests.CompletedQuests);
    }
}
