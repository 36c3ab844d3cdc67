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
}
