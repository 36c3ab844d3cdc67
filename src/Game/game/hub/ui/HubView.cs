using System.Collections;
using System.Numerics;
using MyGame.Databases;
using MyGame.Hub.Db;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Windows;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Engine.Routines;
using Zeph.Engine.Tweening;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Hub.Ui;

/// <summary>
/// The hall: every hub item in its current look, the top and bottom bars, and one upgrade button per item that
/// can be upgraded now. Buying plays the renovation (the old look goes, the new one arrives with sparkles) and
/// performs the upgrade through the hub controller at the new look's midpoint. While windows are open the bars
/// are hidden; from a buy until the buttons are back, every bar button is blocked.
/// </summary>
public sealed partial class HubView : ZephBehaviour
{
    public const float Wide = 16f / 9f;
    public const float ButtonsAfterShowSeconds = 0.4f;
    public const float TutorialDelaySeconds = 0.1f;
    public const string CounterItem = "counter";
    public const string UpdateHubTutorial = "update_hub";

    public HubBarButton _settings = null!;
    public HubBarButton _quests = null!;
    public HubBarButton _dressingRoom = null!;
    public HubBarButton _fortuneButton = null!;
    public HubBarButton _coins = null!;
    public HubBarButton _energy = null!;
    public SceneObject _topPanel = null!;
    public SceneObject _bottomPanel = null!;
    public SceneObject _itemsContainer = null!;
    public SceneObject _buttonsContainer = null!;
    public SpriteRenderer _hall = null!;
    public PlayButtonView btnPlay = null!;
    public JournalButton btnJournal = null!;
    public HubBarButton _play = null!;
    public float attentionButtonPlayTime = 6f;
    public float attentionButtonJournalTime = 6f;
    public float attentionButtonUpgradeTime = 4f;

    private static bool isUpdateButtons;

    private readonly List<UpdateButton> _buttons = [];
    private readonly Dictionary<string, HubLook?> _items = new(StringComparer.Ordinal);
    private HubSettings? _hubSettings;
    private bool isUiShow;
    private RoutineHandle? _barAttention;
    private RoutineHandle? _upgradeAttention;
    private IWindowsManager? _windows;
    private IWindowsManager? _windowsEvents;
    private ISceneLoaderManager? _loader;
    private bool _leaving;
    private string _upgrading = "";
    private Vector2 _fittedScreen;

    /// <summary>The bar buttons do nothing: an upgrade is playing, or buttons were asked for while the bars were hidden.</summary>
    public static bool IsBlockedUI => isUpdateButtons;

    public bool IsUiShown => isUiShow;

    public IReadOnlyList<UpdateButton> Buttons => _buttons;

    /// <summary>Looks of the items not upgraded yet, by item id (null where the old look draws nothing).</summary>
    public IReadOnlyDictionary<string, HubLook?> OldLooks => _items;

    /// <summary>Every look in the hall now, old and new.</summary>
    public IEnumerable<HubLook> Looks => _itemsContainer.Children.Select(c => c.Get<HubLook>()).OfType<HubLook>();

    /// <summary>The item whose renovation is playing; empty when none.</summary>
    public string Upgrading => _upgrading;

    /// <summary>The view settings of the played hub, loaded on first use.</summary>
    public HubSettings? Settings => _hubSettings ??= LoadSettings();

    protected override void Created() => isUpdateButtons = false;

    protected override void FirstUpdate()
    {
        if (!Game.HasComponents)
        {
            Log.Error("The hall opened without the game's components; it stays empty.");
            return;
        }
        FitScreen();
        _coins.OnClick = () => Open(HubWindowNames.Bank);
        _energy.OnClick = () => Open(HubWindowNames.Shop, new ShopWindowData { IsTutorial = false });
        _settings.OnClick = () => BaseLoaderComponents.Settings.ShowWindow();
        _quests.OnClick = () => Open(HubWindowNames.Journal);
        _play.OnClick = () => Open(HubWindowNames.Saga);
        _dressingRoom.OnClick = () => Open(HubWindowNames.DressingRoom, new DressingRoomWindowData { IsTutorial = false });
        _fortuneButton.OnClick = () => ShowDailyBonusWindow(null);

        _windows = WindowsManager.Instance;
        _windowsEvents = WindowsManager.Instance;
        if (_windowsEvents is not null)
        {
            _windowsEvents.OnWindowShowingStarted += HideUi;
            _windowsEvents.OnAllWindowsClosed += ShowUi;
        }
        _loader = SceneLoaderManager.Instance;
        if (_loader is not null)
        {
            _loader.OnSceneAnimationFinished += OnArrived;
            _loader.OnSceneLoadStarted += OnLeaving;
        }

        BuildItems();
        // The comic the story shows next is read while the hall is on screen, so its window opens at once.
        if (Game.Quests.UnlockedQuests.Find(q => q.Type == MyGame.Quests.Db.QuestType.Comics) is { } comic)
            MyGame.Narrative.FirstDialogWindow.Preload(Loop, comic.Id);
        Game.Daily.UpdateTimer();
        if (Game.Daily is { IsAutoShow: true, IsWheeled: false })
        {
            // The bars come back when the wheel (and whatever the story opens) has closed.
            HideBars();
            ShowDailyBonusWindow(null);
        }
        else if (_windows is { HasActiveWindows: true })
            HideBars();
        else
            ShowUi();
    }

    protected override void Update()
    {
        if (new Vector2(Loop.Screen.Width, Loop.Screen.Height) != _fittedScreen)
            FitScreen();
        HandleTapOnHall();
    }

    protected override void Destroyed()
    {
        if (_windowsEvents is not null)
        {
            _windowsEvents.OnWindowShowingStarted -= HideUi;
            _windowsEvents.OnAllWindowsClosed -= ShowUi;
        }
        if (_loader is not null)
        {
            _loader.OnSceneAnimationFinished -= OnArrived;
            _loader.OnSceneLoadStarted -= OnLeaving;
        }
        _buttons.Clear();
        _items.Clear();
        _hubSettings = null;
        isUpdateButtons = false;
    }

    /// <summary>Shows the bars and the upgrade buttons (nothing when already shown).</summary>
    public void ShowUi()
    {
        if (isUiShow || !Game.HasComponents)
            return;
        _topPanel.SetActive(true);
        _bottomPanel.SetActive(true);
        _buttonsContainer.SetActive(true);
        isUiShow = true;
        btnJournal.OnDataChanged();
        btnPlay.Refresh();
        _dressingRoom.Owner.SetActive(Game.Character.IsDressingRoomUnlocked);
        _fortuneButton.Owner.SetActive(!Game.Daily.IsWheeled);
        var lesson = Game.Quests.UnlockedQuests.Find(q => q.Type == QuestType.Tutorial);
        if (lesson is not null && lesson.Id != QuestIds.Tutorial13_7)
            DoActionAfterDelay(TutorialDelaySeconds, () =>
            {
                // Not while the hall is being left for a search: the lesson's buttons would not be there.
                if (!_leaving && isUiShow)
                    Game.Tutorial.Show(lesson.Id);
            });
        PrepareButtons();
        StopRoutine(_barAttention);
        _barAttention = StartRoutine(BarAttention());
    }

    /// <summary>Hides the bars and closes every upgrade panel (nothing when already hidden).</summary>
    public void HideUi()
    {
        if (!isUiShow)
            return;
        HideBars();
        foreach (var button in _buttons)
            button.Deselect();
        StopRoutine(_barAttention);
        StopRoutine(_upgradeAttention);
    }

    /// <summary>The daily prize wheel; the bars wait for it to close.</summary>
    public void ShowDailyBonusWindow(Action? onClose)
    {
        if (IsBlockedUI)
            return;
        Game.Daily.IsAutoShow = false;
        Open(HubWindowNames.DailyReward, null, onClose);
    }

    /// <summary>The buy callback of the upgrade buttons: plays the renovation of the item, then performs it.
    /// Ignored while another renovation plays or the buttons are going, so one upgrade is bought once.</summary>
    public void SetHubItem(string id)
    {
        if (isUpdateButtons || _upgrading.Length > 0 || !Game.HasComponents)
            return;
        var entry = Settings?.Find(id);
        if (entry is null || !_items.TryGetValue(id, out var oldLook))
        {
            Log.Error($"Hub item '{id}' has no look in the hall's settings; it cannot be upgraded here.");
            return;
        }
        if (!Game.Hub.IsReadyToComplete(id) || CatalogueItem(id) is not { } item)
            return;
        _upgrading = id;
        RemoveButtons();
        isUpdateButtons = true;
        Game.Player.UpdateCoinsView(-item.Cost);
        var newLook = entry.UpdatedItem?.Template is { Length: > 0 };
        if (oldLook is null)
        {
            _items.Remove(id);
            if (newLook)
                ShowNewLook(entry, id);
            else
                CompleteQuest(id);
            return;
        }
        oldLook.Hiding(() =>
        {
            oldLook.Owner.Destroy();
            _items.Remove(id);
            if (newLook)
                ShowNewLook(entry, id);
            else
                CompleteQuest(id);
        });
    }

    /// <summary>Performs the upgrade the renovation showed, and brings the buttons back.</summary>
    public void CompleteQuest(string itemId)
    {
        _upgrading = "";
        if (!Game.Hub.UpgradeItem(itemId))
        {
            Log.Error($"The upgrade of hub item '{itemId}' was refused after its renovation played; the hall shows it as it is.");
            if (CatalogueItem(itemId) is { } item)
                Game.Player.UpdateCoinsView(item.Cost);
            BuildItems();
        }
        else
            SetLight(animate: true);
        isUpdateButtons = false;
        SetButtons(null);
    }

    private void HideBars()
    {
        _topPanel.SetActive(false);
        _bottomPanel.SetActive(false);
        _buttonsContainer.SetActive(false);
        isUiShow = false;
    }

    private static readonly Dictionary<string, (string What, string ReplacedBy)> Planned = new(StringComparer.Ordinal)
    {
    };

    /// <summary>Opens a window of the hall; one that is not built yet logs once and ends as if closed at once.</summary>
    public static void OpenPlanned(string name, object? data = null, Action? onClose = null)
    {
        var options = new Options { Data = data, ExecuteOnClosedWindow = onClose };
        if (Planned.TryGetValue(name, out var planned))
            PlannedWindows.Show(name, options, planned.What, planned.ReplacedBy);
        else
            WindowsManager.Instance?.ShowWindow(name, options);
    }

    private static void Open(string name, object? data = null, Action? onClose = null) => OpenPlanned(name, data, onClose);

    /// <summary>A scene load that starts while the hall is up leaves the hall.</summary>
    private void OnLeaving(string sceneName) => _leaving = true;

    private void OnArrived(string sceneName)
    {
        if (_windows is { HasActiveWindows: true } || BaseLoaderComponents.UpdateGameComponent is not { } update)
            return;
        if (update.IsRaiseVersion())
            update.ShowDialog();
    }

    private HubDb.ItemUnlockData? CatalogueItem(string id) =>
        DatabaseController.HubDb?.At(Game.Hub.CurrentHubIndex)?.Items.Find(i => i.Id == id);

    private HubSettings? LoadSettings()
    {
        var hubId = Game.Hub.HubId;
        if (hubId.Length == 0)
            return null;
        var settings = Loop.Resources.Load<HubSettings>(HubSettings.PathFor(hubId));
        if (settings is null)
            Log.Error($"The hall's settings '{HubSettings.PathFor(hubId)}' are missing; the hall shows no items.");
        return settings;
    }

    /// <summary>Narrower than 16:9 the camera shows more height; wider, the buttons and bars shrink to fit.</summary>
    private void FitScreen()
    {
        _fittedScreen = new Vector2(Loop.Screen.Width, Loop.Screen.Height);
        var aspect = Loop.Screen.Width / (float)Math.Max(1, Loop.Screen.Height);
        if (Camera.MainOf(Loop) is { } camera)
            camera.OrthographicSize = Camera.DefaultOrthographicSize * (aspect < Wide ? Wide / aspect : 1);
        var c = aspect > Wide ? Wide / aspect : 1;
        if (_buttonsContainer.Get<UiRect>() is { } buttons)
            buttons.LocalScale = new Vector2(c);
        foreach (var bar in new[] { _topPanel, _bottomPanel })
        {
            if (bar.Get<UiRect>() is not { } rect)
                continue;
            rect.LocalScale = new Vector2(c);
            rect.SizeDelta = rect.SizeDelta with { X = Zeph.Engine.Interface.Canvas.ReferenceWidth / c };
        }
    }
}
