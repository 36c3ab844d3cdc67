using MyGame.Databases;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Logging;

namespace MyGame.Ho.Ui;

/// <summary>
/// Rasterises a scene's pictures and its objects' tap masks on worker threads, side by side. Started when a level
/// is asked for, it runs while the curtain closes; the level's build then finds everything ready or waits for the
/// rest. Each picture is handed to the backend to upload ahead of its use.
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
            .Concat(GuidePictures(resources))
            .OfType<string>().Where(p => p.Length > 0 && resources.Exists(p)).Distinct().ToList();
        var masks = Task.Run(() => Parallel.ForEach(icons, icon => HitMasks.Load(resources, icon)));
        // Handed to the backend as they load, so their textures are made ready off the drawing thread and uploaded a
        // few a frame while the curtain hides the scene: what the level shows later (its windows, the effects of
        // finds and hints) never costs a frame of play an upload.
        return Task.WhenAll(loop.Pictures.PrepareForDrawingAsync(pictures), masks);
    }

    private static IEnumerable<string?> AmbientPictures(Zeph.Engine.Resources.IResourceStore resources, string sceneId)
    {
        if (resources.Load<SceneAmbience>(SceneAmbience.PathFor(sceneId)) is not { } ambience)
            return [];
        return ambience.Pieces.Select(p => p.Icon).Concat(ambience.DustClouds.Select(d => d.Icon));
    }

    // The lessons' guide and lights appear in a step's opening animation; drawn from their files there, a pose held
    // that frame up for as long as the file took.
    private static IEnumerable<string?> GuidePictures(Zeph.Engine.Resources.IResourceStore resources) =>
        resources.Load<MyGame.Tutorial.Ui.TutorialSettings>(MyGame.Tutorial.Ui.TutorialSettings.Path) is { } guide
            ? [guide.TutorialPanel, guide.ThinkingImage, guide.JoyImage, guide.JoyMirroredImage, .. MyGame.Tutorial.Ui.TutorialArt.Pictures]
            : MyGame.Tutorial.Ui.TutorialArt.Pictures;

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
