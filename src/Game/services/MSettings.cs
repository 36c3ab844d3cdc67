using Zeph.Components;
using Zeph.Engine.Audio;
using Zeph.Engine.Core;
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

    /// <summary>Seconds a volume must rest before it is flushed to disk, so dragging a slider is not a write a frame.</summary>
    public const double VolumeFlushDelay = 0.5;

    private static MSettings? _instance;
    private bool _volumeUnflushed;
    private double? _volumeFlushAt;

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

    /// <summary>The loaded settings, or null before their first use (nothing is loaded by asking).</summary>
    public static MSettings? Current => _instance;

    public override string ComponentName => SaveKeys.Settings;

    public bool MusicEnabled => State.MusicEnabled;

    public bool SoundEnabled => State.SoundEnabled;

    public bool VibrationEnabled => State.VibrationEnabled;

    public bool NotificationEnabled => State.NotificationEnabled && AreNotificationsEnabled();

    public bool RelaxedMode => State.RelaxedMode;

    public bool LargeText => State.LargeText;

    public float MusicVolume => SettingsState.CleanVolume(State.MusicVolume, SettingsState.DefaultMusicVolume);

    public float SoundVolume => SettingsState.CleanVolume(State.SoundVolume, SettingsState.DefaultSoundVolume);

    /// <summary>Whether a volume change waits to be flushed.</summary>
    public bool HasUnflushedVolume => _volumeUnflushed;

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

    public void SwitchRelaxedMode() => Write(() => State.RelaxedMode = !State.RelaxedMode);

    public void SwitchLargeText() => Write(() => State.LargeText = !State.LargeText);

    public void SetMusicVolume(float value) => SetVolume(ref State.MusicVolume, value, SettingsState.DefaultMusicVolume);

    public void SetSoundVolume(float value) => SetVolume(ref State.SoundVolume, value, SettingsState.DefaultSoundVolume);

    /// <summary>Flushes a volume change once it has rested <see cref="VolumeFlushDelay"/> seconds; called every
    /// frame with the unscaled time.</summary>
    public void FlushVolumesWhenSettled(double now)
    {
        if (!_volumeUnflushed)
            return;
        // The first call after a change starts the rest; every change starts it again.
        _volumeFlushAt ??= now + VolumeFlushDelay;
        if (now < _volumeFlushAt)
            return;
        _volumeUnflushed = false;
        _volumeFlushAt = null;
        Save(true);
    }

    /// <summary>Puts the switches and volumes on the loop's audio; a switch turned off is silent from here on.</summary>
    public void ApplyTo(AudioService audio)
    {
        audio.SoundVolume = SoundVolume;
        audio.MusicVolume = MusicVolume;
        audio.SoundEnabled = SoundEnabled;
        audio.MusicEnabled = MusicEnabled;
    }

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
                RelaxedMode = () => RelaxedMode,
                OnSwitchRelaxedMode = SwitchRelaxedMode,
                LargeText = () => LargeText,
                OnSwitchLargeText = SwitchLargeText,
                MusicVolume = () => MusicVolume,
                SoundVolume = () => SoundVolume,
                OnMusicVolumeChanged = SetMusicVolume,
                OnSoundVolumeChanged = SetSoundVolume,
                FullScreenEnabled = GameServices.Window is { } window ? () => window.IsFullScreen : null,
                OnSwitchFullScreenState = () => GameServices.Window?.SetFullScreen(!GameServices.Window.IsFullScreen),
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

    private void SetVolume(ref float field, float value, float fallback)
    {
        var clean = SettingsState.CleanVolume(value, fallback);
        if (clean == field)
            return;
        field = clean;
        // Stored now, flushed when the slider rests (or by the next global save, whichever comes first).
        Save(false);
        _volumeUnflushed = true;
        _volumeFlushAt = null;
        ApplyToAudio();
    }

    private void ApplyToAudio()
    {
        if (EngineLoop.HasCurrent)
            ApplyTo(EngineLoop.Current.Audio);
    }

    private void Write(Action change)
    {
        change();
        ApplyToAudio();
        if (EngineLoop.HasCurrent)
            Zeph.Main.Components.InterfaceTextSize.Apply(EngineLoop.Current);
        Save(true);
    }
}
