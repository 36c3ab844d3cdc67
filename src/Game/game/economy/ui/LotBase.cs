using System.Globalization;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Main;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>
/// One thing for sale: its header, picture and price button. A coin price shows whether the player can pay it before
/// it is pressed; pressing one that is too dear opens the bank. A lot is bought once per press however fast the
/// presses come: after a purchase its buttons rest for a moment, so the button that takes the buy button's place is
/// not pressed by the same burst of clicks.
/// </summary>
public class LotBase : Component
{
    /// <summary>Seconds the lot's buttons ignore presses after a purchase or a use.</summary>
    public const float RestSeconds = 0.35f;

    /// <summary>The ids whose coin purchases are reported to analytics.</summary>
    public static readonly string[] ReportedIds =
        ["energy_coffee", "energy_sandwich", "energy_launch", "hint_lamp_lot_1", "hint_lamp_lot_2", "hint_lamp_lot_3"];

    public UiButton? _buyButton;
    public UiImage? _buyBack;
    public UiText? _costText;
    public SceneObject? _costIcon;
    public UiText? _header;
    public UiImage? _icon;

    protected string _id = "";
    protected int _cost;
    protected bool _isRealMoney;
    protected Action? _onclick;

    private bool _subscribed;
    private int _shownCoins = int.MinValue;
    private double _restUntil = double.NegativeInfinity;

    public string Id => _id;

    public int Cost => _cost;

    public bool IsRealMoney => _isRealMoney;

    /// <summary>A coin price above the balance.</summary>
    public bool IsUnaffordable => !_isRealMoney && Game.HasComponents && Game.Player.Coins < _cost;

    /// <summary>The buy button is shown and pressable.</summary>
    public bool CanPressBuy => _buyButton is { } b && b.Owner.ActiveInHierarchy && b.IsInteractable;

    public virtual void Init(string id, string? icon, int cost, bool realMoney, Action? onClick)
    {
        _id = id;
        _cost = cost;
        _isRealMoney = realMoney;
        _onclick = onClick;
        if (_header is not null)
            _header.Text = StringsManager.Get("str_" + id + "_header");
        if (_icon is not null && icon is not null)
            _icon.Sprite = Loop.Pictures.LoadSprite(icon);
        if (_buyButton is not null)
        {
            if (_costText is not null)
                _costText.Text = realMoney
                    ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", cost, StringsManager.Get("str_shop_rub_txt"))
                    : cost.ToString(CultureInfo.InvariantCulture);
            _costIcon?.SetActive(!realMoney);
            // A money price has no coin beside it and sits in the middle of its button.
            if (realMoney && _costText?.Owner.Get<UiRect>() is { } costRect)
                costRect.AnchoredPosition = costRect.AnchoredPosition with { X = 0 };
            _buyButton.OnClick.RemoveRunTimeListeners();
            _buyButton.OnClick.Add(PressBuy);
        }
        UpdateView(id);
    }

    /// <summary>Refreshes when the changed inventory id is this lot's own.</summary>
    public void UpdateView(string id)
    {
        if (IsActiveAndEnabled && id == _id)
            UpdateView();
    }

    public virtual void UpdateView() => ShowAffordable();

    /// <summary>The buy button's press: one purchase per press, none while the lot rests.</summary>
    public void PressBuy()
    {
        if (IsResting)
            return;
        Buy();
    }

    public virtual void Buy()
    {
        if (_isRealMoney)
        {
            // Money lots are bought through the bank by their own views; this one must never give one away.
            Log.Error($"The lot '{_id}' is priced in money but its view cannot buy through the bank; nothing is granted.");
            return;
        }
        if (Game.Player.Coins < _cost)
        {
            WindowsManager.Instance?.ShowWindow(WindowNamesOfShop.Bank);
            return;
        }
        Rest();
        Game.Player.UpdateCoinsView(-_cost);
        Game.Player.UpdateCoins(-_cost);
        Game.Items.UpdateItem(_id, 1);
        if (Array.IndexOf(ReportedIds, _id) >= 0)
            GameServices.Analytics.Event(_id + "_buy");
        Zeph.Main.Audio.GameSound.Play(Loop, Zeph.Main.Audio.SoundCueIds.ShopPurchase);
        EnrollResources();
        _onclick?.Invoke();
        UpdateView();
    }

    public virtual void EnrollResources()
    {
    }

    protected bool IsResting => Clock.UnscaledTime < _restUntil;

    protected void Rest() => _restUntil = Clock.UnscaledTime + RestSeconds;

    protected override void Created()
    {
        if (!Game.HasComponents)
            return;
        Game.Items.OnItemChanged += UpdateView;
        _subscribed = true;
    }

    protected override void Update()
    {
        if (Game.HasComponents && Game.Player.Coins != _shownCoins)
            ShowAffordable();
    }

    protected override void Destroyed()
    {
        if (_subscribed && Game.HasComponents)
            Game.Items.OnItemChanged -= UpdateView;
        _subscribed = false;
    }

    /// <summary>A coin price the balance does not cover is greyed with its number in red, before any press.</summary>
    protected void ShowAffordable()
    {
        if (!Game.HasComponents || _buyBack is null || _isRealMoney)
            return;
        _shownCoins = Game.Player.Coins;
        var shortOf = IsUnaffordable;
        _buyBack.Sprite = KitPictures.Load(Loop, shortOf ? ShopArt.ButtonDisabled : WindowArt.ButtonConfirm);
        if (_costText is not null)
            _costText.Style = _costText.Style with { Color = shortOf ? ShopArt.ShortColour : KitColours.FlourWhite };
    }
}
