/*
 * Registers development starts that share one path. Open loads the scene, splits the argument at
 * its colons and leaves an OpenWhenReady component behind, which polls each frame until the game
 * can show a window, sets the balance and then calls the opener it was given. Openers therefore
 * run late enough to use WindowsManager.Instance and Game directly. Other starts can pass an
 * opener of their own to Open, as the dressing room does.
 */
using System.Globalization;
using MyGame.Economy.Ui;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Main.Loading;
using Zeph.Main.Scenes;
using MyGame.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Debug.Shop;

/// <summary>
/// Development starts that open the economy windows over the seaside, with every component loaded as in the game:
/// <c>--start shop[:tools][:COINS]</c>, <c>--start bank[:COINS]</c>, <c>--start boostershop:ITEM[:COINS]</c> and
/// <c>--start purchase:LOT</c> (a money lot bought straight away, which with <c>--store sandbox</c> shows the
/// confirmation). A number sets the balance of the save first, to see lots the player can and cannot pay.
/// </summary>
public static class ShopStart
{
    public const string SceneName = "DevShop";

    public static void Register()
    {
        DevelopmentStarts.Register("shop", (loop, argument) => Open(loop, argument, Shop));
        DevelopmentStarts.Register("bank", (loop, argument) => Open(loop, argument, Bank));
        DevelopmentStarts.Register("boostershop", (loop, argument) => Open(loop, argument, BoosterShop));
        DevelopmentStarts.Register("purchase", (loop, argument) => Open(loop, argument, Purchase));
    }

    public static void Open(EngineLoop loop, string? argument, Action<string[]> show)
    {
        // The scene is registered under its name just once, so Open can be called again in the
        // same session.
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, Build);
        loop.Scenes.LoadNow(SceneName);
        var parts = (argument ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        loop.Scenes.SceneForNewObjects.CreateObject("ShopStart").Add<OpenWhenReady>(o =>
        {
            o.Parts = parts;
            o.Show = show;
        });
    }

    /// <summary>
    /// The parts go unused here because OpenWhenReady itself reads the balance and the tools tab.
    /// </summary>
    private static void Shop(string[] parts) =>
        WindowsManager.Instance!.ShowWindow(ShopWindow.WindowName, new Options { Data = new ShopWindowData() });

    private static void Bank(string[] parts) => WindowsManager.Instance!.ShowWindow(BankWindow.WindowName);

    private static void BoosterShop(string[] parts) =>
        WindowsManager.Instance!.ShowWindow(BoosterShopWindow.WindowName, new Options
        {
            Data = new BoosterShopWindowData { Id = parts.FirstOrDefault(p => !IsNumber(p)) ?? "hint_lamp" },
        });

    private static void Purchase(string[] parts)
    {
        // The first part that is not a number names the lot, so "purchase:500:coins_lot_1" and
        // "purchase:coins_lot_1:500" mean the same.
        var name = parts.FirstOrDefault(p => !IsNumber(p)) ?? "coins_lot_1";
        if (Game.Bank.GetLot(name) is not { } lot)
        {
            Log.Error($"There is no money lot '{name}'.");
            return;
        }
        Game.Bank.BuyLot(lot, ok => Log.Info($"The purchase of '{name}' {(ok ? "was credited" : "did not go through")}."));
    }

    /// <summary>
    /// NumberStyles.None accepts bare digits only: "500" is a balance, while "-5" or a number too
    /// large for an int is taken as a name. This also keeps the later int.Parse from overflowing.
    /// </summary>
    private static bool IsNumber(string part) => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        scene.CreateObject("Background").Add<SpriteRenderer>(r => r.Sprite = scene.Loop.Pictures.LoadSprite(WindowArt.LoaderBackground));
        scene.CreateObject("Loader").Add<EditorLoader>();
    }

    private sealed class OpenWhenReady : Component
    {
        public string[] Parts = [];
        public Action<string[]> Show = _ => { };

        protected override void Update()
        {
            // Until all of these hold, the frame is skipped and the check runs again on the next
            // one.
            if (!Game.HasComponents || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true }
                || ObjectsManager.Objects is null)
                return;
            // Switched off before the opener runs, so the window is opened once and not on every
            // frame.
            IsEnabled = false;
            // UpdateCoins takes a change, not a total, so the difference is passed: asking for 500
            // with 1250 in the save sends -750.
            if (Parts.FirstOrDefault(IsNumber) is { } coins)
                Game.Player.UpdateCoins(int.Parse(coins, CultureInfo.InvariantCulture) - Game.Player.Coins);
            Show(Parts);
            if (Parts.Contains("tools"))
                Owner.Add<SwitchToTools>();
        }
    }

    /// <summary>
    /// Waits as a component of its own, because the window shown by the opener may need further
    /// frames before it is initialised and its tab can be turned.
    /// </summary>
    private sealed class SwitchToTools : Component
    {
        protected override void Update()
        {
            if (Loop.Scenes.FindAll<ShopWindow>().FirstOrDefault() is not { IsInitialize: true } shop)
                return;
            shop.ShowToolsTab();
            IsEnabled = false;
        }
    }
}
