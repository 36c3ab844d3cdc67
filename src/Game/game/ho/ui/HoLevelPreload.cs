using MyGame.Databases;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Logging;

namespace MyGame.Ho.Ui;

/// <summary>
/// Rasterises a scene's pictures and its objects' tap masks on worker threads, side by side. Started when a level
/// is asked for, it runs while the curtain closes; the level's build then finds everything ready or waits for the
/// rest. The pictures shown only later in the level are also handed to the backend to upload ahead of their use.
/// </summary>
public static class HoLevelPreload
{
    /// <summary>Starts loading everything a level of the scene may show; the task ends when all is in memory.</summary>
    public static Task Begin(EngineLoop loop, HoScenesDb.SceneData scene)
    {
        var settings = loop.Resources.Load<HoSettings>(HoSettings.PathFor(scene.Id));
        var placements = settings is null
            ? []
            : settings.Items.SelectMany(i => i.OverridedItems).Append(settings.QuestItem).ToList();
        return Begin(loop, scene, placements, settings?.Overlaps ?? []);
    }

    public static Task Begin(EngineLoop loop, HoScenesDb.SceneData scene, IReadOnlyCollection<HoSettings.OverridedItemData> placements,
        IEnumerable<HoSettings.OverlapData> overlaps)
    {
        var resources = loop.Resources;
        var icons = placements.Select(p => p.Icon).OfType<string>().Where(p => p.Length > 0 && resources.Exists(p)).Distinct().ToList();
        var pictures = icons
            .Concat(placements.SelectMany(p => new[] { p.IconShadow, p.IconSubShadow }))
            .Concat(overlaps.Select(o => o.Icon))
            .Concat([scene.Back, scene.BackLeft, scene.BackRight])
            .Concat(AmbientPictures(resources, scene.Id))
            .Concat(SearchArt.Pictures)
            .Concat(LevelWindowArt.Pictures)
            .OfType<string>().Where(p => p.Length > 0 && resources.Exists(p)).Distinct().ToList();
        var masks = Task.Run(() => Parallel.ForEach(icons, icon => HitMasks.Load(resources, icon)));
        // What the level shows only after its first frame (its windows, the effects of finds and hints) is made ready
        // to draw while the curtain hides the scene, so no frame of play waits for an upload.
        var later = SearchArt.Pictures.Concat(LevelWindowArt.Pictures).Where(p => p.Length > 0 && resources.Exists(p));
        return Task.WhenAll(loop.Pictures.PreloadAsync(pictures), loop.Pictures.PrepareForDrawingAsync(later), masks);
    }

    private static IEnumerable<string?> AmbientPictures(Zeph.Engine.Resources.IResourceStore resources, string sceneId)
    {
        if (resources.Load<SceneAmbience>(SceneAmbience.PathFor(sceneId)) is not { } ambience)
            return [];
        return ambience.Pieces.Select(p => p.Icon).Concat(ambience.DustClouds.Select(d => d.Icon));
    }

    /// <summary>Waits for a preload; a picture that cannot be read is reported again, and drawn empty, when used.</summary>
    public static void Wait(Task preload)
    {
        try
        {
            preload.Wait();
        }
        catch (AggregateException e)
        {
            Log.Warning($"Preloading the level's pictures failed: {e.InnerException?.Message}");
        }
    }
}
