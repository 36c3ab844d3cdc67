/*
 * Drives one hub item's upgrade button through three flags: selected, blocked and hiding. Init
 * must come first: it looks up the item's price, hooks the clicks and builds the requirement rows.
 * Select and Deselect then open and close the panel, and UpdateView fills it from the current hub
 * state. Buying is handed to the owner through a callback, while playing leaves the item's id in
 * Game.Hub, so that a button later initialised for the same item opens by itself. Clear ends the
 * button's use with a shrinking tween.
 */
using System.Numerics;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Hub.Db;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Tweening;
using Zeph.Main;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Hub.Ui;

/// <summary>
/// The upgrade button of one available hub item. Closed it is a round badge in the hall; a click opens its panel
/// with what the upgrade needs (coins and items, have/need) and one of three buttons: buy when everything is
/// there, free for an upgrade that costs nothing, or play to go and find what is missing.
/// </summary>
public sealed class UpdateButton : Component
{
    public const string Tag = "UpgradeButton";
    public const float PanelSeconds = 0.22f;
    public const float HideSeconds = 0.25f;

    public UiButton _buttonDeselected = null!;
    public UiButton _buttonSelected = null!;
    public UiButton _buttonFree = null!;
    public UiButton _buttonBuy = null!;
    public UiButton _buttonPlay = null!;
    public SceneObject _panel = null!;
    public SceneObject _badge = null!;
    public SceneObject _itemsContainer = null!;
    public UiText _description = null!;
    public UiText _descriptionFree = null!;
    public Indicator? _indicator;

    /// <summary>
    /// Raised by a badge click after Select or Deselect has run, so the receiver sees the new
    /// IsSelected. It is raised even when a blocked button refused the change.
    /// </summary>
    private Action<UpdateButton>? _onTap;
    private Action<string>? _onBuy;
    /// <summary>
    /// Null when the database, the current hub or the item can't be found. The button then has no
    /// rows, and both buying and playing return without acting.
    /// </summary>
    private HubDb.ItemUnlockData? _itemData;
    private readonly List<UpgradeQuestItem> _items = [];
    private bool _selected;
    private bool _blocked;
    private bool _isFree;
    /// <summary>
    /// Set by Clear and never reset, so a button that has begun to hide can't be opened again.
    /// </summary>
    private bool _hiding;
    /// <summary>
    /// The delegate given to the back button, kept so that DropEscape removes that same one; null
    /// when there is nothing to remove.
    /// </summary>
    private Action? _escape;

    public HubSettings.ItemData Data { get; private set; } = new();

    public string Id => Data.Id;

    public bool IsSelected => _selected;

    public bool IsBlocked => _blocked;

    public bool IsFree => _isFree;

    public IReadOnlyList<UpgradeQuestItem> Rows => _items;

    /// <summary>The animation state last played: "Select", "Deselect" (with "Free" for a free item) or "Hide".</summary>
    public string State { get; private set; } = "";

    /// <summary>
    /// Call once per button: click handlers and rows are added without dropping earlier ones, so a
    /// second call would answer each click twice and double the rows.
    /// </summary>
    public void Init(HubSettings.ItemData data, Action<UpdateButton> onTap, Action<string> onBuy)
    {
        Data = data;
        _onTap = onTap;
        _onBuy = onBuy;
        _selected = false;
        _blocked = false;
        _itemData = DatabaseController.HubDb?.At(Game.Hub.CurrentHubIndex)?.Items.Find(i => i.Id == data.Id);
        // Free means no coins and no items. A null entry doesn't match, so an unknown item counts
        // as not free.
        _isFree = _itemData is { Cost: 0, QuestItems.Count: 0 };
        if (_indicator is not null)
            _indicator.Id = data.Id;
        if (_isFree)
        {
            var gift = KitPictures.Load(Loop, HubArt.UpgradeFree);
            foreach (var badge in new[] { _buttonDeselected, _buttonSelected })
            {
                if (badge.Owner.Get<UiImage>() is { } image)
                    image.Sprite = gift;
            }
        }

        _buttonDeselected.OnClick.Add(() => { Select(); _onTap?.Invoke(this); });
        _buttonSelected.OnClick.Add(() => { Deselect(); _onTap?.Invoke(this); });
        _buttonBuy.OnClick.Add(TryToUpdateHubItem);
        _buttonFree.OnClick.Add(TryToUpdateHubItem);
        _buttonPlay.OnClick.Add(GoToHo);

        if (_isFree)
            UpdateButtonTemplate.Gift(_itemsContainer);
        else if (_itemData is not null)
        {
            // Coins come first and get a row even at zero: cost 0 with one needed item is not free
            // and shows two rows.
            AddRow(UpgradeQuestItem.CoinsId, _itemData.Cost);
            foreach (var needed in _itemData.QuestItems)
                AddRow(needed.Id, needed.Count);
        }
        _panel.SetActive(false);
        UpdateView();
        if (Game.Hub.SelectedHubItem == data.Id)
        {
            // Emptied before opening, so the request left by GoToHo is used up once. The rows must
            // exist by now, because Select refreshes them through UpdateView.
            Game.Hub.SelectedHubItem = "";
            Select();
            _onTap?.Invoke(this);
        }
    }

    public void Select()
    {
        if (_selected || _blocked || _hiding)
            return;
        _selected = true;
        State = _isFree ? "SelectFree" : "Select";
        _panel.SetActive(true);
        _buttonDeselected.Owner.SetActive(false);
        _buttonSelected.Owner.SetActive(true);
        if (_panel.Get<UiRect>() is { } rect)
        {
            // The panel grows from a fifth of its size; OutBack carries it slightly past full size
            // before it settles at one.
            rect.LocalScale = new Vector2(0.2f);
            Tweens.Vector2(() => rect.LocalScale, v => rect.LocalScale = v, Vector2.One, PanelSeconds).SetEase(Ease.OutBack).LinkTo(_panel);
        }
        // Pressing back closes the panel through Deselect directly, so _onTap is not raised on
        // that path.
        _escape = Deselect;
        GameCore.Instance?.BackButton?.EscapeActions.Add(_escape);
        UpdateView();
    }

    public void Deselect()
    {
        if (!_selected || _blocked)
            return;
        _selected = false;
        State = _isFree ? "DeselectFree" : "Deselect";
        DropEscape();
        _buttonDeselected.Owner.SetActive(true);
        _buttonSelected.Owner.SetActive(false);
        _panel.SetActive(false);
        UpdateView();
    }

    public void UpdateView()
    {
        // A closed button skips the refresh; Select sets the flag before calling here, so the
        // panel catches up on opening.
        if (!_selected)
            return;
        // Exactly one of the three buttons ends up active: free wins whatever the readiness,
        // otherwise ready shows buy and not ready shows play.
        var ready = Game.Hub.IsReadyToComplete(Id);
        _buttonBuy.Owner.SetActive(ready && !_isFree);
        _buttonPlay.Owner.SetActive(!ready && !_isFree);
        _buttonFree.Owner.SetActive(_isFree);
        var text = StringsManager.Get("str_hub_upgrade_" + Id);
        _description.Text = text;
        _descriptionFree.Text = text;
        _description.Owner.SetActive(!_isFree);
        _descriptionFree.Owner.SetActive(_isFree);
        foreach (var row in _items)
            row.UpdateView();
    }

    /// <summary>Buys when the coins are there; otherwise the bank opens.</summary>
    public void TryToUpdateHubItem()
    {
        if (_hiding || _itemData is null)
            return;
        // Coins equal to the cost are enough: at a cost of 100, 100 coins buy and 99 open the
        // bank. Items are not checked here; the buy button's visibility covers them.
        if (Game.Player.Coins >= _itemData.Cost)
            _onBuy?.Invoke(Id);
        else
            HubView.OpenPlanned(HubWindowNames.Bank);
    }

    /// <summary>Goes to find the first missing item: the start window of its scene, or the map when only coins are short.</summary>
    public void GoToHo()
    {
        if (_hiding || _itemData is null)
            return;
        // Stored before the paths split, so the item is remembered whether the player goes to a
        // scene or to the map.
        Game.Hub.SelectedHubItem = Id;
        // List order decides: with 3 of 3 of the first item and 1 of 2 of the second, the second
        // one's scene is chosen.
        var missing = _itemData.QuestItems.FirstOrDefault(q => Game.Items.GetItemCount(q.Id) < q.Count);
        var windows = WindowsManager.Instance;
        if (missing is null)
        {
            HubView.OpenPlanned(HubWindowNames.Saga);
            return;
        }
        var scene = DatabaseController.HoScenesDb?.Scenes.FirstOrDefault(s => s.Id == missing.Scene);
        if (scene is null)
            Log.Error($"Hub item '{Id}' needs '{missing.Id}' from scene '{missing.Scene}', which the scene catalogue lacks.");
        if (scene is null)
            return;
        windows?.ShowWindow(HubWindowNames.Start, new Options
        {
            Data = new StartWindow.Data
            {
                Ho = scene,
                IsQuest = Game.Quests.HaveQuestsForHo(missing.Scene, QuestType.CollectItem),
                IsLocation = Game.Quests.HaveQuestsForHo(missing.Scene, QuestType.CompleteHo),
                IsUpgrade = Game.Hub.HaveQuestsForHo(missing.Scene),
                QuestId = Id,
            },
            // Backing out of the level's start goes on to the map, where the other scenes are.
            ExecuteOnCancelActionWindow = () => HubView.OpenPlanned(HubWindowNames.Saga),
        }, 0, isDeferred: true);
        // Reached when a scene was found; the map and unknown-scene paths return earlier and leave
        // the panel open.
        Deselect();
    }

    /// <summary>Shrinks away; <paramref name="complete"/> runs when it is gone. Nothing on it reacts meanwhile.</summary>
    public void Clear(Action? complete)
    {
        // Set first, so that Select, buying, playing and the attention pulse are refused while the
        // tween runs.
        _hiding = true;
        State = "Hide";
        DropEscape();
        foreach (var b in new[] { _buttonDeselected, _buttonSelected, _buttonBuy, _buttonFree, _buttonPlay })
            b.Interactable = false;
        // With no rectangle to shrink, the callback runs before Clear returns, so callers must be
        // ready for it at once.
        if (Owner.Get<UiRect>() is not { } rect)
        {
            complete?.Invoke();
            return;
        }
        Tweens.Vector2(() => rect.LocalScale, v => rect.LocalScale = v, new Vector2(0.01f), HideSeconds)
            .SetEase(Ease.InBack).LinkTo(Owner).OnComplete(() => complete?.Invoke());
    }

    public void SetGrabAttention()
    {
        if (!_selected && !_hiding)
            HubPulse.Play(_badge);
    }

    /// <summary>
    /// Blocking freezes the current state: a closed panel can't open and an open one can't close,
    /// not even through the back button, until SetUnBlock.
    /// </summary>
    public void SetBlock() => _blocked = true;

    public void SetUnBlock() => _blocked = false;

    /// <summary>
    /// Buttons compare by item id, not by instance. Init changes the id and with it the hash, so
    /// initialise a button before using it as a key in a hashed collection.
    /// </summary>
    public override bool Equals(object? obj) => obj is UpdateButton other && other.Data.Id == Data.Id;

    public override int GetHashCode() => Data.Id.GetHashCode(StringComparison.Ordinal);

    protected override void Destroyed() => DropEscape();

    private void DropEscape()
    {
        if (_escape is null)
            return;
        GameCore.Instance?.BackButton?.EscapeActions.Remove(_escape);
        _escape = null;
    }

    private void AddRow(string id, int count)
    {
        var row = UpdateButtonTemplate.Row(_itemsContainer);
        row.Init(id, count);
        _items.Add(row);
    }
}
