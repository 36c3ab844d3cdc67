using Zeph.Main;

namespace Zeph.Main.Services;

/// <summary>The player's switches, under "settings".</summary>
public sealed class SettingsState
{
    public bool MusicEnabled;

    public bool SoundEnabled;

    public bool VibrationEnabled;

    /// <summary>The player wants local notifications; the platform may still block them.</summary>
    public bool NotificationEnabled;

    /// <summary>The build's defaults; all off when the configuration cannot be loaded.</summary>
    public static SettingsState Default()
    {
        var config = GlobalSettings.Instance?.Config;
        return new SettingsState
        {
            MusicEnabled = config?.MusicEnabled ?? false,
            SoundEnabled = config?.SoundEnabled ?? false,
            VibrationEnabled = config?.VibrationEnabled ?? false,
            NotificationEnabled = config?.NotificationEnabled ?? false,
        };
    }
}
