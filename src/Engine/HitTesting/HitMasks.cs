using System.Collections.Concurrent;
using Zeph.Engine.Logging;
using Zeph.Engine.Pictures;
using Zeph.Engine.Resources;

namespace Zeph.Engine.HitTesting;

/// <summary>
/// Tap masks of pictures, rasterised once at their authored (1080p) size whatever the window, so the same tap
/// finds the same object headless and on every screen.
/// </summary>
public static class HitMasks
{
    private static readonly ConcurrentDictionary<string, Lazy<HitMaskSource?>> _sources = new(StringComparer.Ordinal);

    /// <summary>The mask of a picture file under the resources folder; null (and one error) when it cannot be read.</summary>
    public static HitMaskSource? Load(IResourceStore resources, string path)
    {
        var file = resources.FullPath(path);
        return _sources.GetOrAdd(file, f => new Lazy<HitMaskSource?>(() => Build(path, f))).Value;
    }

    private static HitMaskSource? Build(string path, string file)
    {
        try
        {
            var raster = PictureRasterizer.Rasterize(path, File.ReadAllBytes(file), scale: 1f);
            return new HitMaskSource(path, AlphaMask.FromRgba(raster.Pixels, raster.Width, raster.Height));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"No tap mask for '{path}': {e.Message}");
            return null;
        }
    }
}
