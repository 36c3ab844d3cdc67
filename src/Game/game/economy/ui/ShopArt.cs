/*
 * Supplies the picture paths, text styles and small builders from which the shop's cards and
 * windows are put together. Each builder starts from Rect, directly or through Text or Kit, which
 * creates a child object with its rectangle; it then adds the text, image or button and returns
 * the component for a template to store. The object itself is reached through the component's
 * Owner. Nothing is remembered between calls.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>The pictures and text looks of the shop, booster-shop and bank windows, and the pieces their cards are
/// built from.</summary>
public static class ShopArt
{
    public const string Card = "art/ui/card.svg";
    public const string CardSpecial = "art/ui/shop/card_featured.svg";
    public const string TabOn = "art/ui/tab_on.svg";
    public const string TabOff = "art/ui/tab_off.svg";
    public const string ButtonDisabled = "art/ui/button_disabled.svg";
    public const string Padlock = "art/ui/padlock.svg";
    public const string CoinIcon = "art/items/coins.svg";
    public const string Ribbon = "art/ui/ribbon_full.svg";

    /// <summary>A price the player cannot pay: a warm red on the greyed button.</summary>
    public static readonly ColorF ShortColour = ColorF.FromHex("#b5523b");

    /// <summary>
    /// The styles are made anew on each read, so a caller can derive a variant with At or a with
    /// expression and leave the other texts alone.
    /// </summary>
    public static TextStyle Header => TextLooks.Fitted(36, KitColours.Cocoa, 20, bold: true);

    public static TextStyle Small => TextLooks.Fitted(28, KitColours.Cocoa, 16);

    public static TextStyle Value => TextLooks.Fitted(40, KitColours.SeaBlue, 20, bold: true);

    /// <summary>
    /// Shared by the cost text and the captions of CaptionButton, so Buy, Use and Free look alike
    /// when they replace one another.
    /// </summary>
    public static TextStyle Price => WindowArt.ButtonCaption.At(40);

    /// <summary>An object with a rectangle placed in its parent.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, parent);
        // A null pivot is handed on to Place; pass one when the position must refer to a
        // particular edge.
        obj.Add<UiRect>().Place(anchor, position, size, pivot);
        return obj;
    }

    public static UiText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, TextStyle style)
    {
        var obj = Rect(parent, name, anchor, position, size);
        return obj.Add<UiText>(t => t.Style = style);
    }

    /// <summary>
    /// Returns the loader and not the text, so a caller that needs to recolour or hide the label
    /// goes through Owner.
    /// </summary>
    public static LocaleLoader Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, TextStyle style, string key)
    {
        var text = Text(parent, name, anchor, position, size, style);
        return text.Owner.Add<LocaleLoader>(l => l.key = key);
    }

    public static UiImage Picture(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? path)
    {
        var obj = Rect(parent, name, anchor, position, size);
        return obj.Add<UiImage>(i =>
        {
            i.PreserveAspect = true;
            // The picture takes no presses itself, so one laid over a button does not swallow its
            // clicks.
            i.HitTestTarget = false;
            // A null path leaves the sprite unset, for icons known only once the lot's data
            // arrives.
            if (path is not null)
                i.Sprite = obj.Loop.Pictures.LoadSprite(path);
        });
    }

    public static UiImage Kit(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string path)
    {
        var obj = Rect(parent, name, anchor, position, size);
        return KitPictures.Image(obj, path);
    }

    /// <summary>A price button: coin icon and number for coins, the price text alone for money.</summary>
    public static (UiButton Button, UiImage Back, UiText Cost, SceneObject CoinIcon) PriceButton(
        SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var back = Kit(parent, name, anchor, position, size, WindowArt.ButtonConfirm);
        var button = back.Owner.Add<UiButton>();
        // Anchored and pivoted at the button's left edge, the coin covers 34 to 92 across.
        var coin = Rect(back.Owner, "Coin", new Vector2(0, 0.5f), new Vector2(34, 4), new Vector2(58, 58), new Vector2(0, 0.5f));
        coin.Add<UiImage>(i =>
        {
            i.Sprite = coin.Loop.Pictures.LoadSprite(CoinIcon);
            i.PreserveAspect = true;
            i.HitTestTarget = false;
        });
        // The text is moved 18 to the right to make room for the coin. A 260 by 108 button leaves
        // it 150 by 68, so the button must be larger than 110 by 40.
        var cost = Text(back.Owner, "Cost", new Vector2(0.5f), new Vector2(18, 4), new Vector2(size.X - 110, size.Y - 40), Price);
        return (button, back, cost, coin);
    }

    /// <summary>A kit button with a localised caption.</summary>
    public static UiButton CaptionButton(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2 size, string key)
    {
        // The button is centred by no rule of its own here; a caller that needs another pivot sets
        // it on the Owner's rectangle afterwards.
        var back = Kit(parent, name, anchor, position, size, art);
        var button = back.Owner.Add<UiButton>();
        Label(back.Owner, "Caption", new Vector2(0.5f), new Vector2(0, 4), new Vector2(size.X - 60, size.Y - 40), Price, key);
        return button;
    }
}
