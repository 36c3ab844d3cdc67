using Zeph.Common;
using Zeph.Engine.Effects;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Main.Windows;

/// <summary>
/// A blurred still of the scene behind the windows' overlay: the main camera renders the world's pictures on the
/// layers the interface settings name once into a screen-sized target, blurred, each time the overlay asks — not
/// every frame. It is taken over a clear background, so interface pictures behind it still show, dimmed but sharp.
/// </summary>
public sealed class WindowBlurBackdrop : ZephBehaviour
{
    private RenderTarget? _target;

    /// <summary>The full-screen image that shows the still.</summary>
    public UiImage? image;

    public bool IsShown => image is { Sprite: not null, IsEnabled: true };

    /// <summary>Takes a new still and shows it; false (nothing shown) when there is no camera to take it with.</summary>
    public bool Bake(IReadOnlyList<string> layerNames, int passes)
    {
        if (image is null || Camera.MainOf(Loop) is not { } camera)
            return false;
        // A window resized since the last still needs a target of its new size.
        if (_target is { } old && (old.Width != Loop.Screen.Width || old.Height != Loop.Screen.Height))
        {
            old.Release();
            _target = null;
        }
        _target ??= RenderTargets.For(Loop).CreateScreenSized();
        camera.RenderInto(_target, RenderLayerNames.MaskOf(layerNames), new BlurSettings(Math.Max(1, passes)), ColorF.Clear);
        image.Sprite = _target.Sprite;
        image.IsEnabled = true;
        return true;
    }

    public void Clear()
    {
        if (image is not null)
            image.IsEnabled = false;
    }

    protected override void Created()
    {
        if (image is not null)
            image.IsEnabled = false;
    }

    protected override void Destroyed()
    {
        _target?.Release();
        _target = null;
    }
}
