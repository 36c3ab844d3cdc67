/*
 * Builds the comic window's object tree and registers it under its path. The click surface lies
 * directly on the stage, while the framed page and the caption panel share the Backs object, which
 * is the part the window animates. The builder leaves the page holder empty and the caption unset,
 * then passes both to FirstDialogWindow, which fills them as the pages turn.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Narrative;

/// <summary>The "Windows/FirstDialogWindow" template: a framed comic page over the dimmed hub, its caption in a
/// panel below, and a hint to click on.</summary>
public static class FirstDialogWindowTemplate
{
    public const string Path = "Windows/FirstDialogWindow";

    public static readonly Vector2 FrameSize = new(1560, 880);

    /// <summary>
    /// Must stay above CaptionTextSize: static fields initialise in textual order, and below it
    /// this would still be zero, giving a text size of -270 by -44.
    /// </summary>
    public static readonly Vector2 CaptionSize = new(1380, 150);

    /// <summary>The caption's text box inside its panel: clear of the borders and of the click hint on the right.</summary>
    public static readonly Vector2 CaptionTextSize = new(CaptionSize.X - 70 - 200, CaptionSize.Y - 44);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var stage = NarrativeStage.Add(root);

        // Kept outside Backs so that the clickable area still covers the stage while the animation
        // scales the page.
        var switchObject = new SceneObject("Switch", stage.Owner);
        switchObject.Add<UiRect>().Stretch();
        switchObject.Add<UiImage>(i => i.Color = ColorF.White.WithAlpha(0));
        var switchButton = switchObject.Add<UiButton>(b => b.Transition = UiTransition.None);

        var backs = new SceneObject("Backs", stage.Owner);
        backs.Add<UiRect>().Stretch();

        var panel = new SceneObject("Frame", backs);
        panel.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, 70), FrameSize);
        // The parent under which FirstDialogWindow builds each page. It is inset to lie within the
        // frame, and the frame art comes after it so that the border is drawn on top.
        var hub = new SceneObject("Page", panel);
        hub.Add<UiRect>().Stretch(ComicPage.Inset, ComicPage.Inset, ComicPage.Inset, ComicPage.Inset);
        var frame = new SceneObject("FrameArt", panel);
        frame.Add<UiRect>().Stretch();
        KitPictures.Image(frame, NarrativeArt.ComicFrame).HitTestTarget = false;

        var caption = new SceneObject("Caption", backs);
        caption.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 14), CaptionSize, pivot: new Vector2(0.5f, 0));
        KitPictures.Image(caption, NarrativeArt.ComicCaption).HitTestTarget = false;
        var textObject = new SceneObject("Text", caption);
        // These insets must match CaptionTextSize: 1380 - 70 - 200 = 1110 wide and 150 - 44 = 106
        // high. The 200 on the right clears the click hint, which takes up 34 + 160 = 194.
        textObject.Add<UiRect>().Stretch(70, 22, 200, 22);
        var text = textObject.Add<UiText>(t => t.Style = NarrativeArt.Caption);
        var tap = new SceneObject("Tap", caption);
        tap.Add<UiRect>().Place(new Vector2(1, 0.5f), new Vector2(-34, 0), new Vector2(160, 60), pivot: new Vector2(1, 0.5f));
        tap.Add<UiText>(t => t.Style = NarrativeArt.Small(28, bold: true) with { Color = KitColours.SeaBlue });
        tap.Add<LocaleLoader>(l => l.key = NarrativeArt.ComicsTapKey);

        root.Add<FirstDialogWindow>(w =>
        {
            w.animationPartWindow = backs;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            // Leaving by the back key also ends in Closed, so it completes the quest even when
            // pages remain unread.
            w.canEscape = true;
            w.canClickBlackout = false;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w.stage = stage;
            w.switchButton = switchButton;
            w.text = text;
            w.backsHub = backs;
            w.hub = hub;
            w.panelTransform = panel;
        });
    }
}
