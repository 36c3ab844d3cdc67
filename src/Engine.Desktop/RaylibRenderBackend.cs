using Raylib_cs;
using SkiaSharp;
using Zeph.Engine.Core;
using Zeph.Engine.Effects;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Draws each frame into the window: the drawables' sprites back to front, once per enabled camera that sees their
/// object's layer, after the frame's render-target bakes, then the interface pictures over them, straight onto the
/// screen in canvas order. Consecutive sprites of one texture and material share a draw call in Raylib's batch.
/// </summary>
internal sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly DrawList _frame = new();
    private readonly List<SpriteDrawCommand> _sprites = [];
    private readonly TextureCache _textures;
    private readonly RaylibRenderTargets _targets = new();
    private readonly RaylibEffects _effects = new();
    private readonly SpriteDrawer _drawer;
    private readonly InterfaceDrawer _interface;
    private Image? _kept;

    public RaylibRenderBackend(PictureStore pictures)
    {
        _textures = new TextureCache(pictures);
        _drawer = new SpriteDrawer(_textures, _targets, _effects);
        _interface = new InterfaceDrawer(_textures, _targets, _effects);
    }

    /// <summary>Set before a frame to keep its pixels (read before the buffers swap).</summary>
    public bool KeepThisFrame { get; set; }

    public bool HasKeptFrame => _kept is not null;

    public long FramesRendered { get; private set; }

    public int SpritesDrawn { get; private set; }

    /// <summary>Textures the last frame uploaded less those it unloaded.</summary>
    public int TexturesAdded { get; private set; }

    public void Render(EngineLoop loop)
    {
        var profile = loop.Profile;
        var texturesBefore = _textures.Count;
        _textures.Collect();
        profile?.Mark("draw: texture unloads, uploads ahead");
        _frame.Clear();
        DrawCollector.Collect(loop, _frame);
        profile?.Mark("draw: collect (text pictures included)");
        _frame.CopySortedSprites(_sprites);

        var width = loop.Screen.Width;
        var height = loop.Screen.Height;
        var shaders = EffectShaders.For(loop);
        _effects.Attach(shaders);
        _targets.Bake(RenderTargets.For(loop), shaders, _effects, _drawer, _sprites, width, height);
        profile?.Mark("draw: sort, render-target bakes");

        var cameras = Camera.EnabledOf(loop);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(cameras.Count > 0 ? SpriteDrawer.ToColor(cameras[0].Background) : Color.Black);
        if (cameras.Count == 0 && _sprites.Count > 0)
            Log.WarningOnce("no-camera", "Sprites are waiting to be drawn but no camera is enabled.");
        var drawn = 0;
        foreach (var camera in cameras)
            drawn += _drawer.Draw(_sprites, camera, width, height, sprite => sprite.Interface is null && camera.Sees(sprite.ObjectLayer));
        profile?.Mark("draw: scene sprites");
        drawn += _interface.Draw(_sprites, width, height);
        SpritesDrawn = drawn;
        profile?.Mark("draw: interface");

        if (KeepThisFrame)
            Keep();
        Raylib.EndDrawing();
        FramesRendered++;
        profile?.Mark("draw: end drawing, swap");
        TexturesAdded = _textures.Count - texturesBefore;
    }

    /// <summary>Writes the kept frame as PNG, whatever the file's extension; false when no frame was kept or the
    /// file could not be written.</summary>
    public unsafe bool ExportKeptFrame(string path)
    {
        if (_kept is not { } image || image.Format != PixelFormat.UncompressedR8G8B8A8)
            return false;
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Buffer.MemoryCopy(image.Data, (void*)bitmap.GetPixels(), info.BytesSize, (long)image.Width * image.Height * 4);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        if (png is null)
            return false;
        var full = Path.GetFullPath(path);
        var temporary = full + ".tmp";
        try
        {
            if (Path.GetDirectoryName(full) is { } directory)
                Directory.CreateDirectory(directory);
            using (var stream = File.Create(temporary))
                png.SaveTo(stream);
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot '{full}' could not be written: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        DropKept();
        _effects.Dispose();
        _targets.Dispose();
        _textures.Dispose();
    }

    // Read back before EndDrawing swaps the buffers: after the swap the back buffer no longer holds this frame.
    private void Keep()
    {
        Rlgl.DrawRenderBatchActive();
        DropKept();
        _kept = Raylib.LoadImageFromScreen();
    }

    private void DropKept()
    {
        if (_kept is { } old)
            Raylib.UnloadImage(old);
        _kept = null;
    }
}
