using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Windows;

namespace MyGame.Scenes;

/// <summary>
/// Shows a picture on its object's sprite renderer or interface image once worker threads have rasterised it, so
/// rasterising (and, in a new process, starting the rasteriser) does not hold up the first frames. Pictures needed
/// later in the scene can be rasterised in the same pass. An interface image stays off until its picture is in.
/// </summary>
public sealed class PreloadedSprite : Component
{
    public string Path = "";

    /// <summary>Rasterised beside <see cref="Path"/> and not shown by this component.</summary>
    public string[] AlsoPreload = [];

    private Task? _preload;

    /// <summary>The picture is on the renderer.</summary>
    public bool IsShown { get; private set; }

    protected override void Created() => _preload = Loop.Pictures.PreloadAsync([Path, .. AlsoPreload]);

    protected override void Update()
    {
        if (_preload is not { IsCompleted: true } && !Loop.Pictures.IsLoaded(Path))
            return;
        if (Owner.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = Loop.Pictures.LoadSprite(Path);
        if (Owner.Get<UiImage>() is { } image)
        {
            var sprite = WindowArt.Load(Loop, Path);
            image.Sprite = sprite;
            image.Mode = sprite.Border.IsEmpty ? UiImageMode.Simple : UiImageMode.Sliced;
            image.IsEnabled = true;
        }
        IsShown = true;
        IsEnabled = false;
    }
}
