namespace Zeph.Engine.Desktop;

/// <summary>
/// Raylib writes "screenshotNNN.png" on every F12 press into the folder that was the working directory when the
/// window opened, and offers no switch to stop it. The window is opened from inside an empty private folder that is
/// removed at once, so those writes fail quietly and the player's folder stays clean; the working directory is
/// restored straight after, so relative paths on the command line mean what they meant.
/// </summary>
internal static class ScreenshotFolder
{
    public static void OpenWindowOutsideWorkingDirectory(Action open)
    {
        var previous = Environment.CurrentDirectory;
        string? scratch = null;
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
            if (scratch is not null)
            {
                try
                {
                    Directory.Delete(scratch, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
    }
}
