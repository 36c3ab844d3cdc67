/*
 * Registers a builder that puts together the prize wheel window as a tree of scene objects and
 * hands its moving and clickable parts to DailyBonusWindow. Build works from the outside in: a
 * stretched root, a fixed-size content panel, then the wheel with its disc, rim and pointer, and
 * last the buttons. The lots are children of the disc and so turn with it, while the rim and the
 * pointer hang on the wheel and stay still. Nothing here reads the catalogue or the saved day; the
 * window fills in icons and counts and picks the visible button when it initialises.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Text;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Daily.UI;

/// <summary>The "Windows/DailyRewardWindow" template: a fairground prize wheel on its stand under a title ribbon,
/// eight prizes round the disc, the pointer at the top, one button below for spin, stop or claim, and a close
/// button.</summary>
public static class DailyBonusWindowTemplate
{
    public const string Path = "Windows/DailyRewardWindow";
    public const string TitleKey = "str_daily_title";
    public const string SpinKey = "str_daily_spin";
    public const string StopKey = "str_daily_stop";
    public const string ClaimKey = "str_daily_claim";

    public const string Disc = "art/ui/daily/wheel_disc.svg";
    public const string Rim = "art/ui/daily/wheel_rim.svg";
    public const string Pointer = "art/ui/daily/pointer.svg";
    public const string Seat = "art/ui/daily/slot_seat.svg";
    public const string Highlight = "art/ui/daily/highlight.svg";
    public const string Stand = "art/ui/daily/stand.svg";

    /// <summary>
    /// Goes with DailyBonusWindow.SlotDegrees: 8 x 45 = 360, one full turn. Changing one without
    /// the other leaves a gap or overlapping lots.
    /// </summary>
    private const int Slots = 8;
    private const float WheelScale = 0.85f;
    /// <summary>
    /// Measured from the disc's centre before WheelScale. A seat is 124 wide, so its outer edge
    /// reaches 205 + 62 = 267, inside the disc's radius of 320.
    /// </summary>
    private const float PrizeRadius = 205f;
    private static readonly Vector2 WheelCentre = new(0, 30);
    private static readonly Vector2 ButtonSize = new(440, 136);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var content = new SceneObject("Content", root);
        content.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900, 1080));

        var stand = Picture(content, "Stand", Stand, WheelCentre + new Vector2(0, -300), new Vector2(312, 132));
        stand.Pivot = new Vector2(0.5f, 1);

        var wheel = new SceneObject("Wheel", content);
        var wheelRect = wheel.Add<UiRect>();
        wheelRect.Place(new Vector2(0.5f), WheelCentre, new Vector2(720, 730));
        // Scales the children too, so sizes and offsets below are in unscaled wheel units: the 640
        // disc shows 544 wide. The stand and the close button belong to the content and are not
        // scaled.
        wheelRect.LocalScale = new Vector2(WheelScale);
        var disc = Picture(wheel, "Lots", Disc, new Vector2(0, 5), new Vector2(640, 640));
        var lots = new DailyLot[Slots];
        for (var i = 0; i < Slots; i++)
            lots[i] = Lot(disc.Owner, i);
        Picture(wheel, "Rim", Rim, Vector2.Zero, new Vector2(720, 730));
        var arrow = Picture(wheel, "Arrow", Pointer, new Vector2(0, 350), new Vector2(120, 150));
        // The window swings the pointer by up to 14 degrees as dividers pass; the pivot puts the
        // turning point 70% of the way up the picture instead of at its middle.
        arrow.Pivot = new Vector2(0.5f, 0.7f);

        // The banner call returns a part inside the ribbon, so the ribbon's own rect is reached
        // through the parent.
        WindowParts.TitleBanner(content, TitleKey, width: 760).Owner.Parent!.Get<UiRect>()!
            .Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(760, 124), pivot: new Vector2(0.5f));

        // All three buttons share one place. The window's UpdateButtons keeps at most one of them
        // active, so they never compete for a click.
        var spin = MainButton(content, "Spin", WindowArt.ButtonMain, SpinKey);
        var stop = MainButton(content, "Stop", WindowArt.ButtonSecondary, StopKey);
        var claim = MainButton(content, "Claim", WindowArt.ButtonConfirm, ClaimKey);
        var close = WindowParts.CloseButton(content);
        close.Get<UiRect>()!.Place(new Vector2(0.5f), WheelCentre + new Vector2(300, 290), new Vector2(88, 92));

        root.Add<DailyBonusWindow>(w =>
        {
            w.animationPartWindow = content;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            // The window rotates this rect alone, so it has to be the disc that carries the lots.
            w._lotsRoot = disc;
            w._lots = lots;
            w._arrow = arrow;
            w._spinButton = spin;
            w._stopButton = stop;
            w._claimButton = claim;
            w._closeButton = close.Get<UiButton>();
        });
    }

    /// <summary>Slot i sits i x 45 degrees clockwise from the top, so turning the disc by i x 45 degrees
    /// counter-clockwise brings it under the pointer.</summary>
    private static DailyLot Lot(SceneObject disc, int index)
    {
        // Positive angles turn counter-clockwise. Slot 2 gets -90 and sits at the right; when the
        // window turns the disc to 2 x 45 = 90 the two cancel out and the slot stands upright at
        // the top.
        var angle = -index * DailyBonusWindow.SlotDegrees;
        var holder = new SceneObject("Lot" + index, disc);
        var rect = holder.Add<UiRect>();
        // The holder sits on the disc's centre, so rotating it carries its children round the
        // circle; they only need an upward offset.
        rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        rect.LocalRotation = angle;
        var glow = Picture(holder, "Effect", Highlight, new Vector2(0, 150), new Vector2(360, 360));
        var seat = Picture(holder, "Seat", Seat, new Vector2(0, PrizeRadius), new Vector2(124, 124));
        var icon = Picture(seat.Owner, "Icon", Seat, new Vector2(0, 8), new Vector2(90, 90));
        var count = new SceneObject("Count", seat.Owner);
        // Tall enough for the count at the large text size; its middle stays where the normal size sets it.
        count.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, -28), new Vector2(140, 64), pivot: new Vector2(0.5f, 0));
        var countText = count.Add<UiText>(t => t.Style = CountStyle);
        return holder.Add<DailyLot>(l =>
        {
            l._effect = glow.Owner;
            l._icon = icon.Owner.Get<UiImage>();
            l._count = countText;
            l._upright = seat;
        });
    }

    private static TextStyle CountStyle => new()
    {
        FontSize = 40,
        Bold = true,
        Color = KitColours.FlourWhite,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        OutlineColor = KitColours.Cocoa,
        OutlineWidth = 5,
    };

    private static UiButton MainButton(SceneObject parent, string name, string art, string key)
    {
        var (button, _) = WindowParts.Button(parent, name, art, new Vector2(0.5f, 0), new Vector2(0, 26), ButtonSize, key);
        return button;
    }

    private static UiRect Picture(SceneObject parent, string name, string art, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.Add<UiRect>();
        rect.Place(new Vector2(0.5f), at, size);
        // Pictures take no pointer hits, so they cannot swallow clicks meant for a button or the
        // blackout.
        KitPictures.Image(obj, art).HitTestTarget = false;
        return rect;
    }
}
