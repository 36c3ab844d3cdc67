/*
 * Rebuilds the coin pack cards from the purchase database on every Show, special lots in one
 * container and the rest in another, then centres both as one row. Each card receives SetBlock to
 * hold the window while the store answers, and CloseAfterPurchase to submit it after a credited
 * purchase. LayOutRow goes last because it reads both containers' widths.
 */
using MyGame.Databases;
using MyGame.Economy.Db;
using Zeph.Engine.Core;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>Coin packs for money. Where no store takes purchases they show greyed prices and one line saying so.</summary>
public sealed class BankWindow : LotsWindow
{
    public const string WindowName = WindowNamesOfShop.Bank;
    public const string MoneyChild = "Money";

    public SceneObject _specialLotsContainer = null!;
    public SceneObject _simpleLotsContainer = null!;
    public SceneObject _unavailable = null!;
    public SceneObject _row = null!;

    public override void Show()
    {
        base.Show();
        RemoveChildren(_specialLotsContainer, keep: MoneyChild);
        RemoveChildren(_simpleLotsContainer);
        foreach (var lot in DatabaseController.PurchaseDb?.Lots.Where(l => l is not null && l.Type == LotType.Coins) ?? [])
        {
            var template = lot.IsSpecial ? LotTemplates.BankSpecial : LotTemplates.BankSimple;
            Make<BankLot>(template, lot.IsSpecial ? _specialLotsContainer : _simpleLotsContainer).Init(lot, SetBlock, CloseAfterPurchase);
        }
        _simpleLotsContainer.MakeLastChild();
        _unavailable.SetActive(Game.HasComponents && !Game.Bank.CanPurchase);
        ShopWindow.Row(_simpleLotsContainer, LotTemplates.BankSimpleSize.X);
        ShopWindow.Row(_specialLotsContainer, LotTemplates.BankSpecialSize.X);
        LayOutRow();
    }

    /// <summary>
    /// Splits the total width around zero, simple lots first: with widths of 600 and 300 and a
    /// spacing of 20 the total is 920, so the containers go to X -460 and 160.
    /// </summary>
    private void LayOutRow()
    {
        var simple = _simpleLotsContainer.Get<Zeph.Engine.Interface.UiRect>()!;
        var special = _specialLotsContainer.Get<Zeph.Engine.Interface.UiRect>()!;
        var total = simple.SizeDelta.X + ShopWindow.CardSpacing + special.SizeDelta.X;
        simple.AnchoredPosition = new System.Numerics.Vector2(-total / 2, simple.AnchoredPosition.Y);
        special.AnchoredPosition = new System.Numerics.Vector2(-total / 2 + simple.SizeDelta.X + ShopWindow.CardSpacing, special.AnchoredPosition.Y);
    }

    /// <summary>
    /// The store may answer late, so a window that is already inactive or in process is left alone.
    /// </summary>
    private void CloseAfterPurchase()
    {
        if (IsActive && !IsInProcess)
            Submit();
    }
}
