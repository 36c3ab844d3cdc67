using System.Globalization;
using MyGame.Economy.Db;
using Zeph.Engine.Interface;

namespace MyGame.Economy.Ui;

/// <summary>A lot of the purchase catalogue: it also shows what it gives ("+5").</summary>
public class ShopLot : LotBase
{
    public UiText? _valueText;

    protected PurchaseDb.LotData? _data;

    public PurchaseDb.LotData? Data => _data;

    public virtual void Init(PurchaseDb.LotData lot, Action? onClick)
    {
        _data = lot;
        if (_valueText is not null && lot.Items.Count > 0)
            _valueText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", lot.Items[0].Count);
        Init(lot.Id, lot.Icon, lot.Cost, lot.IsRealMoney, onClick);
    }

    /// <summary>Grants the lot's contents; "energy_max" raises the maximum and fills energy up to it.</summary>
    public static void AccureItems(PurchaseDb.LotData lot) =>
        MyGame.Items.RewardGrant.Grant(lot.Items.Where(i => i is not null).Select(i => new MyGame.Items.Reward(i.Id, i.Count)),
            MyGame.Items.EnergyMaxRewards.RaiseMaximum);
}

/// <summary>A pack of one booster or hint bought with coins; its contents are granted at once.</summary>
public class ShopBoosterLot : ShopLot
{
    public override void EnrollResources()
    {
        if (_data is not null)
            AccureItems(_data);
    }
}
