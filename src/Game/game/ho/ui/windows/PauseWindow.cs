/*
 * Runs the pause window: sound controls, and a row of hint slots kept in step with the player's
 * items. Initialize binds the switches and sliders and starts listening for item changes; Show
 * then fills the slots from the item database. Closed and Destroyed both end the listening through
 * Unsubscribe.
 */
using MyGame.Databases;
using MyGame.Items;
using MyGame.Windows;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>The level paused: the music and sound switches and the hints the player holds. Closing it resumes.</summary>
public sealed class PauseWindow : BaseWindow
{
    public const string WindowName = WindowNames.Pause;

    public HintPauseView[] _hints = [];
    public SettingsSwitcher _musicSwitcher = null!;
    public SettingsSwitcher _soundSwitcher = null!;
    public UiSlider? _musicVolume;
    public UiSlider? _soundVolume;

    private Data? _info;
    private bool _subscribed;

    /// <summary>
    /// The defaults do nothing and report off, so a caller may leave out members without a null
    /// call.
    /// </summary>
    public sealed class Data
    {
        public Func<bool> MusicEnabled = () => false;

        public Func<bool> SoundEnabled = () => false;

        public Action OnSwitchMusicState = () => { };

        public Action OnSwitchSoundState = () => { };
    }

    public Data? Info => _info;

    private static void BindVolume(UiSlider? slider, float value, Action<float> change)
    {
        if (slider is null)
            return;
        // Listeners go before the value is set, so neither an old handler nor the new one answers
        // this assignment. A stored 1.3 is shown as 1.
        slider.OnValueChanged.RemoveRunTimeListeners();
        slider.Value = Math.Clamp(value, 0f, 1f);
        slider.OnValueChanged.Add(change);
    }

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not Data info || !Game.HasComponents)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
        _musicSwitcher.SetData(info.MusicEnabled, info.OnSwitchMusicState);
        _soundSwitcher.SetData(info.SoundEnabled, info.OnSwitchSoundState);
        var settings = BaseLoaderComponents.Settings;
        BindVolume(_musicVolume, settings.MusicVolume, settings.SetMusicVolume);
        BindVolume(_soundVolume, settings.SoundVolume, settings.SetSoundVolume);
        Game.Items.OnItemChanged += OnItemChanged;
        _subscribed = true;
    }

    public override void Show()
    {
        base.Show();
        // Without an item database the list is empty and every slot is hidden.
        var hints = (DatabaseController.ItemsDb?.Items ?? []).Where(i => i.Type == ItemType.Hint).ToList();
        for (var i = 0; i < _hints.Length; i++)
        {
            // With three slots and two hints the third slot is switched off; with four hints the
            // fourth is not shown.
            _hints[i].Owner.SetActive(i < hints.Count);
            if (i >= hints.Count)
                continue;
            _hints[i].Initialize(new HintPauseData
            {
                Id = hints[i].Id,
                Icon = string.IsNullOrEmpty(hints[i].Icon) ? null : Loop.Pictures.LoadSprite(hints[i].Icon!),
                Locked = Game.Items.GetItemCount(hints[i].Id) < 0,
            });
        }
    }

    public override void Closed()
    {
        base.Closed();
        Unsubscribe();
    }

    public void OnItemChanged(string id)
    {
        foreach (var hint in _hints)
            hint.ChangedItem(id);
    }

    protected override void Destroyed()
    {
        Unsubscribe();
        base.Destroyed();
    }

    private void Unsubscribe()
    {
        if (_subscribed && Game.HasComponents)
            Game.Items.OnItemChanged -= OnItemChanged;
        // Cleared even when the game's components are gone, so a Destroyed that follows Closed
        // does not unsubscribe again.
        _subscribed = false;
    }
}
