using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Tests.Windows;
using Zeph.Components;
using Zeph.Engine.Persistence;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace MyGame.Tests.Services;

[Collection(GameCoreCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private GameTestBed _bed;

    public SettingsTests() => _bed = new GameTestBed(_store).Start();

    public void Dispose() => _bed.Dispose();

    private static ISettings Settings => BaseLoaderComponents.Settings;

    [Fact]
    public void A_fresh_start_takes_the_build_defaults()
    {
        var config = GlobalSettings.Instance!.Config;

        Assert.Equal(
            (config.MusicEnabled, config.SoundEnabled, config.VibrationEnabled, config.NotificationEnabled),
            (Settings.MusicEnabled, Settings.SoundEnabled, Settings.VibrationEnabled, Settings.NotificationEnabled));
    }

    [Fact]
    public void Every_switch_survives_a_crash_right_after_it_without_a_global_save()
    {
        GlobalSettings.Instance!.config.autoSaveDisabled = true;
        var before = (Settings.MusicEnabled, Settings.SoundEnabled, Settings.VibrationEnabled, Settings.NotificationEnabled);

        Settings.SwitchMusicState();
        Settings.SwitchSoundState();
        Settings.SwitchVibrationState();
        Settings.SwitchNotificationState();
        _bed.Core.Save(true, isAutoSave: true);
        _bed.Dispose();
        _store.SimulateCrash();
        _bed = new GameTestBed(_store).Start();

        Assert.Equal(
            (!before.MusicEnabled, !before.SoundEnabled, !before.VibrationEnabled, !before.NotificationEnabled),
            (Settings.MusicEnabled, Settings.SoundEnabled, Settings.VibrationEnabled, Settings.NotificationEnabled));
    }

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, true)]
    public void Notifications_read_on_only_while_the_system_allows_them_and_switching_flips_what_is_shown(
        bool stored, bool systemAllows, bool reads, bool storedAfterSwitch)
    {
        SaveDB.Save(SaveKeys.Settings, new SettingsState { NotificationEnabled = stored });
        RestartFromStore();
        _bed.Notifications.Enabled = systemAllows;

        Assert.Equal(reads, Settings.NotificationEnabled);
        Settings.SwitchNotificationState();
        Assert.Equal(storedAfterSwitch, SaveDB.Load<SettingsState>(SaveKeys.Settings)!.NotificationEnabled);
    }

    [Fact]
    public void A_restart_with_a_reset_forgets_the_switches()
    {
        var music = Settings.MusicEnabled;
        Settings.SwitchMusicState();

        _bed.Core.RestartGame(resetSave: true);
        _bed.FinishSceneChange();

        Assert.Equal(music, Settings.MusicEnabled);
    }

    [Fact]
    public void The_settings_window_is_opened_with_live_readers_and_the_switch_actions()
    {
        _bed.Dispose();
        _bed = new GameTestBed(_store);
        _bed.Host.Loop.Templates.Register("Test/Settings", root => root.Add<ProbeWindow>());
        _bed.Host.Resources.Add(ContainerWindows.PathFor(SceneNames.Loader), new ContainerWindows
        {
            windows = [new() { key = MSettings.SettingsWindowName, windowObject = "Test/Settings" }],
        });
        _bed.Start();
        _bed.Notifications.Enabled = false;
        _bed.Host.Step(2);

        Settings.ShowWindow();
        _bed.Host.Step(60);
        var data = Assert.IsType<SettingsWindowData>(_bed.Windows.Windows[^1].Behaviour!.WindowOptions.Data);
        var music = data.MusicEnabled();
        data.OnSwitchMusicState();
        data.OnSwitchSoundState();
        data.OnSwitchNotificationState();

        Assert.Equal(!music, data.MusicEnabled());
        Assert.Equal(Settings.SoundEnabled, data.SoundEnabled());
        Assert.False(data.NotificationEnabled());
        Assert.Equal(!music, SaveDB.Load<SettingsState>(SaveKeys.Settings)!.MusicEnabled);
    }

    private void RestartFromStore()
    {
        _store.Flush();
        _bed.Dispose();
        _bed = new GameTestBed(_store).Start();
    }
}
