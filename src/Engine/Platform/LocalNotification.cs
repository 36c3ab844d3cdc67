namespace Zeph.Engine.Platform;

/// <summary>A notification shown at a local date and time (taken from the wall clock, never the system time).</summary>
public sealed record LocalNotification(
    string ChannelId,
    string Title,
    string Body,
    DateTime FireTime,
    string SmallIcon = "",
    string LargeIcon = "");
