/*
 * Drives the cheat panel that CheaterTemplate builds, one panel per scene. The template fills the
 * public fields and then attaches the component, so Created can hide the parts at once;
 * FirstUpdate connects the buttons to CheatActions, builds the language list and calls SetData
 * with the active scene's name. SetData chooses which buttons the scene gets, and LayOut then
 * stacks the active ones. From there Update polls the status text and the level buttons every
 * frame, while the online indicator follows the network manager's events, which Destroyed
 * releases.
 */
using System.Globalization;
using MyGame.Scenes;
using Zeph.Common;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.Strings;

namespace MyGame.Debug.Tools;

/// <summary>
/// The cheat panel of one scene: the show button opens the group of cheats; the energy cheats show only in the
/// hub and the win and lose cheats only in a search level. A status line tells coins, energy, speed and saving,
/// and the indicator beside it the reachability.
/// </summary>
public sealed class Cheater : ZephBehaviour
{
    public UiButton showButton = null!;
    public SceneObject elements = null!;
    public UiText statusText = null!;
    public UiText onlineImageObject = null!;
    public UiButton resetSaveButton = null!;
    public UiButton addCoinsButton = null!;
    public UiButton spendCoinsButton = null!;
    public UiButton addEnergyButton = null!;
    public UiButton spendEnergyButton = null!;
    public UiButton showLocalesButton = null!;
    public SceneObject localesObject = null!;
    public UiButton winLevelButton = null!;
    public UiButton loseLevelButton = null!;
    public UiButton hintsButton = null!;
    public UiButton speedUpButton = null!;
    public UiButton speedDownButton = null!;
    public UiButton speedNormalButton = null!;
    public UiButton settingSaveButton = null!;
    public UiImage saveSwitchOn = null!;
    public UiImage saveSwitchOff = null!;
    public UiText? saveCaption;

    private readonly List<UiButton> _localeButtons = [];
    /// <summary>
    /// The manager whose events were subscribed to, kept so that Destroyed unsubscribes from that
    /// same object. Stays null when there was no game core or manager at the first update.
    /// </summary>
    private NetworkManager? _network;
    /// <summary>
    /// Empty until SetData runs, which keeps RefreshLevelButtons idle before then.
    /// </summary>
    private string _sceneName = "";
    /// <summary>
    /// The text last written to statusText; RefreshStatus compares with it so that an unchanged
    /// status doesn't assign the text again every frame.
    /// </summary>
    private string _status = "";

    public bool IsShow { get; private set; }

    public bool IsShowLocales { get; private set; }

    /// <summary>The language buttons, one per offered locale, in the settings' order.</summary>
    public IReadOnlyList<UiButton> LocaleButtons => _localeButtons;

    public bool IsOnlineShown { get; private set; }

    protected override void Created()
    {
        IsShow = false;
        IsShowLocales = false;
        elements.SetActive(false);
        localesObject.SetActive(false);
        showButton.Owner.SetActive(true);
    }

    protected override void FirstUpdate()
    {
        Connect(showButton, ToggleShow);
        Connect(showLocalesButton, ToggleLocales);
        Connect(resetSaveButton, CheatActions.ResetSave);
        Connect(addCoinsButton, () => CheatActions.ChangeCoins(CheatActions.CoinsStep));
        Connect(spendCoinsButton, () => CheatActions.ChangeCoins(-CheatActions.CoinsStep));
        Connect(addEnergyButton, () => CheatActions.ChangeEnergy(CheatActions.EnergyStep));
        Connect(spendEnergyButton, () => CheatActions.ChangeEnergy(-CheatActions.EnergyStep));
        Connect(winLevelButton, () => CheatActions.WinLevel(Loop));
        Connect(loseLevelButton, () => CheatActions.LoseLevel(Loop));
        Connect(hintsButton, CheatActions.AddHintsAndBoosters);
        Connect(speedUpButton, () => CheatActions.SpeedUp(Loop));
        Connect(speedDownButton, () => CheatActions.SpeedDown(Loop));
        Connect(speedNormalButton, () => CheatActions.SpeedNormal(Loop));
        // Nothing polls the two switch pictures, so they must be refreshed right after the switch.
        // The saving words in the status line follow by themselves at the next Update.
        Connect(settingSaveButton, () =>
        {
            CheatActions.SwitchSave();
            RefreshSaveLabel();
        });
        BuildLocales();
        SetData(Loop.Scenes.ActiveSceneName);
        _network = GameCore.Instance?.NetworManager;
        if (_network is not null)
        {
            _network.OnOnline += RefreshIndicator;
            _network.OnOffline += RefreshIndicator;
        }
        RefreshIndicator();
    }

    protected override void Update()
    {
        RefreshStatus();
        RefreshLevelButtons();
    }

    protected override void Destroyed()
    {
        // A panel goes with its scene, so handlers left on a surviving manager would keep calling
        // into a destroyed panel. The step is skipped when no manager was found or the game core
        // is already gone.
        if (_network is not null && GameCore.Instance is not null)
        {
            _network.OnOnline -= RefreshIndicator;
            _network.OnOffline -= RefreshIndicator;
        }
    }

    /// <summary>Shows the cheats that make sense in the scene and lays them out without gaps.</summary>
    public void SetData(string sceneName)
    {
        _sceneName = sceneName;
        showButton.Owner.SetActive(true);
        RefreshSaveLabel();
        var inLevel = sceneName == SceneNames.Ho;
        var inHub = sceneName == SceneNames.Hub;
        // The active flags have to be set before LayOut, which reads them to decide which rows
        // take up space. In a scene that is neither level nor hub, all five of these buttons stay
        // hidden.
        winLevelButton.Owner.SetActive(inLevel);
        loseLevelButton.Owner.SetActive(inLevel);
        hintsButton.Owner.SetActive(inLevel);
        addEnergyButton.Owner.SetActive(inHub);
        spendEnergyButton.Owner.SetActive(inHub);
        LayOut();
        RefreshIndicator();
    }

    public void ChangeLocale(Zeph.Engine.Platform.DeviceLanguage language) => CheatActions.ChangeLocale(language);

    private void ToggleShow()
    {
        IsShow = !IsShow;
        elements.SetActive(IsShow);
        // The language list is a sibling of the panel, not its child, so hiding the panel wouldn't
        // hide it. Closing it here also means the panel reopens with the list shut.
        if (!IsShow && IsShowLocales)
            ToggleLocales();
    }

    private void ToggleLocales()
    {
        IsShowLocales = !IsShowLocales;
        localesObject.SetActive(IsShowLocales);
    }

    private static void Connect(UiButton button, Action handler)
    {
        // Handlers added earlier at run time go first, so connecting a button again replaces its
        // action and one click doesn't run it twice.
        button.OnClick.RemoveRunTimeListeners();
        button.OnClick.Add(handler);
    }

    private void BuildLocales()
    {
        // Without locale settings the list is simply empty; the box below is still sized.
        var items = LocaleSettings.Instance?.Items ?? [];
        var y = CheaterTemplate.Pad;
        foreach (var item in items)
        {
            var (button, caption) = DebugKit.Button(localesObject, "Locale " + item.locale, Zeph.Main.Windows.WindowArt.ButtonConfirm, "", 28);
            DebugKit.PlaceTopLeft(button.RectOf(), CheaterTemplate.Pad, y, CheaterTemplate.ColumnWidth, CheaterTemplate.ButtonHeight);
            caption.Text = $"{item.locale} · {LanguageName(item.language)}";
            var language = item.language;
            Connect(button, () => ChangeLocale(language));
            _localeButtons.Add(button);
            y += CheaterTemplate.ButtonHeight + CheaterTemplate.Gap;
        }
        // Takes off the gap after the last button, then adds the bottom padding and 10 more. Two
        // locales leave y at 36 + 2 * 88 = 212, so the height is 212 - 14 + 36 + 10 = 244.
        var height = y - CheaterTemplate.Gap + CheaterTemplate.Pad + 10;
        localesObject.Get<UiRect>()!.SizeDelta = new System.Numerics.Vector2(2 * CheaterTemplate.Pad + CheaterTemplate.ColumnWidth, height);
    }

    private static string LanguageName(Zeph.Engine.Platform.DeviceLanguage language) => language switch
    {
        Zeph.Engine.Platform.DeviceLanguage.Russian => "Русский",
        _ => language.ToString(),
    };

    private void LayOut()
    {
        // Each row's buttons share the inner width equally. A button missing from these rows is
        // never given a place, as the template creates the panel's buttons without one.
        var rows = new List<UiButton[]>
        {
            new[] { resetSaveButton, settingSaveButton },
            new[] { addCoinsButton, spendCoinsButton },
        };
        // One button stands for its whole row, here and for the win row below, because SetData
        // switches the buttons of a row together.
        if (addEnergyButton.Owner.ActiveSelf)
            rows.Add([addEnergyButton, spendEnergyButton]);
        if (winLevelButton.Owner.ActiveSelf)
            rows.Add([winLevelButton, loseLevelButton, hintsButton]);
        rows.Add([speedDownButton, speedNormalButton, speedUpButton]);
        rows.Add([showLocalesButton]);

        var inner = CheaterTemplate.PanelWidth - 2 * CheaterTemplate.Pad;
        var y = CheaterTemplate.Pad + CheaterTemplate.StatusHeight;
        var languagesY = y;
        foreach (var row in rows)
        {
            // The inner width is 626 - 72 = 554, so two buttons get (554 - 14) / 2 = 270 each,
            // three get about 175 and a single one all 554.
            var width = (inner - (row.Length - 1) * CheaterTemplate.Gap) / row.Length;
            for (var i = 0; i < row.Length; i++)
                DebugKit.PlaceTopLeft(row[i].RectOf(), CheaterTemplate.Pad + i * (width + CheaterTemplate.Gap), y, width, CheaterTemplate.ButtonHeight);
            // Ends up as the top of the last row, so the languages button must stay the last row
            // for the list to line up with it.
            languagesY = y;
            y += CheaterTemplate.ButtonHeight + CheaterTemplate.Gap;
        }
        var panel = elements.Get<UiRect>()!;
        // In the hub five rows bring y from 132 to 572, and the panel becomes 572 - 14 + 36 + 12 =
        // 606 high.
        panel.SizeDelta = new System.Numerics.Vector2(CheaterTemplate.PanelWidth, y - CheaterTemplate.Gap + CheaterTemplate.Pad + 12);
        var locales = localesObject.Get<UiRect>()!;
        locales.AnchoredPosition = locales.AnchoredPosition with
        {
            Y = -(CheaterTemplate.Origin.Y + 82 + languagesY - CheaterTemplate.Pad),
        };
    }

    private void RefreshSaveLabel()
    {
        var on = SaveDB.SaveEnabled;
        saveSwitchOn.Owner.SetActive(on);
        saveSwitchOff.Owner.SetActive(!on);
    }

    private void RefreshIndicator()
    {
        // A missing game core or network manager counts as offline.
        IsOnlineShown = GameCore.Instance?.NetworManager?.IsOnline == true;
        onlineImageObject.Text = "● " + StringsManager.Get(IsOnlineShown ? "str_cheat_online" : "str_cheat_offline");
        onlineImageObject.Color = IsOnlineShown ? DebugKit.Online : DebugKit.Offline;
    }

    private void RefreshStatus()
    {
        var speed = Clock.Scale.ToString("0.0", CultureInfo.InvariantCulture);
        // Game.Player is read only once the game has its components; until then the first line is
        // empty and the speed and saving still show on the second.
        var status = Game.HasComponents
            ? StringsManager.Get("str_cheat_status", [Game.Player.Coins, Game.Player.CurrentEnergy, Game.Player.MaxEnergy])
            : "";
        status += "\n" + StringsManager.Get("str_cheat_speed", [speed])
            + " · " + StringsManager.Get(SaveDB.SaveEnabled ? "str_cheat_saving_on" : "str_cheat_saving_off");
        if (status == _status)
            return;
        _status = status;
        statusText.Text = status;
    }

    /// <summary>A won level takes neither cheat again; a failing one not the lose cheat.</summary>
    private void RefreshLevelButtons()
    {
        if (_sceneName != SceneNames.Ho)
            return;
        var level = CheatActions.OpenLevel(Loop);
        // With no open level the pattern fails on null, so both buttons are disabled.
        winLevelButton.Interactable = level is { IsWin: false };
        loseLevelButton.Interactable = level is { IsWin: false } && !CheatActions.IsFailing();
    }
}
