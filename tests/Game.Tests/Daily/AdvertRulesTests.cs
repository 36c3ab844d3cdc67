/*
 * Plays advert placements through the game's advert rules and compares what the service was asked
 * to show with the answer the caller received. Most tests put a recording service in the static
 * GameServices slot, so a missing advert there can come only from the rules. Completed levels feed
 * one rule, and Skip feeds the other by starting or lengthening a timer that is saved with the
 * other timers. Restarting the bed with a closed period checks that this timer counts the time
 * away.
 */
using MyGame.Advertising;
using MyGame.Items;
using MyGame.Tests.Support;
using Zeph.Main;

namespace MyGame.Tests.Daily;

/// <summary>When an advert may be offered: completed levels between adverts, and an advert-free period that runs
/// on while the game is closed. Driven with a recording advert service; the desktop's own has no advert.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class AdvertRulesTests
{
    /// <summary>
    /// In seconds, the unit in which the time manager reports what remains.
    /// </summary>
    private const long Day = 86400;

    [Fact]
    public void The_desktop_has_no_advert_and_a_qualifying_placement_answers_not_watched_at_once()
    {
        using var bed = new WheelBed();
        var answers = new List<bool>();

        // This placement needs no completed levels, so the refusal comes from the service. The
        // answer is there as soon as Play returns, without a frame being run.
        MyGame.Game.Advertise.Play(AdvertiseLocation.LoseWindowRepeat, answers.Add);

        Assert.False(GameServices.Adverts.IsAdvertAvailable);
        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(AdvertiseLocation.WinWindowContinue, 2, false)]
    [InlineData(AdvertiseLocation.WinWindowContinue, 3, true)]
    [InlineData(AdvertiseLocation.LoseWindowRepeat, 0, true)]
    [InlineData(AdvertiseLocation.LevelTopMenuExit, 0, true)]
    [InlineData(AdvertiseLocation.WinWindowDoubleReward, 0, true)]
    public void A_placement_shows_an_advert_only_when_its_rule_allows(AdvertiseLocation location, int levels, bool shown)
    {
        using var bed = new WheelBed();
        var service = Record();
        for (var i = 0; i < levels; i++)
            MyGame.Game.Advertise.OnLevelCompleted(i, false);
        var answers = new List<bool>();

        MyGame.Game.Advertise.Play(location, answers.Add);

        Assert.Equal(shown ? [location] : [], service.Shown);
        // The caller gets exactly one answer, also when no advert is shown. A window waiting for
        // it would otherwise hang.
        Assert.Equal([shown], answers);
    }

    [Fact]
    public void The_level_after_the_step_starts_the_count_again()
    {
        using var bed = new WheelBed();
        var service = Record();
        // Four levels are one past the step of three, so the count stands at one again and the
        // placement is refused. A missed chance is not carried over.
        for (var i = 0; i < 4; i++)
            MyGame.Game.Advertise.OnLevelCompleted(i, false);

        MyGame.Game.Advertise.Play(AdvertiseLocation.WinWindowContinue, _ => { });

        Assert.Empty(service.Shown);
    }

    [Fact]
    public void An_advert_free_period_adds_up_shows_nothing_and_runs_on_across_a_restart_until_it_ends()
    {
        var bed = new WheelBed();
        var service = Record();
        MyGame.Game.Advertise.Skip(new Reward("no_ads", 2));
        bed.Step(5);
        // The second reward adds to what is left instead of replacing it: 2 + 3 days, less the
        // moments already run.
        MyGame.Game.Advertise.Skip(new Reward("no_ads", 3));
        Assert.InRange(BaseLoaderComponents.Time.GetRemainingTimeEvent(CAdvertise.EVENT_NAME), 5 * Day - 2, 5 * Day);
        var answers = new List<bool>();
        MyGame.Game.Advertise.Play(AdvertiseLocation.LoseWindowRepeat, answers.Add);
        Assert.Equal([false], answers);
        Assert.Empty(service.Shown);
        Zeph.Main.GameCore.Instance!.Save(true, false);

        bed = bed.Restart(closedFor: TimeSpan.FromDays(1));
        bed.Step(5);
        Assert.False(MyGame.Game.Advertise.IsAvailable);
        Assert.InRange(BaseLoaderComponents.Time.GetRemainingTimeEvent(CAdvertise.EVENT_NAME), 4 * Day - 10, 4 * Day);

        // About four days remain and the game stays closed for five, so the period has run out.
        // The frames after it give the timer time to end.
        using var later = bed.Restart(closedFor: TimeSpan.FromDays(5));
        later.Step(120);
        Assert.True(MyGame.Game.Advertise.IsAvailable);
    }

    /// <summary>
    /// Installs the recorder and returns it, so a test can read which placements reached the
    /// service.
    /// </summary>
    private static RecordingAdverts Record()
    {
        var service = new RecordingAdverts();
        GameServices.Adverts = service;
        return service;
    }

    private sealed class RecordingAdverts : IAdvertService
    {
        public List<AdvertiseLocation> Shown { get; } = [];

        public bool IsAdvertAvailable => true;

        public void Show(AdvertiseLocation location, Action<bool> onComplete)
        {
            Shown.Add(location);
            // Reports a watched advert at once, so the answers can be compared directly after
            // Play.
            onComplete(true);
        }
    }
}
