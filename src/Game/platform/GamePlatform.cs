using MyGame.Debug.Tools;
using Zeph.Components;
using System.Runtime.InteropServices;
using Zeph.Engine.Core;
using Zeph.Engine.Desktop;
using Zeph.Engine.Logging;
using Zeph.Engine.Persistence;
using Zeph.Engine.Platform;
using Zeph.Engine.Resources;
using Zeph.Main;
using Zeph.Main.Services;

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
    private readonly InProcessLocalNotifications _notifications;
    private INotificationPresenter? _notificationPresenter;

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

        GameServices.Application = new DesktopApplication(requestQuit) { BrowserAllowed = options.MonkeySeconds is null };
        GameServices.Analytics = new JsonLinesAnalytics(Path.Combine(Folders.SaveFolder, JsonLinesAnalytics.FileName), loop.WallClock);
        _notifications = new InProcessLocalNotifications(loop.WallClock, NotificationPresenterFor(options));
        _notifications.AttachTo(loop);
        GameServices.Notifications = _notifications;
        RunSwitches.DebugComponents = options.Debug;
        Zeph.Main.Components.InterfaceTextSize.Forced = options.LargeText;
        PurchaseStores.Choice = options.Store;
        PurchaseStores.SandboxFolder = Folders.SaveFolder;
    }

    public AppFolders Folders { get; }

    /// <summary>The notices kept while the game runs, shown when they fall due.</summary>
    public InProcessLocalNotifications Notifications => _notifications;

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
        if (_notificationPresenter is IDisposable presenter)
            presenter.Dispose();
        Log.RemoveSink(_consoleSink);
        Log.RemoveSink(_logSink);
        _logSink.Dispose();
    }

    /// <summary>A window on Linux shows notices through the desktop's notification service; a headless run, or a
    /// system we do not reach yet, logs them instead.</summary>
    private INotificationPresenter NotificationPresenterFor(LaunchOptions options)
    {
        if (options.Headless)
            _notificationPresenter = new LoggedNotificationPresenter("the game runs without a window");
        else if (OperatingSystem.IsLinux())
            _notificationPresenter = new FreedesktopNotifications(GameServices.Application.ProductName, iconFile: IconFile);
        else
            _notificationPresenter = new LoggedNotificationPresenter($"notifications are shown only on Linux desktops so far, and this is {RuntimeInformation.OSDescription}");
        return _notificationPresenter;
    }

    /// <summary>The picture of an icon name ("icon_large", "icon_small") in the loader's art; "" when there is none.</summary>
    private static string IconFile(string iconName)
    {
        if (iconName.Length == 0 || iconName.IndexOfAny(['/', '\\', '.']) >= 0)
            return "";
        var path = Path.Combine(ResourceStore.DefaultRoot, "art", "loader", iconName + ".png");
        return File.Exists(path) ? path : "";
    }
}
