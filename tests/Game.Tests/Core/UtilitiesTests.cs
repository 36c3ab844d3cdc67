/*
 * Covers number grouping, screen orientation, delayed calls, checks and the animation relay. The
 * tests that need a screen, a scene or time build a headless host and move it on by hand, so
 * nothing happens between two Step or RunFor calls. The static helpers find the host that was
 * built last in the test, without being handed it.
 */
using MyGame.Tests.Support;
using Zeph.Common;
using Zeph.Engine.Hosting;
using Zeph.Engine.Logging;

namespace MyGame.Tests.Core;

public sealed class UtilitiesTests
{
    [Theory]
    [InlineData(9999, ",", "9999")]
    [InlineData(10000, ",", "10,000")]
    [InlineData(12345, " ", "12 345")]
    [InlineData(1234567, " ", "1 234 567")]
    [InlineData(1000000, " ", "1 000 000")]
    [InlineData(1000500, ",", "1,000,500")]
    [InlineData(100000, ".", "100.000")]
    [InlineData(-123456, " ", "-123456")]
    [InlineData(0, " ", "0")]
    public void Counts_from_ten_thousand_up_are_grouped_in_thousands(int count, string separator, string expected)
    {
        Assert.Equal(expected, ZephUtilities.GetGivenValue(count, separator));
    }

    [Theory]
    [InlineData(1280, 720, false, true)]
    [InlineData(720, 1280, true, false)]
    [InlineData(800, 800, false, false)]
    public void A_screen_is_portrait_landscape_or_square(int width, int height, bool portrait, bool landscape)
    {
        // Building the host is enough to make its screen size visible to the static helper, so the
        // instance itself is not kept.
        _ = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });

        Assert.Equal(portrait, ZephUtilities.IsPortrait);
        Assert.Equal(landscape, ZephUtilities.IsLandscape);
        Assert.Equal((width, height), ZephUtilities.GetGameSize());
    }

    [Fact]
    public void A_delayed_call_of_zero_seconds_runs_on_a_later_frame()
    {
        var host = new HeadlessHost();
        var behaviour = host.Loop.Scenes.ActiveScene.CreateObject("view").Add<PlainBehaviour>();
        var ran = 0;

        behaviour.DoActionAfterDelay(0, () => ran++);
        // Even with no delay the action must not run inside the call, so a caller can finish its
        // own work first.
        Assert.Equal(0, ran);
        host.Step();

        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_delayed_call_waits_scaled_game_time()
    {
        var host = new HeadlessHost();
        var behaviour = host.Loop.Scenes.ActiveScene.CreateObject("view").Add<PlainBehaviour>();
        host.Loop.Clock.Scale = 0.5f;
        var ran = false;

        behaviour.DoActionAfterDelay(1, () => ran = true);
        // At half speed 1.9 real seconds are 0.95 game seconds, just short of the delay. The next
        // 0.2 bring it to 1.05.
        host.RunFor(1.9);
        Assert.False(ran);
        host.RunFor(0.2);

        Assert.True(ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delayed_call_on_an_object_destroyed_or_hidden_first_never_runs(bool destroy)
    {
        var host = new HeadlessHost();
        var window = host.Loop.Scenes.ActiveScene.CreateObject("window");
        var behaviour = window.Add<PlainBehaviour>();
        var ran = false;

        behaviour.DoActionAfterDelay(0.5f, () => ran = true);
        // One frame passes first, so the wait is already under way when the object is destroyed or
        // hidden.
        host.Step();
        if (destroy)
            ZephBehaviour.Destroy(window);
        else
            window.SetActive(false);
        host.RunFor(1);
        // Showing the window again must not revive the call: hiding cancels the wait and does not
        // merely pause it. The extra second leaves ample time for a resumed wait to end.
        window.SetActive(true);
        host.RunFor(1);

        Assert.False(ran);
    }

    [Fact]
    public void Checks_log_errors_and_never_throw()
    {
        using var log = new LogCapture();

        Assert.False(Check.IsNotNull(null, "bakery-x"));
        Assert.False(Check.IsNull(new object(), "bakery-present {0} {1}", "a", 2));
        Assert.True(Check.IsTrue(true, "bakery-never"));
        // The message is a malformed format string. The check must still log it and return false,
        // since a bad message may not turn a check into an exception.
        Assert.False(Check.IsFalse(true, "bakery-broken {0} {", "arg"));

        Assert.Single(log.Containing("bakery-x", LogKind.Error));
        Assert.Single(log.Containing("bakery-present a 2", LogKind.Error));
        Assert.Empty(log.Containing("bakery-never"));
        Assert.Single(log.Containing("bakery-broken", LogKind.Error));
    }

    [Fact]
    public void The_animation_stop_relay_raises_its_events_with_or_without_listeners()
    {
        var host = new HeadlessHost();
        var relay = host.Loop.Scenes.ActiveScene.CreateObject("logo").Add<AnimStopAction>();
        // Raised with nobody listening, which must do nothing rather than fail on an empty event.
        relay.CompleteAnim();
        relay.Action2();
        var heard = new List<string>();
        // Kept in a variable because unsubscribing needs an equal delegate, and a second lambda
        // with the same text would not be one.
        Action complete = () => heard.Add("complete");
        relay.OnComplete += complete;
        relay.OnAction1 += () => heard.Add("action1");

        relay.CompleteAnim();
        relay.Action1();
        relay.OnComplete -= complete;
        relay.CompleteAnim();

        Assert.Equal(["complete", "action1"], heard);
    }

    private sealed class PlainBehaviour : ZephBehaviour;
}
