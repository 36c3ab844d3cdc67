using MyGame.Ho.Ui;
using MyGame.Tutorial;
using Zeph.Engine.Interface;
using Zeph.Engine.Platform;
using Zeph.Main;
using Zeph.Main.Components;
using Zeph.Main.Services;
using Zeph.Main.Strings;
using Zeph.Main.UI;
using Zeph.Main.Windows;
using Log = Zeph.Engine.Logging.Log;

namespace MyGame.Player;

/// <summary>
/// The player's settings: the name, the interface language, the music, sound and notification switches, full
/// screen on the desktop, relaxed play (no clock, penalty or energy cost in levels), the text size (normal or large), and the privacy policy and terms of use. Every change is applied and stored at once by the
/// component that owns the value.
/// </summary>
public sealed class SettingsWindow : BaseWindow
{
    public const string WindowName = MSettings.SettingsWindowName;

    public UiInputField _nameInput = null!;
    public UiButton _nameInputButton = null!;
    public UiDropDown _dropdown = null!;
    public UiButton _dropdownButton = null!;
    public SettingsSwitcher _switcherMusic = null!;
    public SettingsSwitcher _switcherSound = null!;
    public SettingsSwitcher _switcherNotification = null!;
    public SettingsSwitcher _switcherFullScreen = null!;
    public SettingsSwitcher? _switcherRelaxed;
    public SettingsSwitcher? _switcherLargeText;
    public UiSlider? _musicVolume;
    public UiSlider? _soundVolume;
    public LinkText linkTextPrivacyPolicy = null!;
    public LinkText linkTextTermsOfUse = null!;

    private SettingsWindowData? _info;
    private List<LocaleSettings.Item> _locales = [];

    public SettingsWindowData? Info => _info;

    /// <summary>The locales in the order the list shows them.</summary>
    public IReadOnlyList<LocaleSettings.Item> Locales => _locales;

    /// <summary>How a language is named in the list: in itself, so a player finds theirs whatever the interface
    /// shows now.</summary>
    public static string LanguageName(DeviceLanguage language) => language switch
    {
        DeviceLanguage.English => "English",
        DeviceLanguage.Russian => "Русский",
        _ => language.ToString(),
    };

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not SettingsWindowData info || !Game.HasComponents)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
        InitializeName();
        InitializeLanguages();
        _switcherMusic.SetData(info.MusicEnabled, info.OnSwitchMusicState);
        _switcherSound.SetData(info.SoundEnabled, info.OnSwitchSoundState);
        _switcherNotification.SetData(info.NotificationEnabled, info.OnSwitchNotificationState);
        _switcherRelaxed?.SetData(info.RelaxedMode, () =>
        {
            info.OnSwitchRelaxedMode();
            if (info.RelaxedMode())
                RelaxedPlayLessons.Pass(Game.Tutorial);
        });
        _switcherLargeText?.SetData(info.LargeText, info.OnSwitchLargeText);
        _switcherFullScreen.Owner.SetActive(info.FullScreenEnabled is not null);
        if (info.FullScreenEnabled is { } fullScreen)
            _switcherFullScreen.SetData(fullScreen, info.OnSwitchFullScreenState);
        BindVolume(_musicVolume, info.MusicVolume, info.OnMusicVolumeChanged);
        BindVolume(_soundVolume, info.SoundVolume, info.OnSoundVolumeChanged);
        linkTextPrivacyPolicy.OnClickLink += OpenPrivacyPolicy;
        linkTextTermsOfUse.OnClickLink += OpenTermsOfUse;
        if (GameServices.Window is { } window)
            window.Changed += ShowFullScreenState;
    }

    /// <summary>A cleaned name is stored at once; a blank one is not, and the field keeps what was typed.</summary>
    public void ChangeName(string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            return;
        Game.Player.Name = value;
        // Shows the name as it was kept (trimmed, shortened, cleared of control characters).
        _nameInput.Text = Game.Player.Name;
    }

    public void ChangeLocale(int index)
    {
        if (index < 0 || index >= _locales.Count)
            return;
        MStrings.Instance.ChangeLanguage(_locales[index].language);
        GameCore.Instance?.Save(true, false);
    }

    public override void Closed()
    {
        base.Closed();
        Unsubscribe();
    }

    protected override void Destroyed()
    {
        Unsubscribe();
        base.Destroyed();
    }

    private void InitializeName()
    {
        _nameInput.OnEndEdit.RemoveRunTimeListeners();
        _nameInput.OnEndEdit.Add(ChangeName);
        _nameInput.Text = Game.Player.Name;
        if (_nameInput.Placeholder is UiText placeholder)
            placeholder.Text = PlayerController.DEFAULT_PLAYER_NAME;
        _nameInputButton.OnClick.RemoveRunTimeListeners();
        _nameInputButton.OnClick.Add(_nameInput.Activate);
    }

    private void InitializeLanguages()
    {
        var settings = LocaleSettings.Instance;
        _locales = settings?.items.ToList() ?? [];
        _dropdown.ClearOptions();
        _dropdown.AddOptions(_locales.Select(l => LanguageName(l.language)));
        _dropdown.SetValueWithoutNotify(SelectedIndex(StringsManager.Instance.CurrentLocale, settings?.defaultLocale));
        _dropdown.OnValueChanged.RemoveRunTimeListeners();
        _dropdown.OnValueChanged.Add(ChangeLocale);
        _dropdownButton.OnClick.RemoveRunTimeListeners();
        _dropdownButton.OnClick.Add(_dropdown.Show);
    }

    /// <summary>The entry of the locale in use; a locale the list no longer has shows the default one's entry, or
    /// the first, rather than no entry at all.</summary>
    private int SelectedIndex(string current, string? fallback)
    {
        var index = _locales.FindIndex(l => l.locale == current);
        if (index >= 0)
            return index;
        Log.WarningOnce("settings-locale-missing", $"The language in use ('{current}') is not in the list; its default is shown.");
        return Math.Max(0, _locales.FindIndex(l => l.locale == fallback));
    }

    private static void BindVolume(UiSlider? slider, Func<float> read, Action<float> change)
    {
        if (slider is null)
            return;
        slider.OnValueChanged.RemoveRunTimeListeners();
        slider.Value = Math.Clamp(read(), 0f, 1f);
        slider.OnValueChanged.Add(change);
    }

    private void OpenPrivacyPolicy(int link) => GameCore.OpenURL(GlobalSettings.Instance?.PrivacyPolicyLink ?? "");

    private void OpenTermsOfUse(int link) => GameCore.OpenURL(GlobalSettings.Instance?.TermsOfUseLink ?? "");

    private void ShowFullScreenState() => _switcherFullScreen.SetState();

    private void Unsubscribe()
    {
        if (linkTextPrivacyPolicy is not null)
            linkTextPrivacyPolicy.OnClickLink -= OpenPrivacyPolicy;
        if (linkTextTermsOfUse is not null)
            linkTextTermsOfUse.OnClickLink -= OpenTermsOfUse;
        if (GameServices.Window is { } window)
            window.Changed -= ShowFullScreenState;
    }
}
