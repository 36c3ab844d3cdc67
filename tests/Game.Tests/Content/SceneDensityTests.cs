/*
 * Holds each search scene to fixed limits on clutter, object size, cover and screen bands. The
 * figures come from SceneDensity.Of, which measures a scene once and keeps the result, so the
 * tests share one measurement per scene. Every test gets them through Measure, which prints the
 * report before anything is asserted. The limits are the constants at the top.
 */
using MyGame.Ho.Ui;
using Xunit.Abstractions;

namespace MyGame.Tests.Content;

/// <summary>
/// A search scene at the genre's density, measured as the level shows it at 1920x1080: enough props, objects tucked
/// in but fair (big enough, mostly visible in any level), small against the scene, two or more placements each, and
/// bands that leave the room its ceiling and floor. Every test prints the per-placement figures
/// (<c>dotnet test --filter SceneDensityTests --logger "console;verbosity=detailed"</c>).
/// </summary>
public sealed class SceneDensityTests(ITestOutputHelper output)
{
    private const int MinimumProps = 120;
    /// <summary>
    /// Applies to the shorter side, so a 200x40 object fails despite its area.
    /// </summary>
    private const float MinimumShortSide = 48f;
    private const double MinimumVisible = 0.6;
    private const double TuckedFrom = 0.10;
    /// <summary>
    /// Both ends of the range count as tucked: 10% and 40% covered are in, 41% is out.
    /// </summary>
    private const double TuckedTo = 0.40;
    private const double MinimumTuckedShare = 0.45;
    /// <summary>
    /// If the bands took 216 of 1080 px, the visible scene would be 1920x864 = 1,658,880 px, and 1%
    /// of it about 129x129 px.
    /// </summary>
    private const double MedianSceneShare = 0.01;
    private const double LargestSceneShare = 0.03;
    private const double MaximumBandsShare = 0.22;

    public static TheoryData<string> Scenes() => new("kitchen", "garden", "cellar", "bakery");

    /// <summary>
    /// Printing comes first, so the figures are in the output of a failed test too.
    /// </summary>
    private SceneDensity Measure(string scene)
    {
        var density = SceneDensity.Of(scene);
        foreach (var line in density.Report())
            output.WriteLine(line);
        return density;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_draws_enough_props(string scene)
    {
        var density = Measure(scene);

        Assert.True(density.Props.Count >= MinimumProps,
            $"{scene} draws {density.Props.Count} props, fewer than {MinimumProps}: {string.Join(", ", density.Props)}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_placement_is_fair_in_any_level(string scene)
    {
        var density = Measure(scene);

        // Either fault is enough: too short a side, or less than 60% left visible when the worst
        // cover is taken from 1.
        var unfair = density.Figures
            .Where(f => Math.Min(f.Width, f.Height) < MinimumShortSide || 1 - f.WorstCovered < MinimumVisible)
            .Select(f => $"{f.Name} {f.Width:0}x{f.Height:0} px, {1 - f.WorstCovered:P0} visible at worst").ToList();

        Assert.True(unfair.Count == 0, "Not fair: " + string.Join("; ", unfair));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Objects_are_small_against_the_scene(string scene)
    {
        var density = Measure(scene);
        var shares = density.Figures.Select(f => (f.Name, Share: f.DrawnPixels / (double)density.VisibleScene)).OrderBy(s => s.Share).ToList();
        // Relies on the ascending sort above. An odd count takes the middle share, an even one the
        // mean of the middle two: with four shares, those at 1 and 2. A scene without placements
        // throws here.
        var median = shares.Count % 2 == 1 ? shares[shares.Count / 2].Share : (shares[shares.Count / 2 - 1].Share + shares[shares.Count / 2].Share) / 2;
        var largest = shares[^1];

        Assert.True(median <= MedianSceneShare, $"the median object takes {median:P2} of the visible scene, more than {MedianSceneShare:P0}");
        Assert.True(largest.Share <= LargestSceneShare, $"{largest.Name} takes {largest.Share:P2} of the visible scene, more than {LargestSceneShare:P0}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void About_half_the_placements_are_partly_covered(string scene)
    {
        var density = Measure(scene);
        var tucked = density.Figures.Where(f => f.Tucked >= TuckedFrom && f.Tucked <= TuckedTo).ToList();
        // The cast keeps this from being an integer division, which would give 0 for any part of
        // the whole. With no placements the share is NaN, which fails the comparison below.
        var share = (double)tucked.Count / density.Figures.Count;

        Assert.True(share >= MinimumTuckedShare,
            $"{tucked.Count} of {density.Figures.Count} placements ({share:P0}) are {TuckedFrom:P0}-{TuckedTo:P0} covered by the pieces " +
            $"drawn with them; at least {MinimumTuckedShare:P0} should be: {string.Join(", ", tucked.Select(t => t.Name))}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_object_has_two_placements_or_more(string scene)
    {
        var density = Measure(scene);

        // Also catches an object with no placement at all.
        var single = density.Settings.Items.Where(i => i.OverridedItems.Count < 2).Select(i => i.Id).ToList();

        Assert.True(single.Count == 0, "Objects with one placement, so free levels always show them in the same spot: " + string.Join(", ", single));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_bands_leave_the_scene_most_of_the_screen(string scene)
    {
        var density = Measure(scene);

        // The heights HoInterface lays out with must equal those measured from the band pictures,
        // so picture and constant have to change together.
        Assert.Equal(HoInterface.TopBandHeight, density.TopBand);
        Assert.Equal(HoInterface.BottomBandHeight, density.BottomBand);
        // This share comes from HoInterface alone, so it is the same for each scene. At 1080 px
        // the limit allows about 237 px for both bands.
        Assert.True(HoInterface.BandsShare <= MaximumBandsShare,
            $"the bands cover {HoInterface.BandsShare:P1} of a 16:9 screen's height, more than {MaximumBandsShare:P0}");
    }
}
