/*
 * Follows one path through the windows: the button of a used-up booster in the start window opens
 * its packs, a double press buys one, and the start window returns with that booster chosen for
 * the level. ShopBed supplies the running game with 100 coins.
 */
using MyGame.Economy.Ui;
using MyGame.Ho.Ui;
using MyGame.Tests.Support;

namespace MyGame.Tests.Economy;

/// <summary>The start window's "+" of a used-up booster opens its packs; the booster bought there comes back chosen.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class BoosterFromStartWindowTests : IDisposable
{
    private readonly ShopBed _s = new(coins: 100);

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData("booster_paints", "booster_paints_lot_2", 3)]
    [InlineData("booster_hourglass", "booster_hourglass_lot_1", 1)]
    public void A_pack_bought_from_the_start_windows_plus_ends_up_chosen_for_the_level(string booster, string pack, int count)
    {
        Game.Ho.UnlockHo("kitchen");
        Game.Items.UpdateItem(booster, 1);
        // One added and one taken leaves 0, which is used up and not never held (-1). The final
        // count is then exactly what the pack gives, such as 0 + 3 = 3 for booster_paints_lot_2.
        Game.Items.UpdateItem(booster, -1);
        var start = _s.Open<StartWindow>(StartWindow.WindowName, new StartWindow.Data
        {
            Ho = MyGame.Databases.DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == "kitchen"),
            QuestId = MyGame.Tests.Search.SearchBed.Quest,
        });
        var view = start._boosters.First(b => b.Data?.Id == booster);

        _s.Press(view._button);
        var shop = _s.WaitShown<BoosterShopWindow>();
        Assert.Equal(booster, shop.Info!.Id);
        var lot = _s.Lot<ShopBoosterLot>(pack);
        _s.DoublePress(lot._buyButton!);
        _s.WaitShown<StartWindow>();

        Assert.Equal(100 - lot.Cost, _s.Coins);
        Assert.Equal(count, _s.Count(booster));
        Assert.Contains(booster, Game.Ho.Boosters);
        Assert.True(view._selected.ActiveSelf);
    }
}
