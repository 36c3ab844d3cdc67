/*
 * Builds the consent window as a tree of scene objects. Register files Build under Path, and when
 * that template is instantiated Build fills the root it is given: panel, ribbon, text and button
 * first, then the GDPRWindow component, which needs references to the finished panel and links.
 * WindowsManager looks for that window component on the root itself, so it must not move to a
 * child.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Strings;
using Zeph.Main.UI;
using Zeph.Main.Components;

namespace Zeph.Main.Windows;

/// <summary>The "Windows/GDPRWindow" template: a cream panel under a title ribbon, the consent text with its two
/// underlined links, and one accept button. There is deliberately no close button.</summary>
public static class GDPRWindowTemplate
{
    public const string Path = "Windows/GDPRWindow";
    public const string TitleKey = "str_gdpr_window_title";
    public const string DescriptionKey = "str_gdpr_window_description";
    public const string AcceptKey = "str_gdpr_window_accept";

    public static readonly Vector2 PanelSize = new(1160, 700);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<Zeph.Engine.Interface.UiRect>().Stretch();
        var panel = WindowParts.Panel(root, PanelSize);
        WindowParts.TitleBanner(panel, TitleKey, width: 820);

        // The insets run left, bottom, right, top. In the 1160 by 700 panel they leave a text box
        // 1000 wide and 370 high, whose bottom edge at 230 clears the button's top at 70 + 136 =
        // 206.
        var body = WindowParts.Body(panel, 80, 230, 80, 100, WindowArt.Body with { LineSpacing = 1.15f });
        var links = body.Add<LinkText>(l => l.underlineColor = KitColours.SeaBlue);
        body.Add<LocaleLoader>(l => l.key = DescriptionKey);

        var (accept, _) = WindowParts.Button(panel, "Accept", WindowArt.ButtonConfirm, new Vector2(0.5f, 0),
            new Vector2(0, 70), new Vector2(460, 136), AcceptKey);
        accept.Owner.Add<SubmitWindowButton>();

        root.Add<GDPRWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = false;
            // With the back key and overlay clicks both refused, the accept button's submit is the
            // one way out built here.
            w.canClickBlackout = false;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w.linkText = links;
        });
    }
}
