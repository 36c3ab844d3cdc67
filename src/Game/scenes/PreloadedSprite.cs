using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Windows;
using Zeph.Main.Components;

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

    /// <summary>Frames to wait for the workers before the picture is loaded here, waiting for them if they are on it.</summary>
    public int MaxFramesToWait = 12;

    private Task? _preload;
    private int _waited;

    /// <summary>The picture is on the renderer.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Puts the picture on now, rasterising it here if the workers have not (or waiting for them).</summary>
    public void ShowNow()
    {
        if (IsShown)
            return;
        if (Owner.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = Loop.Pictures.LoadSprite(Path);
        if (Owner.Get<UiImage>() is { } image)
        {
            var sprite = KitPictures.Load(Loop, Path);
            image.Sprite = sprite;
            image.Mode = sprite.Border.IsEmpty ? UiImageMode.Simple : UiImageMode.Sliced;
            image.IsEnabled = true;
        }
        IsShown = true;
        IsEnabled = false;
    }

    protected override void Created() => _preload = Loop.Pictures.PreloadAsync([Path, .. AlsoPreload]);

    protected override void Update()
    {
        if (_preload is { IsCompleted: true } || Loop.Pictures.IsLoaded(Path) || _waited++ >= MaxFramesToWait)
            ShowNow();
    }
}
