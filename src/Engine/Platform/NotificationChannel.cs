namespace Zeph.Engine.Platform;

/// <summary>A group of notifications the player can switch off as one.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    bool ShowsBadge = true,
    bool Vibrates = true,
    bool ShowsOnLockScreen = true);
