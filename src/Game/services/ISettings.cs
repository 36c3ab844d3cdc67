namespace Zeph.Main.Services;

/// <summary>The player's switches for music, sound, vibration and notifications.</summary>
public interface ISettings
{
    bool MusicEnabled { get; }

    bool SoundEnabled { get; }

    bool VibrationEnabled { get; }

    /// <summary>On only when the player wants notifications and the platform allows them.</summary>
    bool NotificationEnabled { get; }

    /// <summary>Levels run without a clock, a misclick penalty or an energy cost.</summary>
    bool RelaxedMode { get; }

    /// <summary>The interface's texts are set larger.</summary>
    bool LargeText { get; }

    /// <summary>0 to 1, as the slider shows it.</summary>
    float MusicVolume { get; }

    /// <summary>0 to 1, as the slider shows it.</summary>
    float SoundVolume { get; }

    void SwitchMusicState();

    void SwitchSoundState();

    void SwitchVibrationState();

    void SwitchNotificationState();

    void SwitchRelaxedMode();

    void SwitchLargeText();

    /// <summary>Sets the music volume (clamped to 0 to 1); written at once, flushed once the slider rests.</summary>
    void SetMusicVolume(float value);

    /// <summary>Sets the sound volume (clamped to 0 to 1); written at once, flushed once the slider rests.</summary>
    void SetSoundVolume(float value);

    /// <summary>Opens the settings window.</summary>
    void ShowWindow();

    void Start();
}
