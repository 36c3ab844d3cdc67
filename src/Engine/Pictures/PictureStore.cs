using System.Collections.Concurrent;
using System.Numerics;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;

namespace Zeph.Engine.Pictures;

/// <summary>
/// The pictures of the resources folder, rasterised once for this screen: first from memory, then from the disk
/// cache, else from the file. Safe to use from any thread; <see cref="PreloadAsync"/> fills it in parallel while a
/// loading curtain hides the scene.
/// </summary>
public sealed class PictureStore
{
    private readonly IResourceStore _resources;
    private readonly PictureDiskCache? _diskCache;
    private readonly ConcurrentDictionary<string, Lazy<Picture>> _loaded = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Task, byte> _preloads = new();
    private readonly ConcurrentDictionary<string, int> _lastWantedIn = new(StringComparer.Ordinal);
    private int _period;

    /// <param name="resources">Where picture paths are resolved; paths never leave its folder.</param>
    /// <param name="scale">Raster pixels per nominal pixel; see <see cref="PictureScale.For"/>.</param>
    /// <param name="cacheDirectory">Where rasters are kept between runs; none when null.</param>
    /// <param name="interfaceScale">The scale of the pictures that are never zoomed (see <see cref="DetailOf"/>), never above
    /// <paramref name="scale"/>; <paramref name="scale"/> when null.</param>
    public PictureStore(IResourceStore resources, float scale, string? cacheDirectory = null, float? interfaceScale = null)
    {
        if (!(scale > 0))
            throw new ArgumentOutOfRangeException(nameof(scale), "The raster scale must be above zero.");
        if (interfaceScale is { } given && !(given > 0))
            throw new ArgumentOutOfRangeException(nameof(interfaceScale), "The raster scale must be above zero.");
        _resources = resources;
        Scale = scale;
        InterfaceScale = Math.Min(scale, interfaceScale ?? scale);
        _diskCache = cacheDirectory is null ? null : new PictureDiskCache(cacheDirectory);
    }

    /// <summary>Raster pixels per nominal pixel of the pictures the camera may zoom into.</summary>
    public float Scale { get; }

    /// <summary>Raster pixels per nominal pixel of the pictures that are never zoomed.</summary>
    public float InterfaceScale { get; }

    /// <summary>How much detail each path needs (<see cref="PictureDetail.Zoomed"/> when unset or for a path it does not
    /// name). Set before the first load.</summary>
    public Func<string, PictureDetail>? DetailOf { get; set; }

    /// <summary>The raster scale a picture gets.</summary>
    public float ScaleOf(string path) => (DetailOf?.Invoke(path) ?? PictureDetail.Zoomed) switch
    {
        PictureDetail.Interface => InterfaceScale,
        PictureDetail.Smooth => InterfaceScale * PictureScale.SmoothFraction,
        _ => Scale,
    };

    public string? CacheDirectory => _diskCache?.Directory;

    public PictureStoreStats Stats { get; } = new();

    /// <summary>Raised (on the thread that called <see cref="Release"/>) so backends can free the texture.</summary>
    public event Action<Picture>? OnReleased;

    /// <summary>Raised on a worker thread for each picture <see cref="PrepareForDrawingAsync"/> names, once it is in
    /// memory: a backend gets the picture's texture data ready there and uploads it a little each frame, before the
    /// picture is first drawn.</summary>
    public event Action<Picture>? OnDrawingSoon;

    /// <summary>Raised on a worker thread for each picture <see cref="PrepareForLaterAsync"/> names: as
    /// <see cref="OnDrawingSoon"/>, but its upload waits for frames with time to spare.</summary>
    public event Action<Picture>? OnDrawingLater;

    /// <summary>Whether a backend gets pictures ready for drawing ahead of their use (a window's GPU); headless runs
    /// have none, and preparing pictures there would only rasterise them.</summary>
    public bool PreparesForDrawing => OnDrawingSoon is not null || OnDrawingLater is not null;

    /// <summary>Every picture in memory (or on the GPU) now.</summary>
    public IEnumerable<Picture> LoadedPictures => _loaded.Values.Where(p => p.IsValueCreated).Select(p => p.Value);

    public bool IsLoaded(string path) => _loaded.TryGetValue(path, out var lazy) && lazy.IsValueCreated;

    /// <summary>Whether this very picture is the one the store holds for its path (not released, not replaced).</summary>
    public bool Holds(Picture picture) =>
        _loaded.TryGetValue(picture.Path, out var lazy) && lazy.IsValueCreated && ReferenceEquals(lazy.Value, picture);

    /// <summary>Loads the pictures on worker threads and hands each to the backends to get ready for drawing before its
    /// first use (a window that opens later), so that first draw uploads nothing. The task ends when every picture
    /// has been handed over.</summary>
    public Task PrepareForDrawingAsync(IEnumerable<string> paths) => Prepare(paths, workers: -1, soon: true, CancellationToken.None);

    /// <summary>As <see cref="PrepareForDrawingAsync"/> for pictures a scene may show a while from now: on at most
    /// <paramref name="workers"/> threads, uploaded in frames with time to spare, and, once cancelled, starting no
    /// further picture.</summary>
    public Task PrepareForLaterAsync(IEnumerable<string> paths, int workers, CancellationToken cancellation) =>
        Prepare(paths, workers, soon: false, cancellation);

    private Task Prepare(IEnumerable<string> paths, int workers, bool soon, CancellationToken cancellation)
    {
        var todo = paths.Distinct(StringComparer.Ordinal).ToArray();
        MarkWanted(todo);
        if (todo.Length == 0)
            return Task.CompletedTask;
        var options = new ParallelOptions { MaxDegreeOfParallelism = workers, CancellationToken = cancellation };
        var task = Task.Run(() => Parallel.ForEach(todo, options, p =>
        {
            var picture = Load(p);
            (soon ? OnDrawingSoon : OnDrawingLater)?.Invoke(picture);
        }), cancellation);
        _preloads.TryAdd(task, 0);
        task.ContinueWith(t => _preloads.TryRemove(t, out _), TaskScheduler.Default);
        return task;
    }

    /// <summary>The picture at a resource path such as "art/dev/star.svg". A missing or unreadable file is logged
    /// and drawn as a small magenta square, so one bad picture never stops a scene.</summary>
    public Picture Load(string path)
    {
        _lastWantedIn[path] = Volatile.Read(ref _period);
        return _loaded.GetOrAdd(path, p => new Lazy<Picture>(() => Produce(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    // Marked when asked for, on the caller's thread, rather than when a worker gets to the load.
    private void MarkWanted(IEnumerable<string> paths)
    {
        var period = Volatile.Read(ref _period);
        foreach (var path in paths)
            _lastWantedIn[path] = period;
    }

    /// <summary>Starts a new period of use (a scene change): pictures asked for from now on belong to it.</summary>
    public int BeginPeriod() => Interlocked.Increment(ref _period);

    /// <summary>Releases every loaded picture that <paramref name="releasable"/> names and nobody has asked for since
    /// <paramref name="period"/> began: the old scene's pictures, once the new scene is built. A later load reads
    /// them again from the disk cache. Returns the paths released.</summary>
    public IReadOnlyList<string> ReleaseUnwantedSince(int period, Func<string, bool> releasable)
    {
        var released = new List<string>();
        foreach (var (path, lazy) in _loaded)
        {
            if (!lazy.IsValueCreated || !releasable(path) || _lastWantedIn.GetValueOrDefault(path) >= period)
                continue;
            Release(path);
            released.Add(path);
        }
        return released;
    }

    /// <summary>The size a picture is authored at (its 1080p pixels), read from the file without rasterising;
    /// null when the file is missing or its size cannot be told that way.</summary>
    public Vector2? NominalSizeOf(string path)
    {
        try
        {
            var content = File.ReadAllBytes(_resources.FullPath(path));
            return PictureRasterizer.PlannedSize(path, content, 1f) is { } size
                ? new Vector2(size.NominalWidth, size.NominalHeight)
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A sprite of the picture at a path, pivot in the middle unless given.</summary>
    public Sprite LoadSprite(string path, Vector2? pivot = null) => new(Load(path)) { Pivot = pivot ?? new Vector2(0.5f) };

    /// <summary>Rasterises the pictures on worker threads; the returned task ends when all are in memory.</summary>
    public Task PreloadAsync(IEnumerable<string> paths, CancellationToken cancellation = default)
    {
        var named = paths.Distinct(StringComparer.Ordinal).ToArray();
        MarkWanted(named);
        var todo = named.Where(p => !IsLoaded(p)).ToArray();
        if (todo.Length == 0)
            return Task.CompletedTask;
        var task = Task.Run(() => Parallel.ForEach(
            todo,
            new ParallelOptions { CancellationToken = cancellation, MaxDegreeOfParallelism = Environment.ProcessorCount },
            p => Load(p)), cancellation);
        _preloads.TryAdd(task, 0);
        task.ContinueWith(t => _preloads.TryRemove(t, out _), TaskScheduler.Default);
        return task;
    }

    /// <summary>Blocks until every preload started so far has ended, so no worker still writes the disk cache
    /// when a run ends and its folders are cleaned up. Failures are the preloads' callers' to report.</summary>
    public void WaitForPreloads()
    {
        foreach (var task in _preloads.Keys)
        {
            try
            {
                task.Wait();
            }
            catch (AggregateException)
            {
            }
        }
    }

    /// <summary>Forgets a picture so its memory (and texture) can go; a later load reads the disk cache.</summary>
    public void Release(string path)
    {
        if (_loaded.TryRemove(path, out var lazy) && lazy.IsValueCreated)
            OnReleased?.Invoke(lazy.Value);
    }

    /// <summary>Tells backends that a picture made outside the store (a text picture) is gone, so its texture can go.</summary>
    public void Forget(Picture picture) => OnReleased?.Invoke(picture);

    private Picture Produce(string path)
    {
        try
        {
            var content = File.ReadAllBytes(_resources.FullPath(path));
            if (PictureRasterizer.IsPng(path) || _diskCache is null)
                return Rasterize(path, content, hash: null);

            // Without a size from the SVG's root the raster's key is unknown before drawing; such a picture is
            // drawn every time rather than cached under a key no later start could compute.
            if (PictureRasterizer.PlannedSize(path, content, ScaleOf(path)) is not var (_, _, width, height))
                return Rasterize(path, content, hash: null);
            var hash = PictureDiskCache.ContentHash(content);
            if (_diskCache.TryRead(hash, width, height) is { } cached)
            {
                Stats.CountReadFromDisk();
                return ToPicture(path, cached, Reread(path, content, hash, width, height));
            }
            return Rasterize(path, content, hash);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error($"Picture '{path}' could not be loaded: {e.Message}");
            return Missing(path);
        }
    }

    private Picture Rasterize(string path, byte[] content, string? hash)
    {
        var raster = PictureRasterizer.Rasterize(path, content, ScaleOf(path));
        Stats.CountRasterized();
        if (hash is not null)
            _diskCache!.Write(hash, raster);
        return ToPicture(path, raster, hash is null ? null : Reread(path, content, hash, raster.Width, raster.Height));
    }

    private static Picture ToPicture(string path, RasterizedPicture raster, Func<byte[]?>? reload = null) =>
        new(path, raster.NominalWidth, raster.NominalHeight, raster.Width, raster.Height, raster.Pixels, reload);

    /// <summary>How a picture whose pixels were let go after upload gets them back: from the disk cache, or drawn
    /// again from the content it was made from when the cached file has gone.</summary>
    private Func<byte[]?> Reread(string path, byte[] content, string hash, int width, int height) => () =>
        _diskCache!.TryRead(hash, width, height)?.Pixels ?? PictureRasterizer.Rasterize(path, content, ScaleOf(path)).Pixels;

    private static Picture Missing(string path)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
            pixels[i + 2] = 255;
            pixels[i + 3] = 255;
        }
        return new Picture(path, 64, 64, 4, 4, pixels);
    }
}
