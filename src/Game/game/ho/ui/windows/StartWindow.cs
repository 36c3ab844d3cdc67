/*
 * Drives the start window for one scene. Initialize checks the data and subscribes to unlocks,
 * ticks and countdown ends; Show then calls UpdateView, which reads the progress record afresh and
 * fills either the play panel or the unlock panel. UpdateView can run many times while the window
 * is open, so each panel's setup clears the click listeners before adding its own. LoadHo starts
 * the level and sets isHoLoaded, which Closed reads to decide whether the chosen boosters stay
 * selected. Closed and Destroyed both call Unsubscribe to drop the subscriptions.
 */
using System.Globalization;
using MyGame.Databases;
using MyGame.Items;
using MyGame.Saga;
using MyGame.Scenes;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// Opens a scene's level: its preview, stars and why it matters now, the boosters to choose and the energy it
/// costs. A closed chapter-closing scene shows the hub's renovation, then its opening countdown with a skip for
/// coins, and turns into the play panel when the scene opens.
/// </summary>
public sealed class StartWindow : BaseWindow
{
    public const string WindowName = WindowNames.Start;
    public const string HeaderKey = "str_startscreen_header";

    public UiButton _playButton = null!;
    public UiText _cost = null!;
    public LocaleLoader _header = null!;
    public LocaleLoader _subHeader = null!;
    public UiImage _preview = null!;
    /// <summary>
    /// The array's length is the number of boosters that can be offered; InitBoosters hides the
    /// slots it has no item for.
    /// </summary>
    public BoosterView[] _boosters = [];
    public StarsView _stars = null!;
    public SceneObject _buttonHome = null!;
    public SceneObject _collectItemIcon = null!;
    public SceneObject _upgradeIcon = null!;
    public SceneObject _completeLocationItem = null!;
    public SceneObject _ribbonContainer = null!;
    public SceneObject _ribbon = null!;
    public SceneObject _ribbonLeft = null!;
    public SceneObject _ribbonAdditional = null!;
    public SceneObject _ribbonFull = null!;
    public SceneObject _playContainer = null!;
    public SceneObject _unlockContainer = null!;
    public UiSlider _progress = null!;
    public UiButton _skipButton = null!;
    public UiButton _unlockButton = null!;
    public UiText _timer = null!;
    public UiText _costUpdate = null!;
    public SceneObject _description = null!;

    /// <summary>The renovation's progress in items, on the bar.</summary>
    public UiText? _progressText;

    /// <summary>
    /// True once Game.Ho has accepted the start of the level. It blocks a second start and makes
    /// Closed keep the boosters selected; Show resets it.
    /// </summary>
    public bool isHoLoaded;

    /// <summary>
    /// Null when Initialize refused the data; the methods that need a scene check it and return
    /// early.
    /// </summary>
    private Data? _info;
    /// <summary>
    /// Not null just while CheckTimer is attached to its tick event, so the null check also tells
    /// whether to subscribe.
    /// </summary>
    private GameCore? _tickSource;
    private Zeph.Main.Time.ITimeManager? _timeSource;
    /// <summary>
    /// Set by the first accepted press on skip, so one countdown cannot be paid for twice; a redraw
    /// with a running countdown clears it.
    /// </summary>
    private bool _skipped;

    public sealed class Data
    {
        public HoScenesDb.SceneData Ho = null!;

        /// <summary>A quest asks to complete this scene.</summary>
        public bool IsLocation;

        /// <summary>A quest asks for an item this scene can award.</summary>
        public bool IsQuest;

        /// <summary>A hub upgrade needs an item this scene can award.</summary>
        public bool IsUpgrade;

        /// <summary>The quest the level is played for.</summary>
        public string QuestId = "";
    }

    public Data? Info => _info;

    /// <summary>The countdown's parent: shown once the hub is renovated.</summary>
    public SceneObject TimerParent => _timer.Owner.Parent ?? _timer.Owner;

    private string SceneId => _info?.Ho.Id ?? "";

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        // Data of another type, data without a scene, or a game whose components are not up closes
        // the window before anything is subscribed.
        if (data is not Data { Ho: not null } info || !Game.HasComponents)
        {
            _info = null;
            Closed();
            return;
        }
        if (Game.Ho.GetHoData(info.Ho.Id) is null)
        {
            Log.Warning($"The start window was opened for '{info.Ho.Id}', which has no progress record; it closes.");
            _info = null;
            Closed();
            return;
        }
        _info = info;
        Game.Ho.OnHoUnlocked += UpdateView;
        _tickSource = GameCore.Instance;
        if (_tickSource is not null)
            _tickSource.OnUpdateEachTime += CheckTimer;
        _timeSource = BaseLoaderComponents.TimeManager;
        if (_timeSource is not null)
            _timeSource.OnEventEnd += OnTimerEnd;
    }

    public override void Show()
    {
        base.Show();
        isHoLoaded = false;
        UpdateView();
    }

    public override void Closed()
    {
        // The flag and the booster ids are captured before the base class closes the window. Slots
        // without data give null ids, which OfType drops.
        var started = isHoLoaded;
        var boosters = _boosters.Select(b => b.Data?.Id).OfType<string>().ToList();
        base.Closed();
        Unsubscribe();
        // Closing without starting gives up the choice of boosters; after a start they must stay
        // selected for the level being loaded.
        if (!started && Game.HasComponents)
            foreach (var id in boosters)
                Game.Ho.UnSelectBooster(id);
    }

    public void UpdateView(string id)
    {
        // An unlock of some other scene leaves this window as it is.
        if (id == SceneId)
            UpdateView();
    }

    public void UpdateView()
    {
        if (_info is null || !Game.HasComponents)
            return;
        if (Game.Ho.GetHoData(SceneId) is not { } record)
        {
            Cancel();
            return;
        }
        // The home button appears only when the window is opened from inside a level scene.
        _buttonHome.SetActive(Loop.Scenes.ActiveSceneName == StaticVariables.Ho);
        _header.Fill("str_sagascreen_scene_" + SceneId);
        var open = record.Unlocked;
        SetPreview(open ? _info.Ho.Preview : _info.Ho.PreviewLocked);
        _ribbonContainer.SetActive(open);
        _stars.Owner.SetActive(open);
        _collectItemIcon.SetActive(open && _info.IsQuest);
        _upgradeIcon.SetActive(open && _info.IsUpgrade);
        _completeLocationItem.SetActive(open && _info.IsLocation);
        _playContainer.SetActive(open);
        _unlockContainer.SetActive(!open);
        if (open)
            InitPlayPanel(record);
        else
            InitUnlockPanel();
    }

    public void InitPlayPanel() => InitPlayPanel(Game.Ho.GetHoData(SceneId));

    public const string HourglassBooster = "booster_hourglass";

    public void InitBoosters()
    {
        // The hourglass adds time to the clock: relaxed play has none, so it is not offered.
        var relaxed = BaseLoaderComponents.Settings.RelaxedMode;
        // The filter runs before the slots are filled, so in relaxed play the next booster moves
        // up into the hourglass's slot. Boosters beyond the last slot are not shown.
        var boosters = (DatabaseController.ItemsDb?.Items ?? [])
            .Where(i => i.Type == ItemType.Booster && !(relaxed && i.Id == HourglassBooster)).ToList();
        for (var i = 0; i < _boosters.Length; i++)
        {
            if (i >= boosters.Count)
            {
                _boosters[i].Owner.SetActive(false);
                continue;
            }
            var item = boosters[i];
            _boosters[i].Owner.SetActive(true);
            // A negative item count means locked, while 0 is unlocked with none in stock.
            _boosters[i].Initialize(new BoosterData
            {
                Id = item.Id,
                Icon = string.IsNullOrEmpty(item.Icon) ? null : Loop.Pictures.LoadSprite(item.Icon),
                Locked = Game.Items.GetItemCount(item.Id) < 0,
            });
        }
    }

    public void InitUnlockPanel()
    {
        if (_info is null)
            return;
        // Three states follow from two flags. A running countdown wins whatever the hub's state
        // and shows timer and skip; a complete hub without one shows timer and unlock button;
        // otherwise the description and the progress bar are shown.
        var running = _timeSource?.IsExistEvent(SceneId) ?? false;
        var complete = Game.Hub.IsHubComplete;
        _subHeader.Fill("str_sagascreen_" + (running ? "prepare" : "comingsoon") + "_header");
        TimerParent.SetActive(complete || running);
        _skipButton.Owner.SetActive(running);
        _description.SetActive(!complete && !running);
        _progress.Owner.SetActive(!complete && !running);
        _unlockButton.Owner.SetActive(complete && !running);
        // Redraws would otherwise stack handlers, and one press would then skip or unlock several
        // times.
        _skipButton.OnClick.RemoveRunTimeListeners();
        _unlockButton.OnClick.RemoveRunTimeListeners();
        if (running)
        {
            _costUpdate.Text = _info.Ho.Cost.ToString(CultureInfo.InvariantCulture);
            _skipped = false;
            _skipButton.Interactable = true;
            // A countdown started from this window (the unlock button) is followed as one running at opening.
            if (_tickSource is null && GameCore.Instance is { } core)
            {
                // OnTimerEnd clears the source, so a later countdown has to attach again; the null
                // check above keeps the handler from being attached twice.
                _tickSource = core;
                core.OnUpdateEachTime += CheckTimer;
            }
            _skipButton.OnClick.Add(SkipForCoins);
            // Writes the remaining time at once instead of leaving old text until the next tick.
            // The argument plays no part in the result.
            CheckTimer(0);
        }
        else if (complete)
        {
            // The redraw right after the call lets the panel switch to the running state if the
            // countdown has begun.
            _unlockButton.OnClick.Add(() =>
            {
                Game.Ho.UnlockHoHub(SceneId);
                UpdateView();
            });
            // Nothing is counting yet, so the full length of the wait is shown.
            SetTimer(_info.Ho.Timer);
        }
        else
        {
            var items = Game.Hub.HubItems.Count;
            var done = Game.Hub.GetCompletedItemsCount();
            // With 3 of 8 items done the bar stands at 0.375 and the text reads 3/8; a hub without
            // items gives 0 instead of a division by zero.
            _progress.SetWithoutNotify(items > 0 ? done / (float)items : 0);
            if (_progressText is not null)
                _progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, items);
        }
    }

    /// <summary>Ends the countdown now: it completes on the next tick and the controller opens the scene.</summary>
    public void Skip()
    {
        _skipButton.OnClick.RemoveRunTimeListeners();
        if (_timeSource is null)
            return;
        // The old event is removed first so that the one of zero length can take over the same id.
        _timeSource.UnRegisterEvent(SceneId, false);
        _timeSource.RegisterEvent(SceneId, 0, true, true);
    }

    public void CheckTimer(float time)
    {
        if (_info is null || _timeSource is null)
            return;
        // Asks the time manager on every tick rather than subtracting here, so the text cannot
        // drift from the real countdown. With Timer at 3600 and 5000 left it shows 3600; at zero
        // or below the text is left to OnTimerEnd.
        var left = _timeSource.GetRemainingTimeEvent(SceneId);
        // A clock set back can leave more than the whole countdown; it never shows more than that.
        if (left > 0)
            SetTimer(Math.Min(left, Math.Max(0, _info.Ho.Timer)));
    }

    public void SetTimer(float timer) => _timer.Text = FormatCountdown(timer);

    /// <summary>Hours, minutes and seconds, the seconds rounded up.</summary>
    public static string FormatCountdown(float timer)
    {
        // For example 3661.2 becomes 3662 and reads 01:01:02. Rounding up keeps 00:00:01 on show
        // until the time is really over, negative input counts as 0, and hours may grow past two
        // digits.
        var s = (long)Math.Ceiling(Math.Max(0, timer));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }

    public void OnTimerEnd(string eventId)
    {
        // The time manager reports the end of other events too, so only this scene's id counts.
        if (eventId != SceneId)
            return;
        SetTimer(0);
        if (_tickSource is not null)
            _tickSource.OnUpdateEachTime -= CheckTimer;
        _tickSource = null;
    }

    /// <summary>Starts the level, once: a second press while the curtain closes charges nothing more.</summary>
    public void LoadHo()
    {
        if (_info is null || isHoLoaded || !Game.HasComponents)
            return;
        // A refused start leaves the flag false, so the player can press again and closing still
        // releases the boosters.
        isHoLoaded = Game.Ho.LoadHo(_info.Ho, _info.QuestId);
    }

    protected override void Destroyed()
    {
        // Covers a window destroyed without being closed. After Closed this finds the sources
        // null, and removing a handler that is not attached does nothing.
        Unsubscribe();
        base.Destroyed();
    }

    private void InitPlayPanel(HoData? record)
    {
        if (_info is null)
            return;
        _playButton.OnClick.RemoveRunTimeListeners();
        _playButton.OnClick.Add(LoadHo);
        _cost.Text = (DatabaseController.BalanceDb?.HoStartCost ?? 0).ToString(CultureInfo.InvariantCulture);
        _subHeader.Fill(HeaderKey);
        InitBoosters();
        var k = (_info.IsLocation ? 1 : 0) + (_info.IsQuest ? 1 : 0) + (_info.IsUpgrade ? 1 : 0);
        // With no reason to play only the plain ribbon shows. One reason shows the left ribbon,
        // two add the additional one, and three add the full one on top of both.
        _ribbon.SetActive(k == 0);
        _ribbonLeft.SetActive(k >= 1);
        _ribbonAdditional.SetActive(k >= 2);
        _ribbonFull.SetActive(k == 3);
        _stars.Initialize(StarsView.Data.For(_info.Ho, record?.Points ?? 0));
    }

    private void SkipForCoins()
    {
        if (_info is null || _skipped)
            return;
        // The clamp keeps a negative cost from paying coins out.
        var cost = Math.Max(0, _info.Ho.Cost);
        // Too few coins opens the bank and leaves the skip untouched, so the player can come back
        // and press again.
        if (Game.Player.Coins < cost)
        {
            WindowsManager.Instance?.ShowWindow(WindowNames.Bank, new Options());
            return;
        }
        _skipped = true;
        _skipButton.Interactable = false;
        // The countdown is replaced before any coins are taken. The check below wants exactly 0
        // left; without a time source the value is null, which also differs from 0, so nothing is
        // charged.
        Skip();
        // Paid only for a countdown that really ends on the next tick.
        if (_timeSource?.GetRemainingTimeEvent(SceneId) != 0)
        {
            Log.Error($"The countdown of '{SceneId}' could not be ended; nothing is charged.");
            return;
        }
        Game.Player.UpdateCoinsView(-cost);
        Game.Player.UpdateCoins(-cost);
    }

    private void SetPreview(string? path)
    {
        // An empty path and a missing resource are treated alike: no sprite and a plain colour.
        // The warning is keyed by scene, so redraws do not repeat it.
        var exists = !string.IsNullOrEmpty(path) && Loop.Resources.Exists(path);
        if (!exists)
            Log.WarningOnce("start-preview:" + SceneId, $"The scene '{SceneId}' has no preview picture '{path}'; the frame stays plain.");
        _preview.Sprite = exists ? Loop.Pictures.LoadSprite(path!) : null;
        _preview.Color = exists ? Zeph.Engine.Mathematics.ColorF.White : LevelWindowArt.PreviewMissing;
    }

    private void Unsubscribe()
    {
        if (Game.HasComponents)
            Game.Ho.OnHoUnlocked -= UpdateView;
        if (_tickSource is not null)
            _tickSource.OnUpdateEachTime -= CheckTimer;
        // Clearing both sources lets a later Initialize or InitUnlockPanel attach afresh.
        _tickSource = null;
        if (_timeSource is not null)
            _timeSource.OnEventEnd -= OnTimerEnd;
        _timeSource = null;
    }
}
