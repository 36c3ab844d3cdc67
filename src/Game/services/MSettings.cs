using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Main.Windows;

namespace Zeph.Main.Services;

/// <summary>
/// Keeps the player's switches. Made and initialised on first use; every switch is written and flushed at once, so
/// a change survives a crash or a build with automatic saves turned off.
/// </summary>
public sealed class MSettings : SaveComponent<SettingsState>, ISettings
{
    public const string SettingsWindowName = "SettingsWindow";

    private static MSettings? _instance;

    private MSettings()
    {
    }

    public static MSettings Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = new MSettings();
            _instance.Initialize();
            GameCore.Instance?.Register(_instance);
            return _instance;
        }
    }

    public override string ComponentName => SaveKeys.Settings;

    public bool MusicEnabled => State.MusicEnabled;

    public bool SoundEnabled => State.SoundEnabled;

    public bool VibrationEnabled => State.VibrationEnabled;

    public bool NotificationEnabled => State.NotificationEnabled && AreNotificationsEnabled();

    /// <summary>Whether the player allows this game's notifications in the system.</summary>
    public bool AreNotificationsEnabled() => GameServices.Notifications.AreEnabled();

    /// <summary>Whether the player allows one channel of this game's notifications in the system.</summary>
    public bool AreNotificationsEnabled(string channelId) => GameServices.Notifications.AreEnabled(channelId);

    public void SwitchMusicState() => Write(() => State.MusicEnabled = !State.MusicEnabled);

    public void SwitchSoundState() => Write(() => State.SoundEnabled = !State.SoundEnabled);

    public void SwitchVibrationState() => Write(() => State.VibrationEnabled = !State.VibrationEnabled);

    /// <summary>Flips what the player sees: while the system blocks notifications the switch reads off, so
    /// flipping it stores on.</summary>
    public void SwitchNotificationState() => Write(() => State.NotificationEnabled = !NotificationEnabled);

    public void ShowWindow()
    {
        if (WindowsManager.Instance is not { } windows)
        {
            Log.Error("The settings window cannot open: there is no windows manager.");
            return;
        }
        windows.ShowWindow(SettingsWindowName, new Options
        {
            Data = new SettingsWindowData
            {
                MusicEnabled = () => MusicEnabled,
                SoundEnabled = () => SoundEnabled,
                NotificationEnabled = () => NotificationEnabled,
                OnSwitchMusicState = SwitchMusicState,
                OnSwitchSoundState = SwitchSoundState,
                OnSwitchNotificationState = SwitchNotificationState,
            },
        });
    }

    /// <summary>Part of the cold start: the platform's notifications get ready (on the desktop, the connection to
    /// the notification service begins in the background).</summary>
    public void Start() => GameServices.Notifications.Start();

    protected override SettingsState CreateDefaultState() => SettingsState.Default();

    protected override void ClearComponent()
    {
        if (_instance == this)
            _instance = null;
    }

    internal static void ResetForTests() => _instance = null;

    private void Write(Action change)
    {
        change();
        Save(true);
    }
}
