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
        bed.Search.Bed.Host.Input.PressKey(Key.BackQuote);
        bed.Search.Bed.Host.Step(3);

        var scenes = bed.Loop.Scenes;
        Assert.Null(scenes.FindFirst<FPSCounter>(includeInactive: true));
        Assert.Null(scenes.FindFirst<GameVersionView>(includeInactive: true));
        Assert.Null(scenes.FindFirst<DebugConsole>(includeInactive: true));
        Assert.Null(scenes.FindFirst<CheaterController>(includeInactive: true));
        Assert.Null(scenes.FindFirst<Cheater>(includeInactive: true));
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
}
