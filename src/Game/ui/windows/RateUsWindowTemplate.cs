/*
 * Builds the rating prompt as a tree of scene objects. Register files Build under Path, and Build
 * fills the root it is given, adding the RateUsWindow component last because it takes the finished
 * panel. The two lower buttons carry only marker components, submit on one and cancel on the
 * other, and it is the window that gives those markers their effect.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Components;

namespace Zeph.Main.Windows;

/// <summary>The "Windows/RateUsWindow" template: a cream panel under a title ribbon, five stars, the request, a
/// "rate" button that submits, a "later" button and a close button that cancel.</summary>
public static class RateUsWindowTemplate
{
    public const string Path = "Windows/RateUsWindow";
    public const string TitleKey = "str_rateus_window_title";
    public const string DescriptionKey = "str_rateus_window_description";
    public const string RateKey = "str_rateus_window_rate";
    public const string LaterKey = "str_rateus_window_later";

    public static readonly Vector2 PanelSize = new(1100, 700);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var panel = WindowParts.Panel(root, PanelSize);
        WindowParts.TitleBanner(panel, TitleKey, width: 820);

        var stars = new SceneObject("Stars", panel);
        // The row is five steps of 104, so 520 wide, and hangs 110 below the panel's top edge.
        stars.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(5 * 104, 96), pivot: new Vector2(0.5f, 1));
        for (var i = 0; i < 5; i++)
        {
            var star = new SceneObject("Star", stars);
            // Each star is 96 wide in a step of 104, starting 4 in. The last begins at 4 + 4 * 104
            // = 420 and ends at 516, which leaves the same margin of 4 on the right. A change to
            // the star count, size or step must also be made in the row's width above.
            star.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(4 + i * 104, 0), new Vector2(96, 96), pivot: new Vector2(0, 0.5f));
            KitPictures.Image(star, WindowArt.StarFull).HitTestTarget = false;
        }

        // The top inset of 220 starts the text below the stars, which end at 110 + 96 = 206, and
        // the bottom inset of 220 keeps it above the buttons, whose tops are also at 206.
        var body = WindowParts.Body(panel, 90, 220, 90, 220, WindowArt.Body);
        body.Add<Zeph.Main.Strings.LocaleLoader>(l => l.key = DescriptionKey);

        // Centres at -240 and 240 with a width of 420 leave a gap of 60 between the two buttons.
        var (later, _) = WindowParts.Button(panel, "Later", WindowArt.ButtonSecondary, new Vector2(0.5f, 0),
            new Vector2(-240, 70), new Vector2(420, 136), LaterKey);
        later.Owner.Add<CancelWindowButton>();
        var (rate, _) = WindowParts.Button(panel, "Rate", WindowArt.ButtonConfirm, new Vector2(0.5f, 0),
            new Vector2(240, 70), new Vector2(420, 136), RateKey);
        rate.Owner.Add<SubmitWindowButton>();
        WindowParts.CloseButton(panel);

        root.Add<RateUsWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
        });
    }
}
