using MyGame.Economy.Ui;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Interface;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace MyGame.Tests.Economy;

/// <summary>A sandbox purchase survives the game being killed at any point between the store's delivery and the
/// acknowledgement, and is credited exactly once.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class PurchaseRestartTests : IDisposable
{
    private readonly ShopBed _s = new(PurchaseStore.Sandbox, coins: 0);

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_after_the_delivery_credits_exactly_once_after_the_restart(bool savedBeforeTheKill)
    {
        // Not saved: nothing the game writes reaches storage before the kill, as if it died with the delivery in hand.
        SaveDB.SaveEnabled = savedBeforeTheKill;
        BuyAndConfirm("coins_lot_2");
        Assert.Single(_s.Sandbox.Ledger.Pending);

        _s.Reopen(crash: true);
        _s.Bed.Host.RunFor(2);

        Assert.Equal(1200, _s.Coins);
        Assert.Equal(["coins_lot_2"], _s.Bank.State.Lots);
        Assert.Empty(_s.Sandbox.Ledger.Pending);

        _s.Reopen(crash: true);
        _s.Bed.Host.RunFor(2);
        Assert.Equal(1200, _s.Coins);
        Assert.Single(_s.Bank.State.Transactions);
    }

    [Fact]
    public void An_acknowledged_purchase_is_not_delivered_again()
    {
        BuyAndConfirm("coins_lot_1");
        _s.Bed.Host.RunFor(2);
        Assert.Empty(_s.Sandbox.Ledger.Pending);

        _s.Reopen();
        _s.Bed.Host.RunFor(2);

        Assert.Equal(500, _s.Coins);
    }

    private void BuyAndConfirm(string lot)
    {
        _s.Open<BankWindow>(BankWindow.WindowName);
        _s.Press(_s.Lot<BankLot>(lot)._buyButton!);
        var confirm = _s.WaitShown<SandboxPurchaseWindow>();
        _s.Press(confirm.Owner.FindInDescendants<SubmitWindowButton>()!.Get<UiButton>()!);
        _s.Bed.Host.Step(2);
    }
}
