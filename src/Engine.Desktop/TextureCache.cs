using System.Collections.Concurrent;
using Raylib_cs;
using Zeph.Engine.Pictures;

namespace Zeph.Engine.Desktop;

/// <summary>
/// One GPU texture per picture, uploaded on first draw from its straight-alpha pixels, with mipmaps so pictures
/// drawn smaller than their raster stay smooth; the picture's own pixels are let go after upload when it can read
/// them again. Released pictures are unloaded on the drawing thread.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = [];
    private readonly ConcurrentQueue<int> _released = new();
    private readonly PictureStore _pictures;

    public TextureCache(PictureStore pictures)
    {
        _pictures = pictures;
        _pictures.OnReleased += OnReleased;
    }

    public int Count => _textures.Count;

    public Texture2D Get(Picture picture)
    {
        if (_textures.TryGetValue(picture.Id, out var texture))
            return texture;
        texture = Upload(picture);
        _textures[picture.Id] = texture;
        // The GPU holds them now; the disk cache is their source should they be wanted again.
        picture.DropPixels();
        return texture;
    }

    /// <summary>Unloads textures of pictures released since the last frame.</summary>
    public void Collect()
    {
        while (_released.TryDequeue(out var id))
            if (_textures.Remove(id, out var texture))
                Raylib.UnloadTexture(texture);
    }

    public static Texture2D Upload(Picture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.PixelWidth,
                Height = picture.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        _pictures.OnReleased -= OnReleased;
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private void OnReleased(Picture picture) => _released.Enqueue(picture.Id);
}
