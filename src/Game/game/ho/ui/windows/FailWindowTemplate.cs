/*
 * Builds the window offered when time runs out and registers it under its template path. Build
 * lays out the panel first, with the clock on the left, the question on the right and the two
 * buttons below, using the placing helpers of LevelWindowArt. It then adds FailWindow to the root
 * and gives it the parts it drives. The cost and seconds stay unset here, as FailWindow.Initialize
 * writes them each time.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Windows;
using static MyGame.Ho.Ui.LevelWindowArt;

namespace MyGame.Ho.Ui;

/// <summary>The "Windows/FailWindow" template: the ringing clock with the seconds on offer, the question, a button
/// that gives up and one that buys the time for coins.</summary>
public static class FailWindowTemplate
{
    public const string Path = "Windows/FailWindow";
    public const string TitleKey = "str_fail_title";
    public const string DescriptionKey = "str_fail_text";
    public const string BuyKey = "str_fail_buy";
    public const string LeaveKey = "str_fail_leave";
    public const string SecondsKey = "str_fail_seconds";

    public static readonly Vector2 PanelSize = new(1120, 720);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var panel = WindowParts.Panel(root, PanelSize);
        WindowParts.TitleBanner(panel, TitleKey, width: 760);

        var clock = Node(panel, "Clock", new Vector2(0, 0.5f), new Vector2(250, 60), new Vector2(300, 340));
        Picture(clock, "Picture", FailClock, new Vector2(0.5f, 1), new Vector2(0, -115), new Vector2(220, 230));
        // The number is right-aligned in -115 to 35 and the word after it left-aligned from 35, so
        // they meet at x 35 whatever the number's length.
        var timer = Text(clock, "Timer", WellNumber(64), new Vector2(0.5f, 0), new Vector2(-40, 40), new Vector2(150, 76));
        timer.Style = timer.Style with { AlignX = TextAlignX.Right };
        Label(clock, "Seconds", SecondsKey, Body(34) with { AlignX = TextAlignX.Left }, new Vector2(0.5f, 0),
            new Vector2(90, 38), new Vector2(110, 60));

        // Counted from the panel's left edge this spans 510 to 1070, clear of the clock's 100 to
        // 400.
        var description = Label(panel, "Description", DescriptionKey, Body(38), new Vector2(1, 0.5f), new Vector2(-330, 60),
            new Vector2(560, 300));

        var (leave, _) = WindowParts.Button(panel, "Leave", WindowArt.ButtonSecondary, new Vector2(0.5f, 0),
            new Vector2(-260, 64), new Vector2(420, 144), LeaveKey);
        leave.Owner.Add<CancelWindowButton>();
        // PriceButton places by the centre, so 136 less half of 144 puts the bottom edge at 64.
        var (buy, price) = PriceButton(panel, "Buy", WindowArt.ButtonConfirm, new Vector2(0.5f, 0), new Vector2(250, 136),
            new Vector2(500, 144), BuyKey);
        WindowParts.CloseButton(panel);

        // Added after the whole tree, because its fields point at parts made above.
        root.Add<FailWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            // Closing gives the level up, so a click beside the window does not.
            w.canClickBlackout = false;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w._description = description;
            w._cost = price;
            w._timer = timer;
            w._buyButton = buy;
        });
    }
}
