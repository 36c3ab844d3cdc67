using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace MyGame.Hub.Ui;

/// <summary>
/// Rasterises the hall's pictures (the hall, every look before and after, the bars and the panels) on worker
/// threads side by side while the scene is built behind the curtain, instead of one after another on first use;
/// then, without holding the curtain, the pictures of the windows the hall opens.
/// </summary>
public static class HubPreload
{
    public static IReadOnlyList<string> PicturesOf(EngineLoop loop, HubSettings? settings)
    {
        var looks = settings is null
            ? []
            : settings.Items.SelectMany(i => new[] { i.DefaultItem?.Template, i.UpdatedItem?.Template }).Prepend(settings.Hall);
        return looks.Concat(HubArt.Pictures)
            .OfType<string>().Where(p => p.Length > 0 && loop.Resources.Exists(p)).Distinct().ToList();
    }

    // Everything the hall's windows show: the saga map, the journal, the level's start window, the story's dialogs,
    // characters and comic frames, the dressing room, the shop, the bank and the wheel. A level's own band is not.
    private static readonly string[] WindowFolders = ["art/ui", "art/characters", "art/items", "art/shop"];
    private const string LevelBandFolder = "art/ui/search/";

    // The scenes' and halls' preview cards, on the saga map and in the start window.
    private static readonly string[] PreviewFolders = ["art/scenes", "art/hub"];

    /// <summary>The pictures of the windows the hall opens, with the preview cards, by resource path.</summary>
    public static IReadOnlyList<string> WindowPicturesOf(EngineLoop loop)
    {
        var windows = WindowFolders.SelectMany(f => GamePictures.FilesUnder(loop.Resources, f))
            .Where(p => !p.StartsWith(LevelBandFolder, StringComparison.Ordinal));
        var previews = PreviewFolders.SelectMany(f => GamePictures.FilesUnder(loop.Resources, f))
            .Where(p => Path.GetFileName(p).StartsWith("preview", StringComparison.Ordinal));
        return windows.Concat(previews).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Loads them all and returns when they are in memory; a picture that cannot be read is reported
    /// again, and drawn empty, when it is used.</summary>
    public static void Load(EngineLoop loop, HubSettings? settings)
    {
        try
        {
            loop.Pictures.PreloadAsync(PicturesOf(loop, settings)).Wait();
        }
        catch (AggregateException e)
        {
            Log.Warning($"Preloading the hall's pictures failed: {e.InnerException?.Message}");
        }
    }
}
