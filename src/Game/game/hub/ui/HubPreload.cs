using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace MyGame.Hub.Ui;

/// <summary>
/// Rasterises the hall's pictures (the hall, every look before and after, the bars and the panels) on worker
/// threads side by side while the scene is built behind the curtain, instead of one after another on first use.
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
