using MyGame.Daily.UI;
using MyGame.Economy.Ui;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>
/// The shop, the bank and the other shop-like windows. No real money is ever spent: in the shop an energy lot is
/// taken for free, from stock or for coins when the purse allows, else the shop is closed and energy waited
/// for; the bank and the packs' shop are closed.
/// </summary>
public static class ShopChoosers
{
    public static PlayStep? Shop(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not ShopWindow shop)
            return null;
        if (shop.IsBlocked)
            return PlayStep.Wait(screen, "wait for the purchase");
        if (!shop.IsEnergyTab)
            return sight.Click(shop._energyTabButton, screen, "turn to the energy tab");
        if (Game.Player.CurrentEnergy < EnergyNeeded())
        {
            foreach (var lot in shop.Lots.OfType<ShopEnergyLotSimple>().Where(l => l.IsAlive && l.Owner.ActiveInHierarchy))
            {
                if (sight.Click(lot._freeButton, screen, $"take the free lot '{lot.Id}'", 0.8f) is { } free)
                    return free;
                if (sight.Click(lot._useButton, screen, $"use the stocked lot '{lot.Id}'", 0.8f) is { } use)
                    return use;
            }
            foreach (var lot in shop.Lots.Where(l => l.IsAlive && l.Owner.ActiveInHierarchy && !l.IsRealMoney && !l.IsUnaffordable && l.CanPressBuy)
                         .OrderBy(l => l.Cost))
            {
                if (sight.Click(lot._buyButton, screen, $"buy the lot '{lot.Id}' for {lot.Cost} coins", 0.8f) is { } buy)
                    return buy;
            }
        }
        sight.Memory.ShopHadNothing = Game.Player.CurrentEnergy < EnergyNeeded();
        return WindowReader.Close(sight, window, screen);
    }

    /// <summary>The energy a level's start costs: the shop is only used while there is less.</summary>
    public static int EnergyNeeded() => MyGame.Databases.DatabaseController.BalanceDb?.HoStartCost ?? 1;

    public static PlayStep? Leave(ChapterSight sight, BaseWindow window, string screen) =>
        WindowReader.Close(sight, window, screen);

    /// <summary>The daily wheel: spin, stop, claim, close.</summary>
    public static PlayStep? Daily(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not DailyBonusWindow wheel)
            return null;
        return sight.Click(wheel._claimButton, screen, "claim the prize", 1f)
            ?? sight.Click(wheel._stopButton, screen, "stop the wheel", 1.5f)
            ?? sight.Click(wheel._spinButton, screen, "spin the wheel", 1f)
            ?? (wheel.IsTurning ? PlayStep.Wait(screen, "watch the wheel turn") : WindowReader.Close(sight, window, screen));
    }
}
