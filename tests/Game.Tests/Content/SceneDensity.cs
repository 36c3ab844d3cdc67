using System.Text.Json;
using MyGame.Databases;
using MyGame.Ho.Editor;
using MyGame.Ho.Ui;
using Zeph.Engine.Resources;

namespace MyGame.Tests.Content;

/// <summary>
/// Measures a search scene as the level shows it on the 1920x1080 reference screen at full zoom-out: for every
/// placement its size (drawn pixels and share of the scene seen between the bands), how much of it the foreground
/// pieces drawn with it cover, how much could be covered at worst in any level, and how far its colour lies from
/// the background around it.
/// </summary>
internal sealed class SceneDensity
{
    private static readonly Dictionary<string, SceneDensity> Measured = new(StringComparer.Ordinal);

    private SceneDensity(string scene)
    {
        Scene = scene;
        var resources = new ResourceStore(ResourceStore.DefaultRoot);
        Settings = resources.Load<HoSettings>(HoSettings.PathFor(scene)) ?? throw new Xunit.Sdk.XunitException($"{scene}Settings is missing or unreadable");
        var record = resources.Load<HoScenesDb>(DatabaseController.HoScenesPath)?.Scenes.Single(s => s.Id == scene)
            ?? throw new Xunit.Sdk.XunitException("Databases/HoScenes is missing or unreadable");
        var pixels = new ScenePixels(resources.RootDirectory);
        TopBand = pixels.Size(SearchArt.TopBand).Height;
        BottomBand = pixels.Size(SearchArt.BottomBand).Height;
        VisibleScene = ScenePixels.Width * (ScenePixels.Height - TopBand - BottomBand);
        Props = ReadProps(resources.RootDirectory, scene);

        Figures.AddRange(PlacementFairness.MeasureAll(Settings, pixels, record.Back!));
    }

    public string Scene { get; }

    public HoSettings Settings { get; }

    public float TopBand { get; }

    public float BottomBand { get; }

    /// <summary>Pixels of the scene seen between the bands at full zoom-out.</summary>
    public float VisibleScene { get; }

    /// <summary>The props the generator reports drawing into the scene's back picture.</summary>
    public IReadOnlyList<string> Props { get; }

    public List<PlacementFairness.PlacementFigures> Figures { get; } = [];

    public static SceneDensity Of(string scene)
    {
        lock (Measured)
        {
            if (!Measured.TryGetValue(scene, out var density))
                Measured[scene] = density = new SceneDensity(scene);
            return density;
        }
    }

    /// <summary>One line per placement, for the test's output.</summary>
    public IEnumerable<string> Report()
    {
        yield return $"{Scene}: {Props.Count} props; bands {TopBand:0} + {BottomBand:0} px of {ScenePixels.Height} " +
                     $"({(TopBand + BottomBand) / ScenePixels.Height:P1}); visible scene {VisibleScene:0} px";
        yield return $"{"placement",-14} {"w x h",-9} {"drawn px",9} {"% scene",8} {"tucked",7} {"worst",6} {"dE",5}  overlap";
        foreach (var f in Figures)
            yield return $"{f.Name,-14} {$"{f.Width:0}x{f.Height:0}",-9} {f.DrawnPixels,9} {f.DrawnPixels / VisibleScene,8:P2} " +
                         $"{f.Tucked,7:P0} {f.WorstCovered,6:P0} {f.ColourDistance,5:0.0}  {f.OverlapId}";
    }

    private static List<string> ReadProps(string root, string scene)
    {
        var path = Path.Combine(root, "art", "scenes", scene, "props.json");
        if (!File.Exists(path))
            return [];
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("Props").EnumerateArray().Select(p => p.GetString() ?? "").ToList();
    }
}
