/*
 * Changes the size of a real window and checks that the game's screen, the resize event and the
 * saved frame agree. Each change is followed by a few frames, because the new size reaches the
 * game while frames run. A second test guards the working directory against stray screenshots.
 */
using Raylib_cs;
using SkiaSharp;

namespace Zeph.Desktop.Tests;

/// <summary>
/// The real window resized and switched to full screen and back under the virtual display: the game's screen
/// follows each new size on the next frame, and the frame read back has that size.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizeTests : IDisposable
{
    private readonly WindowTestFolder _folder = new("window-size");

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_resized_window_and_full_screen_and_back_reach_the_game_as_new_screen_sizes()
    {
        using var host = _folder.OpenWindow(480, 270);
        var resizes = 0;
        host.Loop.Screen.Resized += () => resizes++;
        host.Run(2);

        var seen = new List<(int, int)>();
        // The second size is 4:3, so the shape of the window changes as well as its scale.
        foreach (var (width, height) in new[] { (800, 450), (720, 540) })
        {
            Raylib.SetWindowSize(width, height);
            host.Run(3);
            seen.Add((host.Loop.Screen.Width, host.Loop.Screen.Height));
            Assert.Equal((width, height), ShotSize(host, $"resized-{width}x{height}.png"));
        }
        Assert.Equal([(800, 450), (720, 540)], seen);

        var monitor = Raylib.GetCurrentMonitor();
        host.SetFullScreen(true);
        host.Run(3);
        Assert.True(host.IsFullScreen);
        Assert.Equal((Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), (host.Loop.Screen.Width, host.Loop.Screen.Height));
        // In full screen the host must still remember the last windowed size, which it needs for
        // the way back.
        Assert.Equal((720, 540), host.WindowedSize);

        host.SetFullScreen(false);
        host.Run(3);
        Assert.False(host.IsFullScreen);
        Assert.Equal((720, 540), (host.Loop.Screen.Width, host.Loop.Screen.Height));
        // One event for each change: two resizes, full screen and back. The size the window opened
        // with is not counted.
        Assert.Equal(4, resizes);
    }

    [SkippableFact]
    public void The_screenshot_key_writes_nothing_into_the_working_directory()
    {
        var previous = Environment.CurrentDirectory;
        // The current directory belongs to the whole process, so it is put back in the finally
        // block, after the window has closed.
        Environment.CurrentDirectory = _folder.Root;
        try
        {
            using var host = _folder.OpenWindow(320, 200);
            Assert.Equal(_folder.Root, Environment.CurrentDirectory);
            host.Run(2);

            // What the window library does on F12, with the same bare file name.
            Raylib.TakeScreenshot("screenshot000.png");

            Assert.Empty(Directory.GetFiles(_folder.Root, "screenshot*"));
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    /// <summary>
    /// Reads the size from the saved picture itself, so it checks what was drawn and not what the
    /// screen object reports.
    /// </summary>
    private (int, int) ShotSize(Zeph.Engine.Desktop.DesktopHost host, string name)
    {
        var shot = Path.Combine(_folder.Root, name);
        Assert.True(host.SaveScreenshot(shot));
        using var frame = SKBitmap.Decode(shot);
        return (frame.Width, frame.Height);
    }
}
