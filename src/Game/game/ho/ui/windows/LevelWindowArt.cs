/*
 * Holds the picture paths and text styles of the level's windows, with helpers that turn them into
 * placed objects. Node is the base: Picture and Text put an image or a text on a node, Label adds
 * a locale key to a Text, and PriceButton combines them into a button. Each helper attaches its
 * result to the given parent straight away and returns the component the caller will want to
 * change. The class keeps no changing state of its own.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Strings;

namespace MyGame.Ho.Ui;

/// <summary>The pictures and text looks of the level's windows, and the small pieces their templates are built of.</summary>
public static class LevelWindowArt
{
    /// <summary>
    /// Adding a path here does not preload it. A picture that should load with the level must also
    /// be listed in Pictures.
    /// </summary>
    public const string PreviewFrame = "art/ui/windows/preview_frame.svg";
    public const string BoosterSlot = "art/ui/windows/booster_slot.svg";
    public const string BoosterSelected = "art/ui/windows/booster_selected.svg";
    public const string EnergyPanel = "art/ui/windows/energy_panel.svg";
    public const string CountdownFrame = "art/ui/windows/countdown_frame.svg";
    public const string WinBanner = "art/ui/windows/win_banner.svg";
    public const string ItemShine = "art/ui/windows/item_shine.svg";
    public const string FailClock = "art/ui/windows/fail_clock.svg";
    public const string IconMusic = "art/ui/windows/icon_music.svg";
    public const string IconSound = "art/ui/windows/icon_sound.svg";
    public const string IconNotifications = "art/ui/windows/icon_notifications.svg";
    public const string Padlock = "art/ui/padlock.svg";
    public const string SwitchOn = "art/ui/switch_on.svg";
    public const string SwitchOff = "art/ui/switch_off.svg";
    public const string MarkQuest = "art/ui/mark_quest.svg";
    public const string MarkUpgrade = "art/ui/mark_upgrade.svg";
    public const string RibbonPlain = "art/ui/ribbon_plain.svg";
    public const string RibbonLeft = "art/ui/ribbon_left.svg";
    public const string RibbonAdditional = "art/ui/ribbon_additional.svg";
    public const string RibbonFull = "art/ui/ribbon_full.svg";
    public const string ProgressBack = "art/ui/progress_back.svg";
    public const string ProgressFill = "art/ui/progress_fill.svg";
    public const string HintFrame = "art/ui/search/hint_frame.svg";
    public const string BuyPlus = "art/ui/search/buy_plus.svg";
    public const string CountBadge = "art/ui/search/count_badge.svg";
    public const string Coins = "art/items/coins.svg";
    public const string LocationIcon = "art/items/locationIcon.svg";

    /// <summary>Every picture the four windows show, for preloading with the level.</summary>
    public static readonly string[] Pictures =
    [
        PreviewFrame, BoosterSlot, BoosterSelected, EnergyPanel, CountdownFrame, WinBanner, ItemShine, FailClock,
        IconMusic, IconSound, Padlock, SwitchOn, SwitchOff, MarkQuest, MarkUpgrade, RibbonPlain, RibbonLeft,
        RibbonAdditional, RibbonFull, ProgressBack, ProgressFill, HintFrame, BuyPlus, CountBadge, Coins, LocationIcon,
        "art/ui/star_empty.svg", Zeph.Main.Windows.WindowArt.StarFull, Zeph.Main.Windows.WindowArt.WindowLarge,
        Zeph.Main.Windows.WindowArt.WindowSmall, Zeph.Main.Windows.WindowArt.TitleBanner,
        Zeph.Main.Windows.WindowArt.ButtonMain, Zeph.Main.Windows.WindowArt.ButtonConfirm,
        Zeph.Main.Windows.WindowArt.ButtonSecondary, Zeph.Main.Windows.WindowArt.ButtonClose,
    ];

    public static TextStyle Heading(float size = 44) => TextLooks.Fitted(size, KitColours.Cocoa, 20, bold: true);

    /// <summary>
    /// A caller that needs another alignment copies the result using a with expression, as the fail
    /// window does for its seconds label, and other texts are unaffected.
    /// </summary>
    public static TextStyle Body(float size = 36) => TextLooks.Fitted(size, KitColours.Cocoa, 18);

    /// <summary>White numbers with a dark outline, on badges and buttons.</summary>
    public static TextStyle Number(float size, TextAlignX align = TextAlignX.Centre) =>
        TextLooks.Fitted(size, KitColours.FlourWhite, 14, bold: true, alignX: align).Outlined(3);

    /// <summary>Dark numbers on a cream well.</summary>
    public static TextStyle WellNumber(float size, TextAlignX align = TextAlignX.Centre) =>
        TextLooks.Fitted(size, KitColours.Cocoa, 14, bold: true, alignX: align);

    /// <summary>A rectangle whose centre sits at <paramref name="position"/> from the anchor.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, parent);
        // The middle pivot makes position the centre. With anchor (1, 0.5), position (-330, 60)
        // and size (560, 300), the node runs from 610 to 50 left of the parent's right edge.
        node.Add<UiRect>().Place(anchor, position, size, pivot: new Vector2(0.5f));
        return node;
    }

    public static UiImage Picture(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2 size,
        bool hits = false)
    {
        var image = KitPictures.Image(Node(parent, name, anchor, position, size), art);
        // Off unless asked for, so a picture laid over a button, such as the coin in PriceButton,
        // does not catch the press meant for the button.
        image.HitTestTarget = hits;
        return image;
    }

    public static UiText Text(SceneObject parent, string name, TextStyle style, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = Node(parent, name, anchor, position, size);
        return node.Add<UiText>(t => t.Style = style);
    }

    /// <summary>
    /// For fixed wording found by key. The loader sits on the same object as the text and is what
    /// the caller gets back; for a value written at run time, such as a count, use Text.
    /// </summary>
    public static LocaleLoader Label(SceneObject parent, string name, string key, TextStyle style, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        var text = Text(parent, name, style, anchor, position, size);
        return text.Owner.Add<LocaleLoader>(l => l.key = key);
    }

    /// <summary>A kit button whose caption sits beside a coin and a price, for buying with coins.</summary>
    public static (UiButton Button, UiText Price) PriceButton(SceneObject parent, string name, string art, Vector2 anchor,
        Vector2 position, Vector2 size, string key)
    {
        var obj = Node(parent, name, anchor, position, size);
        KitPictures.Image(obj, art);
        var button = obj.Add<UiButton>();
        // Caption, coin and price share the width by fractions. At 500 by 144 the caption spans 45
        // to 315, the coin 337 to 393 and the price 400 to 480, with texts 100 high. The coin
        // keeps its 56 at any width, so below a width of 400 it runs into the price. The height
        // must stay above 44 for the texts to have any room.
        var caption = Text(obj, "Caption", Zeph.Main.Windows.WindowArt.ButtonCaption, new Vector2(0, 0.5f),
            new Vector2(size.X * 0.36f, 4), new Vector2(size.X * 0.6f - 30, size.Y - 44));
        caption.Owner.Add<LocaleLoader>(l => l.key = key);
        Picture(obj, "Coin", Coins, new Vector2(1, 0.5f), new Vector2(-size.X * 0.27f, 4), new Vector2(56));
        var price = Text(obj, "Price", Number(42), new Vector2(1, 0.5f), new Vector2(-size.X * 0.12f, 4),
            new Vector2(size.X * 0.16f, size.Y - 44));
        return (button, price);
    }

    public static readonly ColorF PreviewMissing = ColorF.FromHex("#cfe7ee");
}
