/*
 * Builds the generic message window as a tree of scene objects. Register files Build under Path,
 * and Build fills the root it is given, then adds the SystemWindow component with references to
 * the parts it changes at run time. No text is set here: SystemWindow.Initialize picks both texts
 * from the message type, and for a blocking message it also rewires the button and hides the
 * corner close button.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;
using Zeph.Main.Components;

namespace Zeph.Main.Windows;

/// <summary>The "Windows/SystemWindow" template: a cream panel with the message, one caramel submit button and a
/// close button in the corner.</summary>
public static class SystemWindowTemplate
{
    public const string Path = "Windows/SystemWindow";

    public static readonly Vector2 PanelSize = new(1000, 620);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();

        var panel = new SceneObject("Panel", root);
        panel.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, PanelSize);
        KitPictures.Image(panel, WindowArt.WindowSmall);

        var descriptionObject = new SceneObject("Description", panel);
        descriptionObject.Add<UiRect>().Stretch(left: 90, bottom: 210, right: 90, top: 90);
        descriptionObject.Add<UiText>(t => t.Style = WindowArt.Body);
        // Left without a key, unlike the loaders WindowParts makes; SystemWindow.Initialize fills
        // it together with any parameters.
        var description = descriptionObject.Add<LocaleLoader>();

        var buttonObject = new SceneObject("Button", panel);
        buttonObject.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(440, 136));
        KitPictures.Image(buttonObject, WindowArt.ButtonMain);
        var button = buttonObject.Add<UiButton>();
        // This marker covers the ordinary message. A blocking one removes the button's run-time
        // listeners and puts SystemWindow.Click in their place.
        buttonObject.Add<SubmitWindowButton>();
        var captionObject = new SceneObject("Caption", buttonObject);
        captionObject.Add<UiRect>().Stretch(left: 36, bottom: 26, right: 36, top: 18);
        captionObject.Add<UiText>(t => t.Style = WindowArt.ButtonCaption);
        var caption = captionObject.Add<LocaleLoader>();

        var close = new SceneObject("Close", panel);
        // The pivot at three quarters makes the button overhang the corner: its right edge lies 20
        // + 88 / 4 = 42 beyond the panel and its top edge 20 + 92 / 4 = 43.
        close.Add<UiRect>().Place(Vector2.One, new Vector2(20, 20), new Vector2(88, 92), pivot: new Vector2(0.75f));
        KitPictures.Image(close, WindowArt.ButtonClose);
        close.Add<UiButton>();
        close.Add<CancelWindowButton>();

        root.Add<SystemWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            // Starting values for an ordinary message; Initialize turns this and canClickBlackout
            // off when the message blocks.
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w.button = button;
            w.closeButton = close;
            w.description = description;
            w.textButton = caption;
        });
    }
}
