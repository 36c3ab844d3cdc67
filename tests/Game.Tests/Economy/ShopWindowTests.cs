/*
 * Presses coin lots in the energy tab, the tools tab and the booster shop, and checks that one
 * purchase charges and grants once however quickly it is pressed. Every test gets a fresh ShopBed
 * with 100 coins; windows are opened by name with their data record, lots are found by id among
 * the active views, and results are read from the player, the item counts and the views
 * themselves. Buying a snack only puts it in stock, and using it is a separate step that gives the
 * energy.
 */
using MyGame.Economy.Ui;
using MyGame.Items;
using MyGame.Tests.Support;
using MyGame.Windows;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Tests.Economy;

/// <summary>Coin lots of the shop and the booster shop, pressed through the real windows.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ShopWindowTests : IDisposable
{
    private readonly ShopBed _s = new(coins: 100);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_snack_is_bought_once_per_press_kept_in_stock_and_used_for_its_energy()
    {
        _s.Open<ShopWindow>(ShopWindow.WindowName, new ShopWindowData());
        var coffee = _s.Lot<ShopEnergyLotSimple>("energy_coffee");
        var energy = Game.Player.CurrentEnergy;

        _s.DoublePress(coffee._buyButton!);

        // 100 - 30 = 70: the second tap charged nothing, as two purchases would leave 40. Energy
        // has not moved yet, because the coffee went into stock.
        Assert.Equal((70, 1, energy), (_s.Coins, coffee.Stock, Game.Player.CurrentEnergy));
        Assert.True(coffee._useButton.Owner.ActiveSelf);
        Assert.False(coffee._buyButton!.Owner.ActiveSelf);
        Assert.Single(_s.Bed.Analytics.Events, e => e.Name == "energy_coffee_buy");

        // Lets the lot's rest time pass, so that the next presses are judged on their own and not
        // as a continuation of the purchase.
        _s.Bed.Host.RunFor(LotBase.RestSeconds);
        _s.DoublePress(coffee._useButton);

        // The single coffee in stock gives 5 energy once, and with the stock at 0 the buy button
        // takes the place of the use button again.
        Assert.Equal((70, 0, energy + 5), (_s.Coins, coffee.Stock, Game.Player.CurrentEnergy));
        Assert.True(coffee._buyButton.Owner.ActiveSelf);
        // Nothing left to use: taking from an empty stock grants nothing.
        coffee.UseEnergy();
        Assert.Equal(energy + 5, Game.Player.CurrentEnergy);
    }

    [Fact]
    public void A_pack_double_clicked_in_the_booster_shop_charges_and_grants_once_and_closes_it()
    {
        Game.Items.UpdateItem("hint_lamp", 1);
        _s.Open<BoosterShopWindow>(BoosterShopWindow.WindowName, new BoosterShopWindowData { Id = "hint_lamp" });
        Assert.Equal(["hint_lamp_lot_1", "hint_lamp_lot_2", "hint_lamp_lot_3"],
            _s.Bed.Host.Loop.Scenes.FindAll<ShopBoosterLot>().Select(l => l.Id));

        _s.DoublePress(_s.Lot<ShopBoosterLot>("hint_lamp_lot_2")._buyButton!);
        _s.WaitAllClosed();

        // 100 - 80 = 20 coins and 1 + 3 = 4 lamps. The pack's own id is counted too, and its 1
        // confirms a single purchase.
        Assert.Equal((20, 4, 1), (_s.Coins, _s.Count("hint_lamp"), _s.Count("hint_lamp_lot_2")));
    }

    [Fact]
    public void A_lot_the_player_cannot_pay_looks_so_before_it_is_pressed_and_opens_the_bank()
    {
        // 50 coins pay for the coffee at 30 but not for the lunch, so one window shows both looks
        // side by side.
        _s.SetCoins(50);
        _s.Open<ShopWindow>(ShopWindow.WindowName, new ShopWindowData());
        var lunch = _s.Lot<ShopEnergyLotSimple>("energy_launch");
        var coffee = _s.Lot<ShopEnergyLotSimple>("energy_coffee");
        // One frame lets the lots refresh their colours and button art before these are read.
        _s.Bed.Host.Step();

        Assert.Equal(ShopArt.ShortColour, lunch._costText!.Style.Color);
        Assert.Equal(ShopArt.ButtonDisabled, lunch._buyBack!.Sprite!.Picture.Path);
        Assert.Equal(WindowArt.ButtonConfirm, coffee._buyBack!.Sprite!.Picture.Path);

        _s.Press(lunch._buyButton!);
        _s.WaitShown<BankWindow>();

        // The press led to the bank instead of a purchase, so neither coins nor stock changed.
        Assert.Equal((50, 0), (_s.Coins, lunch.Stock));
        // Coins that arrive while the shop is open make the price payable at once.
        _s.SetCoins(150);
        _s.Bed.Host.Step();
        Assert.Equal(WindowArt.ButtonConfirm, lunch._buyBack.Sprite!.Picture.Path);
    }

    [Fact]
    public void The_tools_tab_fades_a_tool_never_had_and_opens_the_packs_of_one_held()
    {
        // The hourglass is held, while the darts were never given to this player; the two lots
        // cover both states.
        Game.Items.UpdateItem("booster_hourglass", 2);
        var shop = _s.Open<ShopWindow>(ShopWindow.WindowName, new ShopWindowData());
        _s.Press(shop._toolsTabButton);

        Assert.False(shop.IsEnergyTab);
        var darts = _s.Lot<ShopToolsLot>("hint_darts");
        var hourglass = _s.Lot<ShopToolsLot>("booster_hourglass");
        // A tool never held is locked, has no add button and is drawn at 0.3 opacity; the held one
        // below is the exact opposite.
        Assert.Equal((true, false, 0.3f), (darts.IsLocked, darts._addButton.Owner.ActiveSelf, darts._icon!.Color.A));
        Assert.Equal((false, true, 1f), (hourglass.IsLocked, hourglass._addButton.Owner.ActiveSelf, hourglass._icon!.Color.A));
        Assert.Equal(["hint_lamp", "hint_darts", "booster_hourglass", "booster_paints"],
            _s.Bed.Host.Loop.Scenes.FindAll<ShopToolsLot>().Select(l => l.Id));

        _s.Press(hourglass._addButton);
        var packs = _s.WaitShown<BoosterShopWindow>();
        Assert.Equal("booster_hourglass", packs.Info!.Id);
        _s.Press(_s.Lot<ShopBoosterLot>("booster_hourglass_lot_1")._buyButton!);
        _s.WaitShown<ShopWindow>();

        // The shop underneath follows the stock at once.
        Assert.Equal((60, 3), (_s.Coins, _s.Count("booster_hourglass")));
        Assert.Contains("3", hourglass._countText.Text);
    }

    [Fact]
    public void The_booster_shop_lists_only_coin_packs_of_that_very_tool()
    {
        foreach (var id in new[] { "hint_lamp", "hint_darts", "booster_hourglass", "booster_paints" })
            Assert.Equal([id + "_lot_1", id + "_lot_2", id + "_lot_3"], BoosterShopWindow.PacksOf(id).Select(l => l.Id));
        // "hint" begins the id of real packs such as hint_lamp_lot_1, so matching by prefix would
        // wrongly find some. "coins" does fit coins_lot_1 exactly, but that lot is sold for money
        // and must not be listed.
        Assert.Empty(BoosterShopWindow.PacksOf("hint"));
        Assert.Empty(BoosterShopWindow.PacksOf("coins"));
    }

    [Fact]
    public void The_booster_shop_and_the_shop_close_at_once_without_their_records()
    {
        // The booster shop gets a plain string where it expects a BoosterShopWindowData, and the
        // shop below gets no data at all. Both have to close by themselves, without leaving the
        // window queue stuck.
        _s.Bed.Windows.ShowWindow(BoosterShopWindow.WindowName, new Options { Data = "hint_lamp" });
        _s.WaitAllClosed();
        _s.Bed.Windows.ShowWindow(ShopWindow.WindowName);
        _s.WaitAllClosed();

        Assert.Equal(100, _s.Coins);
    }

    [Fact]
    public void The_lessons_free_coffee_grants_its_energy_once_however_fast_it_is_pressed()
    {
        _s.Open<ShopWindow>(ShopWindow.WindowName, new ShopWindowData { IsTutorial = true });
        var coffee = _s.Window<ShopWindow>()!.FindEnergyLot("energy_coffee")!;
        var energy = Game.Player.CurrentEnergy;

        // Being free replaces both the buy and the use button with the free one; the frame after
        // it lets the view settle before the buttons are read.
        coffee.SetFree();
        _s.Bed.Host.Step();
        Assert.Equal((false, false, true), (coffee._buyButton!.Owner.ActiveSelf, coffee._useButton.Owner.ActiveSelf, coffee._freeButton.Owner.ActiveSelf));
        Assert.NotNull(Zeph.Engine.Core.EngineLoop.Current.Scenes.FindAll<MyGame.Ho.Ui.Indicator>().FirstOrDefault(i => i.Id == "free_button" && i.Owner.ActiveInHierarchy));

        _s.DoublePress(coffee._freeButton);

        // No coins are spent and the stock stays 0, because the free coffee turns straight into
        // energy. A second grant from the double press would give energy + 10.
        Assert.Equal((100, energy + 5, 0), (_s.Coins, Game.Player.CurrentEnergy, coffee.Stock));
        Assert.True(coffee._buyButton.Owner.ActiveSelf);
    }
}
