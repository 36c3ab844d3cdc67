namespace Zeph.Main.Services;

/// <summary>The notification channel and the hours the energy notice keeps to, at "LocalNotificationsSettings".</summary>
public sealed class LocalNotificationsSettings : SettingsAsset
{
    public const string Path = "LocalNotificationsSettings";

    public string channelID = "";
    public string channelName = "";
    public string channelDescription = "";

    /// <summary>Switches <see cref="IsForbidden"/> only; the energy notice keeps to its hours either way.</summary>
    public bool timeLimitEnable;

    /// <summary>First hour (0-23) at which the energy notice may arrive.</summary>
    public int timeLimitStart;

    /// <summary>The energy notice arrives before this hour (0-24).</summary>
    public int timeLimitEnd = 24;

    /// <summary>The authored notices, title and text ids; the schedule does not read them.</summary>
    public Notification[] notifications = [];

    /// <summary>Whether <paramref name="time"/> falls in the quiet hours. Nothing calls it; the energy notice has
    /// its own test of the same hours.</summary>
    public bool IsForbidden(DateTime time) =>
        timeLimitEnable && (time.Hour < timeLimitStart || time.Hour >= timeLimitEnd);

    /// <summary>Whether a notice at <paramref name="time"/> arrives within the allowed hours.</summary>
    public bool IsWithinHours(DateTime time) => time.Hour >= timeLimitStart && time.Hour < timeLimitEnd;

    public sealed class Notification
    {
        public string titleID = "";
        public string descriptionID = "";
        public int RandomValue;
        public bool ChangeCycle;
        public long Delay;
        public int Repeat;
    }
}
