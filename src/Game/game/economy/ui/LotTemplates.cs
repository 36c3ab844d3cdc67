/*
 * Builds the object trees of the lot cards and registers each builder under a template path. A
 * builder frames the root with Card, adds the lot component to that same root, lets Common make
 * the shared parts, then adds its own parts and stores them in the component's fields. The windows
 * instantiate a card by path through LotsWindow.Make, which expects the component on the root
 * itself. Names, prices and stock are filled in later by each lot's Init, so a builder leaves
 * those texts blank.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>The lot cards of the shop, the booster shop and the bank, as templates.</summary>
public static class LotTemplates
{
    public const string EnergySimple = "Shop/EnergyLotSimple";
    public const string EnergySpecial = "Shop/EnergyLotSpecial";
    public const string Tools = "Shop/ToolsLot";
    public const string Booster = "Shop/BoosterLot";
    public const string BankSimple = "Shop/BankLotSimple";
    public const string BankSpecial = "Shop/BankLotSpecial";

    /// <summary>
    /// ShopWindow.Row spaces the cards by CardSize.X, so a width changed only inside a builder
    /// would make neighbours overlap or drift apart.
    /// </summary>
    public static readonly Vector2 CardSize = new(330, 560);
    public static readonly Vector2 BoosterCardSize = new(330, 500);
    public static readonly Vector2 BankSimpleSize = new(320, 600);
    public static readonly Vector2 BankSpecialSize = new(420, 600);

    /// <summary>
    /// Offsets from Top are negative, going down into the card; offsets from Bottom are positive,
    /// going up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Vector2 ButtonSize = new(260, 108);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(EnergySimple, BuildEnergySimple);
        templates.Register(EnergySpecial, BuildEnergySpecial);
        templates.Register(Tools, BuildTools);
        templates.Register(Booster, BuildBooster);
        // Both bank cards share one builder; the lambdas fix the flag because a registered builder
        // receives only the root.
        templates.Register(BankSimple, root => BuildBank(root, special: false));
        templates.Register(BankSpecial, root => BuildBank(root, special: true));
    }

    private static SceneObject Card(SceneObject root, Vector2 size, bool special = false)
    {
        // Anchor and pivot are both the middle of the left edge, so the X that Row assigns is the
        // card's left edge measured from the container's left edge.
        root.Add<UiRect>().Place(new Vector2(0, 0.5f), Vector2.Zero, size, new Vector2(0, 0.5f));
        KitPictures.Image(root, special ? ShopArt.CardSpecial : ShopArt.Card);
        return root;
    }

    // Positions of top-anchored parts are their top edges, of bottom-anchored ones their bottom edges.
    private static void Common(SceneObject card, LotBase lot, float iconY, float iconSize, bool price = true, float headerY = -36)
    {
        // The width comes from the card's own rectangle, so Card must run first: 330 gives a
        // header of 280, 420 gives 370.
        lot._header = ShopArt.Text(card, "Header", Top, new Vector2(0, headerY), new Vector2(card.Get<UiRect>()!.SizeDelta.X - 50, 64), ShopArt.Header);
        lot._icon = ShopArt.Picture(card, "Icon", Top, new Vector2(0, iconY), new Vector2(iconSize, iconSize), null);
        // Without a price the buy button, cost and coin fields stay unassigned, so code shared
        // with such lots has to check them for null.
        if (!price)
            return;
        var (button, back, cost, coin) = ShopArt.PriceButton(card, "Buy", Bottom, new Vector2(0, 36), ButtonSize);
        lot._buyButton = button;
        lot._buyBack = back;
        lot._costText = cost;
        lot._costIcon = coin;
    }

    private static UiText Value(SceneObject card, float y) =>
        ShopArt.Text(card, "Value", Top, new Vector2(0, y), new Vector2(260, 52), ShopArt.Value);

    private static void BuildEnergySimple(SceneObject root)
    {
        var card = Card(root, CardSize);
        var lot = root.Add<ShopEnergyLotSimple>();
        Common(card, lot, -104, 170);
        lot._valueText = Value(card, -278);
        lot._countText = ShopArt.Text(card, "Stock", Top, new Vector2(0, -330), new Vector2(280, 42), ShopArt.Small);
        // Buy, Use and Free occupy the same place. ShopEnergyLotSimple keeps one visible:
        // UpdateView picks Buy or Use by stock, and SetFree hides both in favour of Free.
        lot._useButton = ShopArt.CaptionButton(card, "Use", WindowArt.ButtonMain, Bottom, new Vector2(0, 36), ButtonSize, "str_shop_use");
        // CaptionButton takes no pivot, so it is set here to make the offset of 36 count from the
        // button's bottom edge, as it does for its neighbours.
        lot._useButton.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        lot._freeButton = ShopArt.CaptionButton(card, "Free", WindowArt.ButtonMain, Bottom, new Vector2(0, 36), ButtonSize, "str_shop_free");
        lot._freeButton.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        lot._freeButton.Owner.Add<Indicator>(i => i.Id = "free_button");
        // The card's own indicator gets its id from the lot in Init, while the free button's id
        // above is fixed.
        lot._indicator = root.Add<Indicator>();
    }

    private static void BuildEnergySpecial(SceneObject root)
    {
        var card = Card(root, CardSize, special: true);
        var lot = root.Add<ShopEnergyLotSpecial>();
        Common(card, lot, -104, 170);
        lot._valueText = Value(card, -278);
        lot._offerText = ShopArt.Label(card, "Text", Top, new Vector2(0, -330), new Vector2(290, 80),
            ShopArt.Small.At(24), "");
        // The label lies 58 to 118 above the bottom, inside the buy button's 36 to 144, so the two
        // are meant for different states of the lot.
        var used = ShopArt.Label(card, "Used", Bottom, new Vector2(0, 58), new Vector2(280, 60), ShopArt.Header with { Color = KitColours.SeaBlue }, "str_shop_used");
        lot._usedText = used.Owner;
    }

    private static void BuildTools(SceneObject root)
    {
        var card = Card(root, CardSize);
        var lot = root.Add<ShopToolsLot>();
        Common(card, lot, -104, 160, price: false);
        lot._description = ShopArt.Text(card, "Description", Top, new Vector2(0, -272), new Vector2(280, 108), ShopArt.Small.At(24));
        lot._countText = ShopArt.Text(card, "Count", Top, new Vector2(0, -384), new Vector2(280, 40), ShopArt.Small with { Bold = true });
        var add = ShopArt.Kit(card, "Add", Bottom, new Vector2(0, 30), new Vector2(130, 100), WindowArt.ButtonConfirm);
        lot._addButton = add.Owner.Add<UiButton>();
        ShopArt.Text(add.Owner, "Plus", new Vector2(0.5f), new Vector2(0, 4), new Vector2(80, 70), ShopArt.Price.At(60)).Text = "+";
        // The padlock is centred on the icon: the icon spans 104 to 264 below the top and the
        // padlock 136 to 232, both with their middle at 184.
        lot._lockedIcon = ShopArt.Picture(card, "Lock", Top, new Vector2(0, -136), new Vector2(96, 96), ShopArt.Padlock).Owner;
        lot._lockedText = ShopArt.Label(card, "Locked", Bottom, new Vector2(0, 50), new Vector2(280, 90), ShopArt.Small, "str_shop_locked").Owner;
    }

    private static void BuildBooster(SceneObject root)
    {
        var card = Card(root, BoosterCardSize);
        var lot = root.Add<ShopBoosterLot>();
        // The card is 60 shorter than an energy card: the icon ends at 284, the value spans 290 to
        // 342 and the button starts at 500 - 144 = 356.
        Common(card, lot, -104, 180);
        lot._valueText = Value(card, -290);
    }

    private static void BuildBank(SceneObject root, bool special)
    {
        var card = Card(root, special ? BankSpecialSize : BankSimpleSize, special);
        var lot = root.Add<BankLot>();
        Common(card, lot, special ? -134 : -130, special ? 120 : 200, headerY: special ? -70 : -50);
        if (special)
        {
            // A special card gets this empty rectangle for its contents instead of a value text,
            // so _valueText stays unassigned there.
            lot._contents = ShopArt.Rect(card, "Contents", Top, new Vector2(0, -258), new Vector2(360, 170), Top);
            // The ribbon rises 6 above the card's top and ends 64 below it, which is why the
            // special header starts at -70 and not at -50.
            var ribbon = ShopArt.Kit(card, "Best", Top, new Vector2(0, 6), new Vector2(300, 70), ShopArt.Ribbon);
            ShopArt.Label(ribbon.Owner, "Caption", new Vector2(0.5f), new Vector2(0, 4), new Vector2(240, 50),
                WindowArt.ButtonCaption.At(28), "str_bank_best");
        }
        else
            lot._valueText = Value(card, -350);
    }
}
