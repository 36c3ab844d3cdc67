/*
 * Buys a hint pack while a level is paused: the used-up lamp in the pause window opens the booster
 * shop, the purchase closes it, and the pause window must show the new count with the level still
 * on pause. LevelWindowsBed runs the level and its windows.
 */
using MyGame.Economy.Ui;
using MyGame.Ho.Ui;
using MyGame.Tests.LevelWindows;
using MyGame.Tests.Support;

namespace MyGame.Tests.Economy;

/// <summary>The booster shop over a paused level, opened from the pause window's hint.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class LevelShopTests : IDisposable
{
    private readonly LevelWindowsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_used_up_hint_in_the_pause_window_opens_its_packs_and_the_pack_bought_shows_at_once_with_the_level_still_paused()
    {
        _bed.Search.Enter(clock: true, beforeEntering: () =>
            Game.Quests.CompletedQuests.AddRange([HoView.TutorialPhaseQuest, HoView.PauseQuest]));
        Game.Items.UpdateItem("hint_lamp", 1);
        Game.Items.UpdateItem("hint_lamp", -1);
        // UpdateCoins takes a difference, so this sets the balance to exactly 100.
        Game.Player.UpdateCoins(100 - Game.Player.Coins);
        _bed.Search.View.ShowPauseWindow();
        var pause = _bed.WaitShown<PauseWindow>();
        var lamp = pause._hints.First(h => h.Data?.Id == "hint_lamp");

        _bed.Press(lamp._button);
        var shop = _bed.WaitShown<BoosterShopWindow>();
        Assert.Equal("hint_lamp", shop.Info!.Id);
        var pack = _bed.Bed.Host.Loop.Scenes.FindAll<ShopBoosterLot>().First(l => l.Id == "hint_lamp_lot_2");
        _bed.DoublePress(pack._buyButton!);
        _bed.WaitShown<PauseWindow>();

        // 100 - 80 for the pack = 20 coins, and 0 + 3 = 3 lamps; a second charge from the double
        // press would show here.
        Assert.Equal((20, 3), (Game.Player.Coins, Game.Items.GetItemCount("hint_lamp")));
        Assert.Equal("3", lamp._counter.Text);
        Assert.True(_bed.Search.View.OnPause);
    }
}
