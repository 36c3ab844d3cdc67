/*
 * Checks that a dialog's scale follows the screen when its size changes, both at rest and during
 * its opening animation. The scale is read from the part of the window that is animated, after the
 * host has stepped and the window could react.
 */
using MyGame.Tests.Support;
using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

/// <summary>A dialog fitted to the screen when it opened fits again when the player resizes the window.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class WindowRefitTests : IDisposable
{
    private readonly WindowsBed _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Starting from 1280 x 720, which is exactly 16:9, the scale is 1. At 2560 x 1080 it becomes
    /// 1.7778 / 2.3704 = 0.75; 4:3 leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, (16f / 9f) / (2560f / 1080f))]
    [InlineData(1024, 768, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void An_open_dialog_takes_the_scale_of_the_new_screen_and_back(int width, int height, float expected)
    {
        var window = _w.Open(SystemWindow.WindowName, new Options { Data = new SystemWindow.Data { Type = SystemWindow.NoConnection } });
        var panel = window.animationPartWindow!.Transform;
        Assert.Equal(1f, panel.LocalScale.X, 3);

        _w.Bed.Host.Screen.Resize(width, height);
        _w.Bed.Host.Step();
        Assert.Equal(expected, panel.LocalScale.X, 3);
        Assert.Equal(expected, panel.LocalScale.Y, 3);

        _w.Bed.Host.Screen.Resize(1280, 720);
        _w.Bed.Host.Step();
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }

    [Fact]
    public void A_dialog_opened_on_a_wide_screen_shows_at_its_fitted_scale_after_a_resize_during_its_pop_in()
    {
        _w.Bed.Host.Screen.Resize(2560, 1080);
        _w.Windows.ShowWindow(SystemWindow.WindowName, new Options { Data = new SystemWindow.Data { Type = SystemWindow.NoConnection } });
        _w.Bed.Host.Step(3);
        // The pop-in began towards the wide screen's 0.75; resizing three frames in must change
        // its goal, or it would end at the old scale.
        _w.Bed.Host.Screen.Resize(1280, 720);
        _w.Settle();

        var panel = _w.Top.animationPartWindow!.Transform;
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }
}
