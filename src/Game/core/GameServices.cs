using MyGame.Advertising;
using MyGame.Platform;
using Zeph.Engine.Platform;

namespace Zeph.Main;

/// <summary>The platform services the game core reaches; set at start-up by the runner, or by a test.</summary>
public static class GameServices
{
    private static IApplication? _application;
    private static IAnalytics? _analytics;
    private static ILocalNotifications? _notifications;
    private static IAdvertService? _adverts;

    public static IApplication Application
    {
        get => _application ?? throw new InvalidOperationException("No application services were set at start-up.");
        set => _application = value;
    }

    public static IAnalytics Analytics
    {
        get => _analytics ?? throw new InvalidOperationException("No analytics service was set at start-up.");
        set => _analytics = value;
    }

    /// <summary>The platform's local notifications, asked whether the player allows them.</summary>
    public static ILocalNotifications Notifications
    {
        get => _notifications ?? throw new InvalidOperationException("No local-notification service was set at start-up.");
        set => _notifications = value;
    }

    /// <summary>Full screen or windowed; null where the run has no window to switch (some test beds).</summary>
    public static IWindowMode? Window { get; set; }

    /// <summary>The advertising network; the desktop has none, so by default no advert is ever available.</summary>
    public static IAdvertService Adverts
    {
        get => _adverts ?? NoAdvertService.Instance;
        set => _adverts = value;
    }

    internal static void ResetForTests()
    {
        Window = null;
        _adverts = null;
        _notifications = null;
        _application = null;
        _analytics = null;
    }
}
