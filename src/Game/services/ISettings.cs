namespace Zeph.Main.Services;

/// <summary>The player's switches for music, sound, vibration and notifications.</summary>
public interface ISettings
{
    bool MusicEnabled { get; }

    bool SoundEnabled { get; }

    bool VibrationEnabled { get; }

    /// <summary>On only when the player wants notifications and the platform allows them.</summary>
    bool NotificationEnabled { get; }

    void SwitchMusicState();

    void SwitchSoundState();

    void SwitchVibrationState();

    void SwitchNotificationState();

    /// <summary>Opens the settings window.</summary>
    void ShowWindow();

    void Start();
}
