namespace Zeph.Main.Services;

/// <summary>What the settings window is opened with: live readers of three switches and the actions that flip them.</summary>
public sealed class SettingsWindowData
{
    public Func<bool> MusicEnabled { get; init; } = () => false;

    public Func<bool> SoundEnabled { get; init; } = () => false;

    public Func<bool> NotificationEnabled { get; init; } = () => false;

    public Action OnSwitchMusicState { get; init; } = () => { };

    public Action OnSwitchSoundState { get; init; } = () => { };

    public Action OnSwitchNotificationState { get; init; } = () => { };

    public Func<bool> RelaxedMode { get; init; } = () => false;

    public Action OnSwitchRelaxedMode { get; init; } = () => { };

    public Func<bool> LargeText { get; init; } = () => false;

    public Action OnSwitchLargeText { get; init; } = () => { };

    /// <summary>Whether the game fills the screen; null where there is no window to switch.</summary>
    public Func<bool>? FullScreenEnabled { get; init; }

    public Action OnSwitchFullScreenState { get; init; } = () => { };

    /// <summary>The music volume, 0 to 1, for the slider beside the music switch.</summary>
    public Func<float> MusicVolume { get; init; } = () => 0;

    /// <summary>The sound volume, 0 to 1, for the slider beside the sound switch.</summary>
    public Func<float> SoundVolume { get; init; } = () => 0;

    public Action<float> OnMusicVolumeChanged { get; init; } = _ => { };

    public Action<float> OnSoundVolumeChanged { get; init; } = _ => { };
}
