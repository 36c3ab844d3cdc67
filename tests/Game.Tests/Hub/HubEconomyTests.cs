/*
 * Checks that two counters in the hub's bars lead to the bank window and the shop window. Hall
 * prepares a bed whose window catalogue points at the real prefabs and walks it into the scene;
 * the test then clicks a counter, and Shown steps frames until the expected window has settled and
 * hands it back.
 */
using MyGame.Economy.Ui;
using MyGame.Hub.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Main.Windows;

namespace MyGame.Tests.Hub;

/// <summary>The hall's coins and energy counters open the real bank and shop.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class HubEconomyTests
{
    private static HubBed Hall()
    {
        var bed = new HubBed();
        // The shop and the bank are the real windows; the hall's other windows stay stand-ins.
        var resources = bed.Inner.Game.Host.Resources;
        // The old entries go first, leaving one entry per key, and the edit comes before Enter so
        // the scene starts with it.
        var catalogue = resources.Load<ContainerWindows>(ContainerWindows.PathFor(SceneNames.Hub))!;
        catalogue.windows.RemoveAll(w => w.key is WindowNamesOfShop.Bank or WindowNamesOfShop.Shop);
        catalogue.windows.Add(new ContainerWindows.WindowObject { key = WindowNamesOfShop.Bank, windowObject = ShopWindowTemplates.BankPath });
        catalogue.windows.Add(new ContainerWindows.WindowObject { key = WindowNamesOfShop.Shop, windowObject = ShopWindowTemplates.ShopPath });
        bed.ReachRenovation().Enter();
        bed.CollectRewards();
        return bed;
    }

    /// <summary>
    /// Steps up to 600 frames until the window is active and out of its transition, so the next
    /// input does not land mid-animation.
    /// </summary>
    private static T Shown<T>(HubBed bed) where T : BaseWindow
    {
        var scenes = bed.Inner.Game.Host.Loop.Scenes;
        Assert.True(bed.Inner.Game.Host.RunUntil(() => scenes.FindFirst<T>() is { IsActive: true, IsInProcess: false }, maxFrames: 600),
            $"No {typeof(T).Name} was shown.");
        return scenes.FindFirst<T>()!;
    }

    [Fact]
    public void The_coins_counter_opens_the_bank_and_the_energy_counter_the_shop_on_its_energy_tab()
    {
        using var bed = Hall();

        bed.Click(bed.View._coins._button);
        Shown<BankWindow>(bed);
        bed.PressEscape();
        // Leaves 40 frames for the bank to close before the next counter is clicked.
        bed.Inner.Step(40);
        bed.Click(bed.View._energy._button);
        var shop = Shown<ShopWindow>(bed);

        Assert.Equal((false, true), (shop.Info!.IsTutorial, shop.IsEnergyTab));
    }
}
