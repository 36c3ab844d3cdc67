using System.Globalization;
using System.Numerics;
using MyGame.Economy.Db;
using MyGame.Databases;
using MyGame.Items;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Components;

namespace MyGame.Economy.Ui;

/// <summary>
/// A lot sold for money through the bank: its price is the store's (or the authored one), a press raises the
/// window's blocker until the store answers, and what is granted is the bank settings' rewards, credited by the
/// bank when the store delivers, even if this view has gone by then. Where no store takes purchases the price is
/// greyed and the button does nothing.
/// </summary>
public class BankLot : ShopBoosterLot
{
    /// <summary>A special lot lists its contents here.</summary>
    public SceneObject? _contents;

    /// <summary>A line about the offer, filled with the count of its first reward.</summary>
    public Zeph.Main.Strings.LocaleLoader? _offerText;

    public const string OfferTextKey = "str_shop_energy_max_text";

    protected BankSettings.Lot? _lot;
    protected Action<bool>? _onBlock;

    public BankSettings.Lot? BankSettingsLot => _lot;

    public void Init(PurchaseDb.LotData lot, Action<bool>? onBlock, Action? onClick)
    {
        _lot = Game.Bank.GetLot(lot.Id);
        _onBlock = onBlock;
        base.Init(lot, onClick);
        if (_costText is not null)
            _costText.Text = _lot is null ? "" : Game.Bank.GetPrice(_lot);
        ShowAvailability();
        if (_offerText is not null && _lot?.Rewards.FirstOrDefault() is { } first)
            _offerText.Fill(OfferTextKey, [first.Count.ToString(CultureInfo.InvariantCulture)]);
        if (_contents is not null)
            ListContents(lot);
    }

    public override void Buy()
    {
        if (_lot is null || !Game.Bank.CanPurchase)
            return;
        _onBlock?.Invoke(true);
        Game.Bank.BuyLot(_lot, OnResult);
    }

    // The contents come from the bank settings' rewards, credited by the bank.
    public override void EnrollResources()
    {
    }

    private void OnResult(bool success)
    {
        if (!IsAlive)
            return;
        _onBlock?.Invoke(false);
        if (!success)
            return;
        UpdateView();
        _onclick?.Invoke();
    }

    private void ShowAvailability()
    {
        var available = Game.Bank.CanPurchase;
        if (_buyButton is not null)
            _buyButton.Interactable = available;
        if (_buyBack is not null && !available)
            _buyBack.Sprite = Zeph.Main.Components.KitPictures.Load(Loop, ShopArt.ButtonDisabled);
        if (_costText is not null && !available)
            _costText.Style = _costText.Style with { Color = ColorF.FromHex("#f3e3c3").WithAlpha(0.85f) };
    }

    /// <summary>The first item alone on a line, then the rest two to a line: an icon and "500" for coins, "+3" for
    /// anything else.</summary>
    private void ListContents(PurchaseDb.LotData lot)
    {
        foreach (var child in _contents!.Children.ToList())
            child.Destroy();
        var items = lot.Items.Where(i => i is not null).ToList();
        var groups = new List<List<PurchaseDb.LotItemData>>();
        for (var i = 0; i < items.Count; i++)
        {
            if (i == 0 || i % 2 == 1)
                groups.Add([]);
            groups[^1].Add(items[i]);
        }
        const float firstHeight = 66;
        const float rowHeight = 52;
        for (var g = 0; g < groups.Count; g++)
        {
            var top = g == 0 ? 0 : firstHeight + (g - 1) * rowHeight;
            var height = g == 0 ? firstHeight : rowHeight;
            var row = ShopArt.Rect(_contents, "Group", new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(360, height), new Vector2(0.5f, 1));
            var width = 360f / groups[g].Count;
            for (var k = 0; k < groups[g].Count; k++)
            {
                var item = groups[g][k];
                var element = ShopArt.Rect(row, "Element", new Vector2(0, 0.5f), new Vector2(k * width, 0), new Vector2(width, height), new Vector2(0, 0.5f));
                var icon = g == 0 ? 60f : 46f;
                var textLeft = 16 + icon + 8;
                ShopArt.Picture(element, "Icon", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(icon, icon),
                    DatabaseController.ItemsDb?.Find(item.Id)?.Icon);
                var style = (g == 0 ? ShopArt.Value.At(48) : ShopArt.Value) with { AlignX = Zeph.Engine.Text.TextAlignX.Left };
                ShopArt.Text(element, "Count", new Vector2(0, 0.5f), new Vector2(textLeft, 0), new Vector2(width - textLeft - 8, height), style)
                    .Text = ContentText(item);
            }
        }
    }

    public static string ContentText(PurchaseDb.LotItemData item) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", item.Id == RewardGrant.Coins ? "" : "+", item.Count);
}

/// <summary>The energy offer sold for money: once bought ("energy_max" is held) it shows as used.</summary>
public sealed class ShopEnergyLotSpecial : BankLot
{
    public SceneObject _usedText = null!;

    public bool IsUsed => Game.Items.GetItemCount(RewardGrant.EnergyMax) > 0;

    public override void UpdateView()
    {
        var used = IsUsed;
        _buyButton?.Owner.SetActive(!used);
        _usedText.SetActive(used);
        base.UpdateView();
    }

    protected override void Created()
    {
        base.Created();
        if (Game.HasComponents)
            Game.Items.OnItemChanged += OnItemChanged;
    }

    protected override void Destroyed()
    {
        if (Game.HasComponents)
            Game.Items.OnItemChanged -= OnItemChanged;
        base.Destroyed();
    }

    private void OnItemChanged(string id)
    {
        if (id == RewardGrant.EnergyMax && IsActiveAndEnabled)
            UpdateView();
    }
}
