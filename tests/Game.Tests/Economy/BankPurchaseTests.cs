/*
 * Drives money purchases through the real bank and shop windows and through Game.Bank, under three
 * store choices: no store, the sandbox that asks in its own window, and a recording store whose
 * answers the test supplies. Each test builds its own ShopBed, which starts the game in the hub
 * scene with a set number of coins and closes it at the end. Typically a lot is pressed or a
 * purchase delivered, frames run until the windows rest, and then coins, item counts, the bank's
 * stored state, analytics and the store's records are compared.
 */
using MyGame.Economy;
using MyGame.Economy.Ui;
using MyGame.Items;
using MyGame.Tests.Support;
using MyGame.Windows;
using Zeph.Engine.Platform;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace MyGame.Tests.Economy;

/// <summary>Money lots through the real bank and shop windows, with each of the stores.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class BankPurchaseTests
{
    /// <summary>
    /// The product id is the lot id coins_lot_1 behind the store's prefix, and crediting it is
    /// worth 500 coins. The transaction id is fixed, so delivering this value again repeats the
    /// same transaction and does not make a new purchase.
    /// </summary>
    private static readonly PurchasedProduct Pack500 = new("seasidebakery.coins_lot_1", "t-1", 0.99m, "USD");

    [Fact]
    public void Without_a_store_the_bank_shows_greyed_prices_and_one_line_and_a_press_waits_for_nothing()
    {
        using var s = new ShopBed(coins: 100);
        var bank = s.Open<BankWindow>(BankWindow.WindowName);
        var lots = s.Bed.Host.Loop.Scenes.FindAll<BankLot>().ToList();

        Assert.Equal(["coins_lot_1", "coins_lot_2", "coins_lot_3", "coins_lot_4"], lots.Select(l => l.Id).Order());
        Assert.True(bank._unavailable.ActiveInHierarchy);
        Assert.All(lots, l => Assert.False(l._buyButton!.Interactable));
        Assert.Equal("$0.99", lots.First(l => l.Id == "coins_lot_1")._costText!.Text);

        // Buy is called directly because the button is not interactable; this reaches the lot's
        // own handling of a missing store, which must leave no pending purchase and no blocked
        // window.
        lots[0].Buy();
        s.Settle();

        Assert.Equal(100, s.Coins);
        Assert.False(bank.IsBlocked);
        Assert.False(s.Bank.HasPending);
        Assert.Equal(BankWindow.WindowName, s.Bed.Windows.NameShowedWindow);
    }

    [Fact]
    public void Sandbox_confirms_name_the_lot_and_price_cancel_credits_nothing_and_confirm_credits_once()
    {
        using var s = new ShopBed(PurchaseStore.Sandbox, coins: 100);
        var bank = s.Open<BankWindow>(BankWindow.WindowName);
        Assert.False(bank._unavailable.ActiveInHierarchy);

        s.Press(s.Lot<BankLot>("coins_lot_1")._buyButton!);
        var confirm = s.WaitShown<SandboxPurchaseWindow>();
        Assert.Equal("Handful of Coins for $0.99.\nThis is the test store: no money is charged.", confirm._text.Text);
        Assert.True(bank.IsBlocked);

        // Escape on the confirmation counts as cancelling: the bank comes back unblocked with
        // nothing pending, and no message window appears, since the player chose this.
        s.PressEscape();
        s.WaitShown<BankWindow>();
        Assert.Equal((100, false, false), (s.Coins, bank.IsBlocked, s.Bank.HasPending));
        Assert.Null(s.Window<SystemWindow>());

        // Both double presses put a second tap two frames after the first. Neither may start or
        // confirm another purchase, so the balance is 100 + 500 = 600 and not 1100.
        s.DoublePress(s.Lot<BankLot>("coins_lot_1")._buyButton!);
        confirm = s.WaitShown<SandboxPurchaseWindow>();
        s.DoublePress(confirm.Owner.FindInDescendants<SubmitWindowButton>()!.Get<Zeph.Engine.Interface.UiButton>()!);
        s.WaitAllClosed();

        Assert.Equal(600, s.Coins);
        Assert.Equal(["coins_lot_1"], s.Bank.State.Lots);
        // Single throws unless exactly one event matches, so this also proves that the purchase
        // was reported once.
        var purchase = s.Bed.Analytics.Events.Single(e => e.Name == CBank.PurchaseEvent).Parameters!;
        Assert.Equal(("USD", "0.99", "1", "seasidebakery.coins_lot_1"),
            (purchase["currency"], purchase["revenue"], purchase["quantity"], purchase[CBank.StoreIdParameter]));
        Assert.StartsWith("sandbox-", purchase[CBank.TransactionIdParameter]);
        Assert.Single(s.Bed.Analytics.Events, e => e.Name == CBank.FirstPurchaseEvent);

        // A second purchase: credited too, and not a first purchase any more.
        s.Open<BankWindow>(BankWindow.WindowName);
        s.Press(s.Lot<BankLot>("coins_lot_2")._buyButton!);
        s.Press(s.WaitShown<SandboxPurchaseWindow>().Owner.FindInDescendants<SubmitWindowButton>()!.Get<Zeph.Engine.Interface.UiButton>()!);
        s.WaitAllClosed();
        // 600 left from the first purchase + 1200 for coins_lot_2 = 1800. The first-purchase event
        // must still be found only once.
        Assert.Equal(1800, s.Coins);
        Assert.Single(s.Bed.Analytics.Events, e => e.Name == CBank.FirstPurchaseEvent);
        // The sandbox ledger keeps a delivered purchase as pending until it is acknowledged; two
        // seconds of frames give that time to happen.
        s.Bed.Host.RunFor(2);
        Assert.Empty(s.Sandbox.Ledger.Pending);
    }

    [Fact]
    public void The_same_transaction_delivered_twice_or_with_no_one_waiting_is_credited_once_by_its_lot()
    {
        using var s = new ShopBed(PurchaseStore.Recording, coins: 0);

        // Restored at start or arriving after its view went: nobody waits for it, and it is still credited.
        s.Bed.Host.Audio.ClearPlayed();
        s.Recording.Deliver(Pack500);
        s.Recording.Deliver(Pack500);
        // No lot matches this product, so t-2 adds no coins, is not stored among the transactions
        // and plays no sound.
        s.Recording.Deliver(new PurchasedProduct("seasidebakery.nothing", "t-2", 1m, "USD"));
        s.Bed.Host.RunFor(2);

        Assert.Equal(500, s.Coins);
        Assert.Equal(["t-1"], s.Bank.State.Transactions);
        // Only the purchase credited rings.
        Assert.Single(s.Bed.Host.Audio.Played, p => p.Path == Zeph.Engine.Audio.AudioService.PathOf("purchase"));
        Assert.DoesNotContain(s.Recording.Unacknowledged, p => p.TransactionId == "t-1");

        // After a restart the stored transaction id still stops it.
        s.Reopen();
        // Recording is looked up through the new Bed, so this delivery goes to the reopened game.
        // Only the saved transaction list can tell it that t-1 was already credited; without it
        // the balance would reach 1000.
        s.Recording.Deliver(Pack500);
        Assert.Equal(500, s.Coins);
    }

    [Fact]
    public void A_second_purchase_of_the_same_lot_tells_the_first_caller_it_failed_and_the_delivery_reaches_the_second()
    {
        using var s = new ShopBed(PurchaseStore.Recording, coins: 0);
        var results = new List<string>();
        var lot = Game.Bank.GetLot("coins_lot_1")!;

        // Two requests for one lot wait on a single delivery. The second call takes over the wait
        // and the first callback is told False, so no caller is left hanging and the 500 coins are
        // credited once.
        Game.Bank.BuyLot(lot, ok => results.Add("first " + ok));
        Game.Bank.BuyLot(lot, ok => results.Add("second " + ok));
        s.Recording.Deliver(Pack500);

        Assert.Equal(["first False", "second True"], results);
        Assert.Equal(500, s.Coins);
    }

    [Theory]
    [InlineData(PurchaseFailureReason.Failed, true)]
    [InlineData(PurchaseFailureReason.UnknownProduct, true)]
    [InlineData(PurchaseFailureReason.Cancelled, false)]
    public void A_failed_purchase_reports_failure_and_says_so_unless_the_player_cancelled(PurchaseFailureReason reason, bool message)
    {
        using var s = new ShopBed(PurchaseStore.Recording, coins: 0);
        var bank = s.Open<BankWindow>(BankWindow.WindowName);
        s.Press(s.Lot<BankLot>("coins_lot_3")._buyButton!);
        Assert.True(bank.IsBlocked);
        Assert.Contains("Buy:seasidebakery.coins_lot_3", s.Recording.Requests);

        s.Recording.Fail("seasidebakery.coins_lot_3", reason);
        s.Settle();

        Assert.False(bank.IsBlocked);
        // A cancelled purchase expects null, which the ?. chain gives when no SystemWindow exists;
        // the other reasons need a window of type PurchaseFailed.
        Assert.Equal(message ? SystemWindow.PurchaseFailed : null, s.Window<SystemWindow>()?.Info?.Type);
        // A count of -1 belongs to an item the player never held, while 0 means held and used up.
        // It shows that the failed purchase granted no lamp.
        Assert.Equal((0, -1), (s.Coins, s.Count("hint_lamp")));
    }

    [Fact]
    public void Offline_the_bank_refuses_before_asking_the_store()
    {
        using var s = new ShopBed(PurchaseStore.Recording, coins: 0);
        s.Bed.Application.Reachability = Reachability.None;
        // Gives the game time to notice the lost connection before the bank is opened.
        s.Bed.Host.RunFor(2);
        s.Open<BankWindow>(BankWindow.WindowName);

        s.Press(s.Lot<BankLot>("coins_lot_1")._buyButton!);
        s.WaitShown<SystemWindow>();

        Assert.Equal(SystemWindow.NoConnection, s.Window<SystemWindow>()!.Info!.Type);
        // Only requests starting with "Buy:" are ruled out, so other calls recorded by the store
        // do not matter here.
        Assert.DoesNotContain(s.Recording.Requests, r => r.StartsWith("Buy:", StringComparison.Ordinal));
        Assert.False(s.Bank.HasPending);
    }

    [Fact]
    public void The_energy_offer_raises_the_maximum_never_takes_energy_away_and_shows_used_afterwards()
    {
        using var s = new ShopBed(PurchaseStore.Recording, coins: 0);
        var max = Game.Player.MaxEnergy;
        // UpdateEnergy takes a difference, so this puts the player at max + 10, above even the
        // raised maximum of max + 5. An offer that simply set energy to the new maximum would take
        // 5 away and fail below.
        Game.Player.UpdateEnergy(max + 10 - Game.Player.CurrentEnergy);
        s.Open<ShopWindow>(ShopWindow.WindowName, new ShopWindowData());
        var offer = s.Lot<ShopEnergyLotSpecial>("energy_max_offer");
        Assert.False(offer._usedText.ActiveSelf);

        s.Press(offer._buyButton!);
        s.Recording.Deliver(new PurchasedProduct("seasidebakery.energy_max_offer", "t-max", 1.99m, "USD"));
        s.Settle();

        // The maximum grows by 5, energy stays at max + 10, and the item count of 1 records that
        // the offer was taken.
        Assert.Equal((max + 5, max + 10, 1), (Game.Player.MaxEnergy, Game.Player.CurrentEnergy, s.Count(RewardGrant.EnergyMax)));
        Assert.True(offer._usedText.ActiveSelf);
        s.PressEscape();
        s.WaitAllClosed();
        // A newly opened shop has to show the offer as used as well, not just the view that was
        // pressed.
        s.Open<ShopWindow>(ShopWindow.WindowName, new ShopWindowData());
        Assert.True(s.Lot<ShopEnergyLotSpecial>("energy_max_offer")._usedText.ActiveSelf);
    }

    [Fact]
    public void A_money_lot_in_a_coin_lot_view_is_never_given_away()
    {
        using var s = new ShopBed(PurchaseStore.Recording, coins: 100);
        s.Open<BoosterShopWindow>(BoosterShopWindow.WindowName, new BoosterShopWindowData { Id = "hint_lamp" });
        var view = s.Lot<ShopBoosterLot>("hint_lamp_lot_1");
        // coins_lot_4 is sold for money, yet Init puts it into a view that charges coins. The view
        // must refuse it: no coins taken, nothing granted, and the lot's id written to the log.
        var money = MyGame.Databases.DatabaseController.PurchaseDb!.Find("coins_lot_4")!;
        view.Init(money, null);

        // Created before Buy so that the refusal is captured.
        using var log = new LogCapture();
        view.Buy();

        Assert.Equal((100, -1, -1), (s.Coins, s.Count("coins_lot_4"), s.Count("hint_darts")));
        Assert.NotEmpty(log.Containing("coins_lot_4"));
    }

    [Theory]
    [InlineData(true, "129 ₽")]
    [InlineData(false, "$0.99")]
    public void The_bank_shows_the_stores_price_once_the_store_is_ready_and_the_authored_one_otherwise(bool ready, string shown)
    {
        using var s = new ShopBed(PurchaseStore.Recording, coins: 0);
        // Only coins_lot_1 gets a store price. coins_lot_2 therefore shows $1.99 in both cases,
        // which proves that the authored price also fills in for a single product a ready store
        // has no price for.
        s.Recording.Prices["seasidebakery.coins_lot_1"] = "129 ₽";
        s.Recording.IsInitialized = ready;

        s.Open<BankWindow>(BankWindow.WindowName);

        Assert.Equal(shown, s.Lot<BankLot>("coins_lot_1")._costText!.Text);
        // The list from Game.Bank must agree with the price drawn in the window.
        Assert.Equal(shown, Game.Bank.GetBankLots().Single(l => l.Name == "coins_lot_1").Price);
        Assert.Equal("$1.99", Game.Bank.GetBankLots().Single(l => l.Name == "coins_lot_2").Price);
    }
}
