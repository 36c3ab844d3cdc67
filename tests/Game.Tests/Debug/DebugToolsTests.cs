/*
 * Checks when the debug tools exist: none after a normal start, one of each in a debug run, and a
 * console that also holds what was logged before it. Each test builds its own DebugRunBed, enters
 * the search through it, steps the headless host and then looks for components in the loop's
 * scenes. The tests reach global game state such as GameCore.RootObject, so the class joins the
 * game-core collection, whose tests xUnit does not run in parallel.
 */
using System.Globalization;
using MyGame.Debug.Tools;
using MyGame.Tests.Support;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;

namespace MyGame.Tests.Debug;

[Collection(GameCoreCollection.Name)]
public sealed class DebugToolsTests
{
    [Fact]
    public void A_normal_start_creates_none_of_the_debug_tools()
    {
        using var bed = new DebugRunBed(debug: false);
        bed.Search.Enter();
        // The key goes down before the lookups, so a tool created in answer to it would be found
        // too.
        bed.Search.Bed.Host.Input.PressKey(Key.BackQuote);
        bed.Search.Bed.Host.Step(3);

        var scenes = bed.Loop.Scenes;
        Assert.Null(scenes.FindFirst<FPSCounter>(includeInactive: true));
        Assert.Null(scenes.FindFirst<GameVersionView>(includeInactive: true));
        Assert.Null(scenes.FindFirst<DebugConsole>(includeInactive: true));
        Assert.Null(scenes.FindFirst<CheaterController>(includeInactive: true));
        Assert.Null(scenes.FindFirst<Cheater>(includeInactive: true));
        // Catches a debug overlay by its sort order, even one that holds none of the types checked
        // above.
        Assert.DoesNotContain(scenes.FindAll<Canvas>(includeInactive: true), c => c.SortOrder >= DebugOverlay.SortOrder);
    }

    [Fact]
    public void A_debug_run_shows_the_frame_rate_and_the_version_and_has_one_of_each_tool()
    {
        using var bed = new DebugRunBed();
        bed.Search.Enter();
        bed.Search.Bed.Host.RunFor(2.5);

        var scenes = bed.Loop.Scenes;
        var counter = Assert.Single(scenes.FindAll<FPSCounter>());
        // The headless host runs sixty frames a second of real time.
        var fps = float.Parse(counter.Text, CultureInfo.InvariantCulture);
        Assert.InRange(fps, 59, 61);
        Assert.Equal(Zeph.Main.GlobalSettings.Instance!.Config.Version, Assert.Single(scenes.FindAll<GameVersionView>()).Text);
        Assert.Single(scenes.FindAll<DebugConsole>(includeInactive: true));
        Assert.Single(scenes.FindAll<Cheater>(includeInactive: true));

        // A second counter in the same game removes itself.
        Zeph.Main.GameCore.RootObject!.Add<FPSCounter>();
        bed.Search.Bed.Host.Step(2);
        Assert.Single(scenes.FindAll<FPSCounter>());
    }

    [Fact]
    public void With_the_debug_switch_the_console_lists_what_start_up_logged_before_it_existed()
    {
        var tag = "startup-" + Guid.NewGuid().ToString("N")[..8];
        using var bed = new DebugRunBed(beforeStart: () =>
        {
            StartupLog.Begin();
            Zeph.Engine.Logging.Log.Warning(tag);
        });
        bed.Search.Enter();

        // Single fails on a missing line and also on one listed twice; the random tag keeps other
        // tests' lines from matching.
        Assert.Single(bed.Console.Log.Entries, e => e.Message == tag);
        Zeph.Engine.Logging.Log.Info(tag + " later");
        bed.Search.Bed.Host.Step();
        Assert.Single(bed.Console.Log.Entries, e => e.Message == tag + " later");
    }
}
