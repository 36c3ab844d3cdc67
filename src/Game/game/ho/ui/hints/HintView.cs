using System.Globalization;
using MyGame.Windows;
using MyGame.ZephCamera;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// A hint button of the level: its picture, a lock while the player never had the hint, a buy mark at none and a
/// count badge otherwise. A press picks the listed objects the hint acts on, zooms the camera fully out, spends one
/// and plays the button's use animation, whose end starts the hint's effect. With none held it opens the booster
/// shop; while a use is under way it does nothing.
/// </summary>
public class HintView : Component
{
    /// <summary>The button's use animation.</summary>
    public const string UseState = "BoosterLightBulbStatica";

    public UiButton _button = null!;
    public UiImage _icon = null!;
    public SceneObject _lock = null!;
    public float _transparency = 0.4f;
    public SceneObject _buy = null!;
    public SceneObject _count = null!;
    public UiText _counter = null!;
    public AnimationPlayer _animator = null!;
    public UiRect _container = null!;

    /// <summary>The effect's template and its speed in interface units per second.</summary>
    public string _effectTemplate = "";
    public float _speed = 1600f;

    protected int _itemsForHint = 1;
    protected List<HoItem> _items = [];

    private AnimStopAction? _relay;
    private Action<string>? _itemChanged;
    private bool _inUse;

    public HintData? Data { get; private set; }

    /// <summary>Objects one use acts on.</summary>
    public int ItemsForHint => _itemsForHint;

    /// <summary>A use is between its press and the start of its effect.</summary>
    public bool InUse => _inUse;

    public IReadOnlyList<HoItem> PickedItems => _items;

    public void Init(HintData data)
    {
        Data = data;
        UpdateView();
        _relay = _animator.Owner.Get<AnimStopAction>();
        if (_relay is not null)
            _relay.OnComplete += CompleteAnimation;
        Init();
    }

    public void UpdateView()
    {
        if (Data is null)
            return;
        var n = Game.Items.GetItemCount(Data.Id);
        _icon.Sprite = Data.Icon;
        _lock.SetActive(n < 0);
        _icon.Color = n < 0 ? ColorF.White.WithAlpha(_transparency) : ColorF.White;
        _buy.SetActive(n == 0);
        _count.SetActive(n > 0);
        if (n > 0)
            _counter.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The key that presses this hint's button (H the bulb, D the darts); none by default.</summary>
    protected virtual Key ShortcutKey => Key.None;

    /// <summary>The hint's key presses its button, as a click would, while the level takes input.</summary>
    protected override void Update()
    {
        if (ShortcutKey != Key.None && Loop.Input.KeyPressed(ShortcutKey) && Data is { View.IsLocked: false })
            _button.Press();
    }

    public void MakeHintAction()
    {
        if (Data is null || _inUse)
            return;
        var view = Data.View;
        var n = Game.Items.GetItemCount(Data.Id);
        if (n < 0 || view.IsLocked)
            return;
        if (_itemsForHint > 1 && view.WaitingItemsCount > 0)
            return;
        if (n == 0)
        {
            ShowBoosterShopWindow();
            return;
        }
        _items = view.GetRandomItemsPositionFromList(_itemsForHint, _itemsForHint > 1);
        if (_items.Count == 0)
            return;
        // The button stays off until the effect starts, so a second press cannot spend a second hint.
        _inUse = true;
        _button.Interactable = false;
        if (CameraController.Instance is { IsAlive: true } camera)
            camera.ZoomByHint(AfterZoom);
        else
            AfterZoom();
    }

    public void ShowBoosterShopWindow()
    {
        if (Data is null)
            return;
        WindowsManager.Instance?.ShowWindow(WindowNames.BoosterShop, new Options { Data = new BoosterShopWindowData { Id = Data.Id } });
    }

    /// <summary>The use animation has ended: the effect starts.</summary>
    public void CompleteAnimation()
    {
        if (!_inUse)
            return;
        _inUse = false;
        _button.Interactable = true;
        CompleteAction();
    }

    public void OnItemChanged(string id)
    {
        if (Data is not null && id == Data.Id)
            UpdateView();
    }

    /// <summary>The subclass sets how many objects one use acts on.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>The subclass's effect, on the objects in <see cref="_items"/>.</summary>
    protected virtual void CompleteAction()
    {
    }

    /// <summary>Gives back a hint whose effect found nothing left to act on.</summary>
    protected void Refund()
    {
        if (Data is not null)
            Game.Items.UpdateItem(Data.Id, 1);
    }

    /// <summary>A flight of the effect from this button to an object.</summary>
    protected HintFlight? Launch(HoItem item, Action? onArrive)
    {
        if (Loop.Templates.Instantiate(_effectTemplate, _container.Owner)?.Get<HintFlight>() is not { } flight)
        {
            onArrive?.Invoke();
            return null;
        }
        flight.Launch(_button.Owner.Get<UiRect>()!.ScreenRect.Center, item.Owner, _speed, onArrive);
        return flight;
    }

    protected static bool IsFree(HoItem item, HoView view) =>
        item.IsAlive && item.Owner.ActiveSelf && view.ListedIds.Contains(item.Id) && view.IsFree(item.Id);

    protected override void Created()
    {
        _button.OnClick.RemoveRunTimeListeners();
        _button.OnClick.Add(MakeHintAction);
        if (Game.HasComponents)
        {
            _itemChanged = OnItemChanged;
            Game.Items.OnItemChanged += _itemChanged;
        }
    }

    protected override void Destroyed()
    {
        _button.OnClick.Remove(MakeHintAction);
        if (_itemChanged is not null && Game.HasComponents)
            Game.Items.OnItemChanged -= _itemChanged;
        if (_relay is not null)
            _relay.OnComplete -= CompleteAnimation;
    }

    private void AfterZoom()
    {
        if (Data is null || !IsAlive)
            return;
        if (!Game.Items.UpdateItem(Data.Id, -1))
        {
            Data.View.ReleaseForHint(_items);
            _inUse = false;
            _button.Interactable = true;
            return;
        }
        UpdateView();
        _animator.Play(UseState);
    }
}
