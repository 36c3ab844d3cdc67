/*
 * Builds the shop, booster-shop, bank and sandbox confirmation windows and registers them by path,
 * together with the lot cards they hold. Each builder makes the panel and its parts first and adds
 * the window component to the root last, handing it the finished parts in the Add callback. Setup
 * gives all four the same animation and closing behaviour. The rows start empty with zero width,
 * since the cards are made when a window is filled.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>The templates of the shop, booster-shop, bank and sandbox confirmation windows.</summary>
public static class ShopWindowTemplates
{
    public const string ShopPath = "Windows/ShopWindow";
    public const string BoosterShopPath = "Windows/BoosterShopWindow";
    public const string BankPath = "Windows/BankWindow";
    public const string SandboxPath = "Windows/SandboxPurchaseWindow";

    public static readonly Vector2 ShopPanel = new(1600, 900);
    public static readonly Vector2 BoosterShopPanel = new(1320, 860);
    public static readonly Vector2 BankPanel = new(1700, 960);
    public static readonly Vector2 SandboxPanel = new(1100, 660);

    private static readonly Vector2 Centre = new(0.5f);

    public static void Register(TemplateRegistry templates)
    {
        // The windows make their cards from these templates, so one call here covers both; without
        // it Make would have no card to instantiate.
        LotTemplates.Register(templates);
        templates.Register(ShopPath, BuildShop);
        templates.Register(BoosterShopPath, BuildBoosterShop);
        templates.Register(BankPath, BuildBank);
        templates.Register(SandboxPath, BuildSandbox);
    }

    private static SceneObject LargePanel(SceneObject root, Vector2 size)
    {
        // The root fills its parent while the fixed-size panel sits in its centre; later parts go
        // under the returned panel, not the root.
        root.Add<UiRect>().Stretch();
        var panel = new SceneObject("Panel", root);
        panel.Add<UiRect>().Place(Centre, Vector2.Zero, size);
        KitPictures.Image(panel, WindowArt.WindowLarge);
        return panel;
    }

    /// <summary>
    /// The group sits on this window's panel, so LotsWindow.SetBlock reaches the panel's children,
    /// tabs and close button included, but no other window.
    /// </summary>
    private static UiCanvasGroup Blocker(SceneObject panel) => panel.Add<UiCanvasGroup>();

    private static SceneObject Row(SceneObject parent, string name, float y)
    {
        // Cards hang from the row's left edge; the row's width is set to the cards' and it stays centred.
        var row = new SceneObject(name, parent);
        // The height of 560 equals an energy or tool card. Booster cards are 500 high and centre
        // on the row, leaving 30 above and below.
        row.Add<UiRect>().Place(Centre, new Vector2(0, y), new Vector2(0, 560), new Vector2(0.5f));
        return row;
    }

    private static void Setup(BaseWindow w, SceneObject panel)
    {
        // The panel is the animated part, not the full-screen root.
        w.animationPartWindow = panel;
        w.windowAnimationType = WindowAnimationType.ScaleXY;
        w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
        w.canEscape = true;
        w.canClickBlackout = true;
        w.overlapWindowType = OverlapWindowType.Blackout;
    }

    private static void BuildShop(SceneObject root)
    {
        var panel = LargePanel(root, ShopPanel);
        var blocker = Blocker(panel);
        WindowParts.TitleBanner(panel, "str_shop_title", width: 640);
        var close = WindowParts.CloseButton(panel);
        close.Add<MyGame.Ho.Ui.Indicator>(i => i.Id = "cancel_button");
        CoinsBalanceView.Build(panel, new Vector2(1, 1), new Vector2(-250, -110));

        var tabs = ShopArt.Rect(panel, "Tabs", new Vector2(0, 1), new Vector2(70, -70), new Vector2(640, 100), new Vector2(0, 1));
        (UiButton, UiImage, UiText) Tab(string name, float x, string key)
        {
            // Both tabs start with the "off" art; SelectTab gives them their real look when the
            // window is initialized.
            var back = ShopArt.Kit(tabs, name, new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(300, 96), ShopArt.TabOff);
            // With the pivot on the left, x is the tab's left edge: the first covers 0 to 300 and
            // the second 310 to 610, within the strip's 640.
            back.Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
            var text = ShopArt.Text(back.Owner, "Caption", Centre, new Vector2(0, 2), new Vector2(260, 70),
                ShopArt.Header.At(38));
            // The loader is added by hand because the window needs the text component itself to
            // fade the caption, and ShopArt.Label would return the loader.
            text.Owner.Add<Zeph.Main.Strings.LocaleLoader>(l => l.key = key);
            return (back.Owner.Add<UiButton>(), back, text);
        }
        var (energyTab, energyBack, energyText) = Tab("EnergyTab", 0, "str_shop_tab_energy");
        var (toolsTab, toolsBack, toolsText) = Tab("ToolsTab", 310, "str_shop_tab_tools");

        // The zero size is replaced by Stretch on the next line. Both tab panels get identical
        // margins and so cover the same area, with SelectTab showing one at a time.
        var energyPanel = ShopArt.Rect(panel, "EnergyPanel", Centre, Vector2.Zero, Vector2.Zero);
        energyPanel.Get<UiRect>()!.Stretch(40, 40, 40, 200);
        var energyRow = Row(energyPanel, "EnergyLots", 0);
        var toolsPanel = ShopArt.Rect(panel, "ToolsPanel", Centre, Vector2.Zero, Vector2.Zero);
        toolsPanel.Get<UiRect>()!.Stretch(40, 40, 40, 200);
        var toolsRow = Row(toolsPanel, "ToolsLots", 0);

        // Added last so that every part the callback assigns already exists; the window's methods
        // use these fields without null checks.
        root.Add<ShopWindow>(w =>
        {
            Setup(w, panel);
            w._blocker = blocker;
            w._energyTabButton = energyTab;
            w._toolsTabButton = toolsTab;
            w._energyTabBack = energyBack;
            w._toolsTabBack = toolsBack;
            w._energyTabText = energyText;
            w._toolsTabText = toolsText;
            w._energyPanel = energyPanel;
            w._toolsPanel = toolsPanel;
            w._energyContainer = energyRow;
            w._toolsContainer = toolsRow;
        });
    }

    private static void BuildBoosterShop(SceneObject root)
    {
        var panel = LargePanel(root, BoosterShopPanel);
        var blocker = Blocker(panel);
        var banner = new SceneObject("Title", panel);
        // The centre pivot lets the 124 high banner straddle the panel's top edge, with 54 above
        // it and 70 below.
        banner.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(640, 124), pivot: Centre);
        KitPictures.Image(banner, WindowArt.TitleBanner);
        // This caption has no localisation key, unlike the other titles; the window keeps it in
        // _header.
        var header = ShopArt.Text(banner, "Caption", Centre, new Vector2(0, 6), new Vector2(400, 70), WindowArt.ButtonCaption);
        WindowParts.CloseButton(panel);
        var description = ShopArt.Text(panel, "Description", new Vector2(0.5f, 1), new Vector2(-190, -140), new Vector2(760, 100),
            WindowArt.BodyAt(32) with { MinFontSize = 18 });
        CoinsBalanceView.Build(panel, new Vector2(1, 1), new Vector2(-110, -142));
        // The row's middle is 110 below the panel's centre, so a 500 high card ends 360 below it,
        // 70 short of the panel's bottom edge at 430.
        var row = Row(panel, "Lots", -110);

        root.Add<BoosterShopWindow>(w =>
        {
            Setup(w, panel);
            w._blocker = blocker;
            w._header = header;
            w._description = description;
            w._container = row;
        });
    }

    private static void BuildBank(SceneObject root)
    {
        var panel = LargePanel(root, BankPanel);
        var blocker = Blocker(panel);
        WindowParts.TitleBanner(panel, "str_bank_title", width: 640);
        WindowParts.CloseButton(panel);
        CoinsBalanceView.Build(panel, new Vector2(1, 1), new Vector2(-250, -100));
        // The height of 600 matches both bank card sizes; the width starts at 0.
        var row = ShopArt.Rect(panel, "Lots", Centre, new Vector2(0, -30), new Vector2(0, 600));
        var simple = new SceneObject("SimpleLots", row);
        // Both containers start at the row's centre with zero width and a left pivot, so setting a
        // width extends them to the right and their position is their left edge.
        simple.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(0, 600), new Vector2(0, 0.5f));
        var special = new SceneObject("SpecialLots", row);
        special.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(0, 600), new Vector2(0, 0.5f));
        // The window receives the whole label object, not its loader.
        var unavailable = ShopArt.Label(panel, "Unavailable", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1400, 56),
            WindowArt.BodyAt(34) with { Bold = true }, "str_bank_unavailable").Owner;

        root.Add<BankWindow>(w =>
        {
            Setup(w, panel);
            w._blocker = blocker;
            w._row = row;
            w._simpleLotsContainer = simple;
            w._specialLotsContainer = special;
            w._unavailable = unavailable;
        });
    }

    private static void BuildSandbox(SceneObject root)
    {
        // WindowParts.Panel is used here in place of LargePanel, so the root has to be stretched
        // separately. There is no blocker either, as this window is not a LotsWindow.
        root.Add<UiRect>().Stretch();
        var panel = WindowParts.Panel(root, SandboxPanel);
        WindowParts.TitleBanner(panel, "str_sandbox_title", width: 720);
        WindowParts.CloseButton(panel);
        // Created without a picture; Initialize loads the sprite when the catalogue has an icon
        // for the lot, and otherwise leaves it unset.
        var icon = ShopArt.Picture(panel, "Icon", new Vector2(0, 0.5f), new Vector2(150, 50), new Vector2(220, 220), null);
        var text = ShopArt.Text(panel, "Description", new Vector2(0.5f), new Vector2(170, 50), new Vector2(580, 300),
            WindowArt.BodyAt(40) with { MinFontSize = 20 });
        var (cancel, _) = WindowParts.Button(panel, "Cancel", WindowArt.ButtonSecondary, new Vector2(0.5f, 0),
            new Vector2(-240, 70), new Vector2(420, 136), "str_sandbox_cancel");
        // Cancel and Confirm act through these added components, so the window class wires no
        // click handlers. At 420 wide and 240 either side of the centre, the buttons are 60 apart.
        cancel.Owner.Add<CancelWindowButton>();
        var (confirm, _) = WindowParts.Button(panel, "Confirm", WindowArt.ButtonConfirm, new Vector2(0.5f, 0),
            new Vector2(240, 70), new Vector2(420, 136), "str_sandbox_confirm");
        confirm.Owner.Add<SubmitWindowButton>();

        root.Add<SandboxPurchaseWindow>(w =>
        {
            Setup(w, panel);
            w._text = text;
            w._icon = icon;
        });
    }
}
