using System.Globalization;
using MyGame.Economy.Db;
using MyGame.Ho.Ui;
using Zeph.Engine.Interface;

namespace MyGame.Economy.Ui;

/// <summary>An energy snack bought with coins and kept in stock until the player uses it; the tutorial can offer
/// one for free.</summary>
public sealed class ShopEnergyLotSimple : ShopLot
{
    public UiButton _useButton = null!;
    public UiButton _freeButton = null!;
    public UiText _countText = null!;
    public Indicator? _indicator;

    public int Stock => Math.Max(Game.Items.GetItemCount(_id), 0);

    public override void Init(PurchaseDb.LotData lot, Action? onClick)
    {
        _freeButton.Owner.SetActive(false);
        _useButton.OnClick.RemoveRunTimeListeners();
        _useButton.OnClick.Add(UseEnergy);
        _freeButton.OnClick.RemoveRunTimeListeners();
        _freeButton.OnClick.Add(UseFree);
        base.Init(lot, onClick);
        if (_indicator is not null)
            _indicator.Id = lot.Id;
    }

    public override void UpdateView()
    {
        if (_freeButton.Owner.ActiveSelf)
            return;
        var n = Stock;
        _buyButton?.Owner.SetActive(n <= 0);
        _useButton.Owner.SetActive(n > 0);
        _countText.Text = string.Format(CultureInfo.InvariantCulture, MyGame.Economy.Ui.ShopTexts.Stock, n);
        base.UpdateView();
    }

    /// <summary>Takes one from the stock and grants its energy; nothing when the stock is empty.</summary>
    public void UseEnergy()
    {
        if (IsResting || _data is null)
            return;
        if (!Game.Items.UpdateItem(_id, -1))
            return;
        Rest();
        AccureItems(_data);
        UpdateView();
    }

    /// <summary>The tutorial's free snack: only the free button shows. The snack is the player's from this moment:
    /// it goes into stock at once and the free button takes it from there, so a shop closed (or a game quit) before
    /// the press keeps it, and the use button offers it next time.</summary>
    public void SetFree()
    {
        if (_freeButton.Owner.ActiveSelf || _data is null)
            return;
        if (!Game.Items.UpdateItem(_id, 1))
            return;
        _buyButton?.Owner.SetActive(false);
        _useButton.Owner.SetActive(false);
        _freeButton.Owner.SetActive(true);
        // The snack behind the free button is not shown as stock as well.
        _countText.Owner.SetActive(false);
    }

    public bool IsFree => _freeButton.Owner.ActiveSelf;

    public void UseFree()
    {
        if (_data is null || !_freeButton.Owner.ActiveSelf)
            return;
        _freeButton.Owner.SetActive(false);
        _countText.Owner.SetActive(true);
        if (!Game.Items.UpdateItem(_id, -1))
        {
            UpdateView();
            return;
        }
        Rest();
        AccureItems(_data);
        UpdateView();
    }
}
