namespace Zeph.Engine.Desktop;

/// <summary>
/// Raylib writes "screenshotNNN.png" on every F12 press into the folder that was the working directory when the
/// window opened, and offers no switch to stop it. The window is opened from inside a private temporary folder, so
/// those pictures land there and go with it when the window closes; the player's folder stays clean. The working
/// directory is restored straight after, so relative paths on the command line mean what they meant.
/// </summary>
internal sealed class ScreenshotFolder : IDisposable
{
    private readonly string? _scratch;

    private ScreenshotFolder(string? scratch) => _scratch = scratch;

    public static ScreenshotFolder OpenWindowOutsideWorkingDirectory(Action open)
    {
        var previous = Environment.CurrentDirectory;
        string? scratch;
        try
        {
            scratch = Directory.CreateTempSubdirectory("seaside-window-").FullName;
            Environment.CurrentDirectory = scratch;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scratch = null;
        }
        try
        {
            open();
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
        return new ScreenshotFolder(scratch);
    }

    public void Dispose()
    {
        if (_scratch is null)
            return;
        try
        {
            Directory.Delete(_scratch, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
