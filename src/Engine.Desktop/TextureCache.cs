using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Zeph.Engine.Pictures;

namespace Zeph.Engine.Desktop;

/// <summary>
/// One GPU texture per picture, uploaded from its straight-alpha pixels with mipmaps so pictures drawn smaller than
/// their raster stay smooth; the picture's own pixels are let go after upload when it can read them again.
/// Pictures named as drawn soon get their mipmap chain built on a worker thread and are uploaded a few a frame
/// ahead of their first draw; any other picture is uploaded on its first draw. Released pictures are unloaded on
/// the drawing thread.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>How long a frame may spend uploading pictures ahead of their use (at least one a frame).</summary>
    private static readonly TimeSpan AheadBudget = TimeSpan.FromMilliseconds(2);

    /// <summary>The longer budget while a scene's worth of chains waits (a level loading behind its curtain): each
    /// waiting chain is memory held twice until its upload.</summary>
    private static readonly TimeSpan LoadingBudget = TimeSpan.FromMilliseconds(8);

    private const long LoadingWhenWaitingBytes = 24L << 20;

    /// <summary>Only a frame that has spent less than this on uploads so far takes one picture wanted later.</summary>
    private static readonly TimeSpan LaterBudget = TimeSpan.FromMilliseconds(0.5);

    private const long CollectEveryBytesLetGo = 32L << 20;

    private readonly Dictionary<int, Texture2D> _textures = [];
    private readonly ConcurrentQueue<int> _released = new();
    private readonly ConcurrentDictionary<int, byte> _handedOver = new();
    private readonly ConcurrentDictionary<int, (Picture Picture, MipChain Chain, bool Soon)> _chains = new();
    private readonly ConcurrentQueue<int> _ahead = new();
    private readonly ConcurrentQueue<int> _later = new();
    private readonly Stopwatch _budget = new();
    private readonly PictureStore _pictures;
    private long _letGoBytes;
    private long _waitingBytes;

    public TextureCache(PictureStore pictures)
    {
        _pictures = pictures;
        _pictures.OnReleased += OnReleased;
        _pictures.OnDrawingSoon += OnDrawingSoon;
        _pictures.OnDrawingLater += OnDrawingLater;
    }

    public int Count => _textures.Count;

    public Texture2D Get(Picture picture)
    {
        if (_textures.TryGetValue(picture.Id, out var texture))
            return texture;
        texture = TakeChain(picture.Id, out var ready) ? Upload(ready.Chain) : Upload(picture);
        Keep(picture, texture);
        return texture;
    }

    /// <summary>Unloads textures of pictures released since the last frame, then uploads pictures wanted soon for
    /// a short while.</summary>
    public void Collect()
    {
        while (_released.TryDequeue(out var id))
        {
            if (TakeChain(id, out var unused))
                unused.Chain.Dispose();
            if (_textures.Remove(id, out var texture))
                Unload(texture);
        }
        _budget.Restart();
        var budget = Interlocked.Read(ref _waitingBytes) > LoadingWhenWaitingBytes ? LoadingBudget : AheadBudget;
        while (_budget.Elapsed < budget && _ahead.TryDequeue(out var id))
            UploadWaiting(id);
        // Pictures wanted later take one upload at most, and only in a frame the soon ones left nearly idle.
        if (_ahead.IsEmpty && _budget.Elapsed < LaterBudget)
        {
            while (_later.TryDequeue(out var id))
            {
                if (UploadWaiting(id))
                    break;
            }
        }
    }

    // False when the chain had gone or was no longer wanted, so nothing was uploaded.
    private bool UploadWaiting(int id)
    {
        if (!TakeChain(id, out var ready))
            return false;
        if (_textures.ContainsKey(id) || !_pictures.Holds(ready.Picture))
        {
            ready.Chain.Dispose();
            return false;
        }
        Keep(ready.Picture, Upload(ready.Chain));
        return true;
    }

    private static Texture2D Upload(Picture picture) =>
        Upload(MipChain.Build(picture.Pixels, picture.PixelWidth, picture.PixelHeight));

    // The chain is given back as soon as the texture holds its copy.
    private static Texture2D Upload(MipChain chain)
    {
        using (chain)
        {
            var image = new Image
            {
                Data = chain.Data,
                Width = chain.Width,
                Height = chain.Height,
                Mipmaps = chain.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            TextureMemory.Add(chain.ByteCount);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        _pictures.OnReleased -= OnReleased;
        _pictures.OnDrawingSoon -= OnDrawingSoon;
        _pictures.OnDrawingLater -= OnDrawingLater;
        foreach (var texture in _textures.Values)
            Unload(texture);
        _textures.Clear();
        foreach (var ready in _chains.Values)
            ready.Chain.Dispose();
        _chains.Clear();
    }

    // A chain taken from those waiting no longer counts as waiting.
    private bool TakeChain(int id, out (Picture Picture, MipChain Chain, bool Soon) ready)
    {
        if (!_chains.TryRemove(id, out ready))
            return false;
        if (ready.Soon)
            Interlocked.Add(ref _waitingBytes, -ready.Chain.ByteCount);
        return true;
    }

    private static void Unload(Texture2D texture)
    {
        TextureMemory.Add(-MipChain.ByteCountOf(texture.Width, texture.Height));
        Raylib.UnloadTexture(texture);
    }

    private void Keep(Picture picture, Texture2D texture)
    {
        _textures[picture.Id] = texture;
        // The GPU holds them now; the disk cache is their source should they be wanted again.
        picture.DropPixels();
    }

    private void OnDrawingSoon(Picture picture) => Prepare(picture, soon: true);

    private void OnDrawingLater(Picture picture) => Prepare(picture, soon: false);

    // On a worker thread: the chain is built there, and the picture queued for an upload ahead of its first draw.
    // Only chains wanted soon count as a scene's worth waiting, which lengthens the frames' upload time.
    private void Prepare(Picture picture, bool soon)
    {
        if (!_handedOver.TryAdd(picture.Id, 0))
            return;
        var chain = MipChain.Build(picture.Pixels, picture.PixelWidth, picture.PixelHeight);
        if (soon)
            Interlocked.Add(ref _waitingBytes, chain.ByteCount);
        _chains[picture.Id] = (picture, chain, soon);
        // The chain holds the pixels now; the picture reads its own again should anything else want them.
        picture.DropPixels();
        (soon ? _ahead : _later).Enqueue(picture.Id);
        LetGoPixels((long)picture.PixelWidth * picture.PixelHeight * 4);
    }

    // A scene's pictures are read into large arrays that are garbage once their chains are built, and the collector
    // would let them pile up for a whole level's worth before looking. Every so many bytes let go, a background
    // collection (short pauses only) frees them for the next pictures to reuse.
    private void LetGoPixels(long bytes)
    {
        if (Interlocked.Add(ref _letGoBytes, bytes) < CollectEveryBytesLetGo)
            return;
        Interlocked.Exchange(ref _letGoBytes, 0);
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    private void OnReleased(Picture picture) => _released.Enqueue(picture.Id);
}
