/*
 * Sends real pointer events through the X server to a button that fills most of a window and
 * counts its clicks. The first click is pressed and released with no frame between, the second is
 * held for three frames, and each must add exactly one.
 */
using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Desktop;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;

namespace Zeph.Desktop.Tests;

/// <summary>
/// The real window under the X server, clicked through the server as xdotool does. Skips itself where no window or
/// no XTEST can be had.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowQuickClickTests : IDisposable
{
    private const int Width = 480;
    private const int Height = 270;

    private readonly WindowTestFolder _folder = new("quick-click");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_press_and_release_sent_together_click_a_button_once_and_so_does_a_held_press()
    {
        using var host = _folder.OpenWindow(Width, Height);
        using var pointer = XTestPointer.TryOpen();
        Skip.If(pointer is null, "The X server has no XTEST extension to click with.");
        var clicks = 0;
        var canvas = Ui.CreateCanvas("Canvas");
        var rect = Ui.Rect(canvas.Owner, "Button");
        // The canvas is 1920 units wide on 480 pixels, so four units make a pixel: the button is
        // 400 by 200 pixels around the window's centre.
        rect.Place(Vector2.Zero, new Vector2(960, 540), new Vector2(1600, 800), new Vector2(0.5f));
        rect.Owner.Add<UiImage>(i => i.Color = ColorF.White);
        rect.Owner.Add<UiButton>().OnClick.Add(() => clicks++);

        var window = Raylib.GetWindowPosition();
        // The pointer moves in screen coordinates, so the window's own position is added to its
        // centre.
        pointer!.MoveTo((int)window.X + Width / 2, (int)window.Y + Height / 2);
        host.Run(5);

        pointer.Click();
        host.Run(5);
        Assert.Equal(1, clicks);

        pointer.Press();
        host.Run(3);
        pointer.Release();
        host.Run(5);
        Assert.Equal(2, clicks);
    }
}
