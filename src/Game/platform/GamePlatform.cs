using MyGame.Debug.Tools;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Persistence;
using Zeph.Engine.Platform;
using Zeph.Main;

namespace MyGame.Platform;

/// <summary>
/// Connects the game core to this machine for one run: the save folder with the preference file, the log file and
/// the analytics file beside it, and the application services. Disposing flushes the preferences and closes the log.
/// </summary>
public sealed class GamePlatform : IDisposable
{
    public const string AppFolderName = "SeasideBakery";

    private readonly FilePreferenceStore _preferences;
    private readonly FileLogSink _logSink;
    private readonly ConsoleLogSink _consoleSink = new() { MostVerbose = LogKind.Warning };

    private GamePlatform(EngineLoop loop, LaunchOptions options, Action requestQuit)
    {
        if (options.Debug)
            StartupLog.Begin();
        Folders = new AppFolders(AppFolderName, options.SaveDir);
        _logSink = new FileLogSink(Folders.LogPath, loop.WallClock);
        Log.AddSink(_logSink);
        // With a sink registered the log no longer falls back to the console; warnings and errors should still show.
        Log.AddSink(_consoleSink);

        _preferences = new FilePreferenceStore(Folders.SaveFolder, loop.WallClock);
        _preferences.AttachTo(loop);
        SaveDB.Use(_preferences, Folders.SaveFolder, loop.WallClock);

        GameServices.Application = new DesktopApplication(requestQuit);
        GameServices.Analytics = new JsonLinesAnalytics(Path.Combine(Folders.SaveFolder, JsonLinesAnalytics.FileName), loop.WallClock);
        GameServices.Notifications = new RecordingLocalNotifications(standsInForDesktop: true);
        RunSwitches.DebugComponents = options.Debug;
    }

    public AppFolders Folders { get; }

    public static GamePlatform Install(EngineLoop loop, LaunchOptions options, Action requestQuit) =>
        new(loop, options, requestQuit);

    /// <summary>Closing the game is its last focus loss: an automatic save, then every write reaches the disk.</summary>
    public void Dispose()
    {
        GameCore.Instance?.Save(true, true);
        _preferences.FlushNow();
        _preferences.WaitForWrites();
        if (GameServices.Application is IDisposable application)
            application.Dispose();
        Log.RemoveSink(_consoleSink);
        Log.RemoveSink(_logSink);
        _logSink.Dispose();
    }
}
