using MyGame.Databases;
using MyGame.Economy.Db;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>Packs of one booster or hint for coins; buying one closes the window.</summary>
public sealed class BoosterShopWindow : LotsWindow
{
    public const string WindowName = WindowNamesOfShop.BoosterShop;

    public UiText _header = null!;
    public UiText _description = null!;
    public SceneObject _container = null!;

    private BoosterShopWindowData? _info;

    public BoosterShopWindowData? Info => _info;

    /// <summary>The packs of the item: coin lots of a hint or booster whose id is the item's id, "_" and more. A
    /// money lot or another tool whose id only begins the same way is never one of them.</summary>
    public static IEnumerable<PurchaseDb.LotData> PacksOf(string itemId) =>
        DatabaseController.PurchaseDb?.Lots.Where(l => l is not null
            && l.Id.StartsWith(itemId + "_", StringComparison.Ordinal)
            && l.Type is LotType.Hint or LotType.Booster
            && !l.IsRealMoney
            && l.Items.Any(i => i is not null && i.Id == itemId)) ?? [];

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not BoosterShopWindowData info || info.Id.Length == 0)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
    }

    public override void Show()
    {
        base.Show();
        if (_info is null)
            return;
        _header.Text = StringsManager.Get("str_" + _info.Id + "_header");
        _description.Text = StringsManager.Get("str_" + _info.Id + "_text");
        RemoveChildren(_container);
        foreach (var lot in PacksOf(_info.Id))
            Make<ShopBoosterLot>(LotTemplates.Booster, _container).Init(lot, CloseAfterPurchase);
        ShopWindow.Row(_container, LotTemplates.BoosterCardSize.X);
    }

    private void CloseAfterPurchase()
    {
        // Further presses in the same burst find the lots resting and the window on its way out.
        SetBlock(true);
        Cancel();
    }
}
