/*
 * Tests how picture files become pixels, and how those pixels are cached, let go and loaded ahead
 * of time. A test writes a picture into its PictureFolder, loads it by relative path and uses
 * Stats to tell a picture that was drawn from one read back from disk. A new store on the same
 * folder starts with nothing loaded and its counters at zero, so whatever it does not draw must
 * come from the cache. Loading ahead reports through the OnDrawingSoon and OnDrawingLater events,
 * which may be raised away from the test's own thread.
 */
using SkiaSharp;
using Zeph.Engine.Pictures;

namespace Zeph.Engine.Tests.Pictures;

public sealed class PictureStoreTests : IDisposable
{
    private readonly PictureFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Only the pixel size follows the screen; the nominal size stays 100 x 50. Each side is
    /// rounded to whole pixels by itself, which is why doubling the width from 1280 to 2560 turns
    /// 113 x 56 into 225 x 113 and not 226 x 112.
    /// </summary>
    [Theory]
    [InlineData(1920, 169, 85)]
    [InlineData(1280, 113, 56)]
    [InlineData(2560, 225, 113)]
    public void Svg_is_rasterised_at_its_nominal_size_times_the_screen_scale(int screenWidth, int width, int height)
    {
        var picture = _folder.Store(screenWidth).Load(_folder.Write("card.svg", PictureFolder.RedCard));

        Assert.Equal((100f, 50f), (picture.NominalWidth, picture.NominalHeight));
        Assert.Equal((width, height), (picture.PixelWidth, picture.PixelHeight));
    }

    [Fact]
    public void Pixels_are_straight_alpha_and_transparent_edges_carry_the_edge_colour()
    {
        var picture = _folder.Store().Load(_folder.Write("card.svg", PictureFolder.RedCard));

        // In nominal units the rectangle covers x 10 to 70 and y 10 to 40, so (40, 25) is inside
        // it, (5, 5) is in the empty margin and (85, 25) is the centre of the disc.
        var inside = picture.ColorAtNominal(40, 25);
        Assert.Equal((1f, 0f, 0f, 1f), (inside.R, inside.G, inside.B, inside.A));
        Assert.Equal(0f, picture.AlphaAtNominal(5, 5));
        Assert.Equal(1f, picture.AlphaAtNominal(85, 25));

        // Just outside the rectangle: invisible, but red rather than black, so filtering does not darken the edge.
        var outside = picture.ColorAtNominal(9f, 25);
        Assert.Equal(0f, outside.A);
        Assert.True(outside.R > 0.9f && outside.G < 0.1f && outside.B < 0.1f, $"bled colour was {outside}");

        // The disc's antialiased rim is partly transparent and still pure blue (not darkened by premultiplication).
        var rim = Enumerable.Range(0, 40).Select(i => picture.ColorAtNominal(94f + i * 0.05f, 25))
            .First(c => c.A is > 0.1f and < 0.9f);
        // The disc ends at x = 85 + 9 = 94 and the samples run from 94 to 95.95, across its soft
        // rim. In premultiplied pixels a half-covered one would show blue near 0.5 and fail here.
        Assert.True(rim.B > 0.95f && rim.R < 0.05f, $"rim colour was {rim}");
    }

    [Fact]
    public void A_second_store_on_the_same_cache_folder_reads_the_raster_instead_of_drawing_it()
    {
        var path = _folder.Write("card.svg", PictureFolder.RedCard);
        var first = _folder.Store();
        var drawn = first.Load(path);
        Assert.Equal((1, 0), (first.Stats.Rasterized, first.Stats.ReadFromDisk));
        Assert.Single(Directory.GetFiles(_folder.CacheDirectory));

        var second = _folder.Store();
        var cached = second.Load(path);

        Assert.Equal((0, 1), (second.Stats.Rasterized, second.Stats.ReadFromDisk));
        // The nominal size has to come from the cache as well, since the second store did not draw
        // the picture.
        Assert.Equal((drawn.NominalWidth, drawn.NominalHeight), (cached.NominalWidth, cached.NominalHeight));
        Assert.Equal(drawn.Pixels, cached.Pixels);
    }

    public static TheoryData<string, bool, bool> PixelsLetGoAfterUpload => new()
    {
        // case, a disk cache, the cache's files deleted before the pixels are wanted again
        { "read back from the disk cache", true, false },
        { "drawn again when the cached file has gone", true, true },
        { "kept when there is nowhere to read them from", false, false },
    };

    [Theory]
    [MemberData(nameof(PixelsLetGoAfterUpload))]
    public void Pixels_let_go_after_upload_come_back_unchanged_when_wanted_again(string @case, bool diskCache, bool deleteCache)
    {
        var path = _folder.Write("card.svg", PictureFolder.RedCard);
        var picture = _folder.Store(diskCache: diskCache).Load(path);
        // A copy, so the comparison below does not depend on an array the picture is about to let
        // go.
        var original = picture.Pixels.ToArray();

        picture.DropPixels();
        // DropPixels does nothing when there is no disk cache, so the pixels are still held in
        // that case only.
        Assert.True(picture.HoldsPixels == !diskCache, @case);
        if (deleteCache)
            Directory.Delete(_folder.CacheDirectory, recursive: true);

        // Reading Pixels is what brings them back, from the cached file or by drawing again, and
        // the picture then holds them once more.
        Assert.Equal(original, picture.Pixels);
        Assert.True(picture.HoldsPixels, @case);
    }

    public static TheoryData<string, int, int> DetailCases => new()
    {
        // folder (zoomed, interface, smooth by the rule below), raster size at 1920 wide with the interface at 1.0
        { "scene", 169, 85 },
        { "ui", 100, 50 },
        { "vignette", 13, 6 },
    };

    [Theory]
    [MemberData(nameof(DetailCases))]
    public void Each_picture_gets_the_detail_its_path_needs_and_keeps_its_nominal_size(string folder, int width, int height)
    {
        // The path's first folder picks the detail, and anything outside ui/ and vignette/ counts
        // as zoomed. The last argument is the separate scale for interface pictures.
        var store = new PictureStore(_folder.Resources, PictureScale.For(1920), _folder.CacheDirectory,
            PictureScale.ForInterface(1920))
        {
            DetailOf = p => p.StartsWith("ui/", StringComparison.Ordinal) ? PictureDetail.Interface
                : p.StartsWith("vignette/", StringComparison.Ordinal) ? PictureDetail.Smooth : PictureDetail.Zoomed,
        };
        var picture = store.Load(_folder.Write(folder + "/card.svg", PictureFolder.RedCard));
        var original = picture.Pixels.ToArray();

        Assert.Equal((100f, 50f), (picture.NominalWidth, picture.NominalHeight));
        Assert.Equal((width, height), (picture.PixelWidth, picture.PixelHeight));
        // Positions are nominal whatever the raster's size: in the 13-pixel-wide one, x = 40 of
        // 100 falls about 5 pixels in, still inside the rectangle.
        Assert.Equal(1f, picture.AlphaAtNominal(40, 25));
        // Let go after an upload and wanted again: read back from the cache at the same size.
        picture.DropPixels();
        Assert.Equal(original, picture.Pixels);
    }

    [Fact]
    public async Task A_scene_change_releases_only_the_pictures_nobody_asked_for_since_it_began()
    {
        var store = _folder.Store();
        // Each picture has its own part: old is not asked for again, shared is loaded again, early
        // is prepared again, and kept is not asked for again but lies outside scene/.
        var (old, shared, early, kept) = (Write("scene/old.svg"), Write("scene/shared.svg"), Write("scene/early.svg"), Write("ui/kept.svg"));
        var oldPicture = store.Load(old);
        store.Load(shared);
        store.Load(kept);
        // Preloaded before the change and named again after it, as a level's build names its preloaded pictures.
        await store.PreloadAsync([early]);
        var released = new List<string>();
        store.OnReleased += p => released.Add(p.Path);

        // Marks the start of the new scene. Asking for a picture after this counts as wanting it,
        // even when it is already loaded and nothing has to be drawn.
        var period = store.BeginPeriod();
        store.Load(shared);
        await store.PrepareForDrawingAsync([early]);
        // Two conditions must both hold for a release: not asked for since the mark, and accepted
        // by the filter. The filter alone saves kept.
        var named = store.ReleaseUnwantedSince(period, p => p.StartsWith("scene/", StringComparison.Ordinal));

        Assert.Equal([old], named);
        Assert.Equal([old], released);
        Assert.True(store.IsLoaded(shared) && store.IsLoaded(early) && store.IsLoaded(kept));
        Assert.False(store.IsLoaded(old));
        // Wanted again: read back from the disk cache as a new picture, with the same pixels.
        var (drawn, read) = (store.Stats.Rasterized, store.Stats.ReadFromDisk);
        var again = store.Load(old);
        Assert.NotSame(oldPicture, again);
        // Compared with the counts taken just before, so the loads earlier in the test do not
        // matter: one more read and no more drawing.
        Assert.Equal((drawn, read + 1), (store.Stats.Rasterized, store.Stats.ReadFromDisk));
        Assert.Equal(oldPicture.Pixels, again.Pixels);
    }

    /// <summary>
    /// Every path gets the same content, and the cache goes by content, so these pictures can share
    /// one cached raster. Tests that use this helper should count by path or by difference, not by
    /// total drawn.
    /// </summary>
    private string Write(string path) => _folder.Write(path, PictureFolder.RedCard);

    [Fact]
    public async Task Pictures_for_later_go_to_the_backends_as_later_and_a_cancelled_preload_starts_no_more()
    {
        var store = _folder.Store();
        var paths = Enumerable.Range(0, 6).Select(i => Write($"ui/later{i}.svg")).ToArray();
        var (soon, later) = (new List<string>(), new System.Collections.Concurrent.ConcurrentQueue<string>());
        store.OnDrawingSoon += p => soon.Add(p.Path);
        using var stop = new CancellationTokenSource();
        // Cancels from inside the first report, while the preload is still running.
        store.OnDrawingLater += p =>
        {
            later.Enqueue(p.Path);
            stop.Cancel();
        };
        Assert.True(store.PreparesForDrawing);

        // One worker takes the pictures one at a time, so cancelling during the first leaves the
        // other five unstarted. With more workers several could already be under way, and the
        // counts below would not be certain.
        var preload = store.PrepareForLaterAsync(paths, workers: 1, stop.Token);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => preload);

        Assert.Empty(soon);
        Assert.Single(later);
        Assert.Equal(1, paths.Count(store.IsLoaded));
    }

    [Fact]
    public void The_interface_scale_never_passes_the_zoomed_one()
    {
        // An interface scale of 2 is held down to the zoomed scale of 0.5. No file is needed,
        // because ScaleOf is asked only about a path.
        var store = new PictureStore(_folder.Resources, 0.5f, interfaceScale: 2f) { DetailOf = _ => PictureDetail.Interface };

        Assert.Equal(0.5f, store.ScaleOf("any.svg"));
    }

    [Fact]
    public void The_cache_is_keyed_by_content_and_size_and_survives_a_damaged_file()
    {
        var path = _folder.Write("card.svg", PictureFolder.RedCard);
        _folder.Store().Load(path);

        // Same content at another size: the raster made for 1920 must not be used for 1280.
        var otherSize = _folder.Store(screenWidth: 1280);
        otherSize.Load(path);
        Assert.Equal(1, otherSize.Stats.Rasterized);

        // Same path and size but new content. A cache that went by path would return the old red
        // card, whose green is 0 at this point.
        _folder.Write("card.svg", PictureFolder.RedCard.Replace("#ff0000", "#00ff00"));
        var edited = _folder.Store();
        Assert.Equal(1f, edited.Load(path).ColorAtNominal(40, 25).G);
        Assert.Equal(1, edited.Stats.Rasterized);

        // Three bytes cannot be a whole cached picture. The store has to treat such a file as
        // missing and draw again instead of failing.
        foreach (var file in Directory.GetFiles(_folder.CacheDirectory))
            File.WriteAllBytes(file, [1, 2, 3]);
        var afterDamage = _folder.Store();
        Assert.Equal(1f, afterDamage.Load(path).ColorAtNominal(40, 25).G);
        Assert.Equal(1, afterDamage.Stats.Rasterized);
    }

    [Fact]
    public void Png_is_accepted_at_its_own_resolution()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(0, 200, 0, 128));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var picture = _folder.Store().Load(_folder.Write("tile.png", png.ToArray()));

        // Nominal size equals pixel size for a PNG: the screen scale that enlarges an SVG is not
        // applied.
        Assert.Equal((8, 4, 8f, 4f), (picture.PixelWidth, picture.PixelHeight, picture.NominalWidth, picture.NominalHeight));
        var c = picture.ColorAtNominal(1, 1);
        // Straight alpha keeps the green at 200; premultiplied by 128/255 it would come back as
        // about 100.
        Assert.Equal(200, (int)MathF.Round(c.G * 255));
        Assert.Equal(128, (int)MathF.Round(c.A * 255));
    }

    [Fact]
    public async Task Preloading_rasterises_each_picture_once_in_parallel_with_direct_loads()
    {
        // Each picture has a different disc radius and so different content. With equal content
        // the cache could serve one picture's raster for another, and fewer than 12 would be
        // drawn.
        var paths = Enumerable.Range(0, 12)
            .Select(i => _folder.Write($"set/p{i}.svg", PictureFolder.RedCard.Replace("r=\"9\"", $"r=\"{i + 1}\"")))
            .ToArray();
        var store = _folder.Store();

        // Each path is asked for three times, twice here and once by the parallel loads, yet only
        // one drawing per path is allowed.
        var preload = store.PreloadAsync(paths.Concat(paths));
        var direct = paths.AsParallel().Select(store.Load).ToArray();
        await preload;

        Assert.All(paths, p => Assert.True(store.IsLoaded(p)));
        Assert.Equal(paths.Length, store.Stats.Rasterized);
        // Whoever asked first, all callers must get the same Picture object for a path.
        Assert.All(direct, (picture, i) => Assert.Same(store.Load(paths[i]), picture));
    }

    [Fact]
    public void Waiting_for_preloads_returns_once_every_started_preload_has_written_its_cache()
    {
        var paths = Enumerable.Range(0, 8)
            .Select(i => _folder.Write($"wait/p{i}.svg", PictureFolder.RedCard.Replace("r=\"9\"", $"r=\"{i + 2}\"")))
            .ToArray();
        var store = _folder.Store();
        // Neither task is awaited, so both may still be running when WaitForPreloads is called.
        var first = store.PreloadAsync(paths[..4]);
        var second = store.PreloadAsync(paths[4..]);

        store.WaitForPreloads();

        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.All(paths, p => Assert.True(store.IsLoaded(p)));
        // Nothing is left writing: the cache can be deleted at once, as a finished program's folder is.
        Directory.Delete(_folder.CacheDirectory, recursive: true);
        // With nothing left to wait for, a second call must simply return.
        store.WaitForPreloads();
    }

    [Theory]
    [InlineData("nothing-here.svg")]
    [InlineData("../outside.svg")]
    [InlineData("broken.svg")]
    public void A_picture_that_cannot_be_loaded_becomes_a_visible_stand_in(string path)
    {
        _folder.Write("broken.svg", "<svg this is not xml");
        // A good picture just outside the resources folder. If the "../" path were followed, the
        // card would load and (1, 1) would be transparent instead of opaque magenta.
        File.WriteAllText(Path.Combine(_folder.Root, "outside.svg"), PictureFolder.RedCard);

        var picture = _folder.Store().Load(path);

        Assert.Equal(new Zeph.Engine.Mathematics.ColorF(1, 0, 1, 1), picture.ColorAtNominal(1, 1));
    }

    [Fact]
    public async Task Pictures_wanted_soon_reach_the_backend_loaded_and_a_released_one_is_no_longer_held()
    {
        var paths = Enumerable.Range(0, 6)
            .Select(i => _folder.Write($"soon/p{i}.svg", PictureFolder.RedCard.Replace("r=\"9\"", $"r=\"{i + 2}\"")))
            .ToArray();
        var store = _folder.Store();
        // The event may be raised from several threads at once, and the bag keeps no order, so the
        // paths are sorted before they are compared.
        var handed = new System.Collections.Concurrent.ConcurrentBag<Picture>();
        store.OnDrawingSoon += handed.Add;

        // The first path is given twice, but its picture may be handed over only once.
        await store.PrepareForDrawingAsync([.. paths, paths[0]]);

        Assert.Equal(paths.Order(), handed.Select(p => p.Path).Order());
        // Four bytes for each pixel: the pixels must be complete by the time a backend gets the
        // picture.
        Assert.All(handed, p => Assert.True(store.Holds(p) && p.Pixels.Length == p.PixelWidth * p.PixelHeight * 4));
        var first = handed.First(p => p.Path == paths[0]);
        // Release goes by path, while Holds is asked about the Picture object that was handed
        // over, which the test still refers to.
        store.Release(paths[0]);
        Assert.False(store.Holds(first));
        // Loaded again, it is another picture: the old one's texture must not stand for it.
        Assert.False(store.Holds(first) || !store.Holds(store.Load(paths[0])));
    }
}
