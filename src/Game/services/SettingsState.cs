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

    /// <summary>Levels without a clock, a misclick penalty or an energy cost.</summary>
    public bool RelaxedMode;

    /// <summary>The interface's texts are set larger (search list, dialogs, windows, lesson panels).</summary>
    public bool LargeText;

    /// <summary>0 to 1, as the slider shows it. Records written before the sliders existed read the default.</summary>
    public float MusicVolume = DefaultMusicVolume;

    /// <summary>0 to 1, as the slider shows it.</summary>
    public float SoundVolume = DefaultSoundVolume;

    public const float DefaultMusicVolume = 0.8f;

    public const float DefaultSoundVolume = 0.9f;

    /// <summary>A stored volume as the game uses it: within 0 to 1, the default when the record holds no number.</summary>
    public static float CleanVolume(float stored, float fallback) =>
        float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : fallback;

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
