using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>
/// <c>--shots-every N DIR</c>: names the frames to be written as pictures, for people to look at a run: every Nth
/// frame, and the first frame each newly opened window stands fully shown (its opening animation over, no curtain in front).
/// Files are numbered by frame so they sort in the order they were seen.
/// </summary>
public sealed class ShotRecorder(int every, string folder)
{
    private readonly HashSet<BaseWindow> _shown = [];
    private long _frame;

    public int Written { get; private set; }

    /// <summary>The file this frame goes to, or null; called once before each frame.</summary>
    public string? PictureOfFrame()
    {
        var frame = _frame++;
        string? name = null;
        if (NewlyShownWindow() is { } window)
            name = $"{frame:D7}-window-{window}.png";
        else if (frame % every == 0)
            name = $"{frame:D7}.png";
        if (name is null)
            return null;
        Written++;
        return Path.Combine(folder, name);
    }

    private string? NewlyShownWindow()
    {
        if (WindowsManager.Instance is not WindowsManager { IsAlive: true } windows)
            return null;
        // A window opened behind the scene's curtain is taken once the curtain has gone.
        if (Zeph.Main.Scenes.SceneLoaderManager.CurtainUp)
            return null;
        _shown.RemoveWhere(w => !w.IsAlive);
        foreach (var entry in windows.Windows)
        {
            if (entry.Behaviour is { IsAlive: true, IsActive: true, IsInProcess: false } window && _shown.Add(window))
                return entry.WindowName;
        }
        return null;
    }

    /// <summary>Starts writing pictures on a window host; false (with the reason) where nothing is drawn.</summary>
    public static bool Attach(Platform.IGameHost host, int every, string folder)
    {
        Directory.CreateDirectory(folder);
        var recorder = new ShotRecorder(every, folder);
        return host.WritePicturesOfFrames(recorder.PictureOfFrame);
    }
}
