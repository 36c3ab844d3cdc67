/*
 * Builds the saga window as a tree of scene objects, and the three kinds of card shown in its row.
 * Register hands Build to the template registry; Build fills the given root from the outside in
 * and adds SagaWindow last, so that its fields can point at the finished parts. The card methods
 * are passed to SagaWindow as delegates, and each call makes a new card under the parent it
 * receives. Cards share CardRoot and Top, then attach a component that holds references to the
 * parts that vary. No state is kept between calls.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;
using static MyGame.Ho.Ui.LevelWindowArt;

namespace MyGame.Saga;

/// <summary>The "Windows/SagaWindow" template: the painted town map filling the screen, a title ribbon, the row of
/// scene cards in a horizontal scroll view (dragged or turned with the mouse wheel), the chapter's name below and
/// a close button.</summary>
public static class SagaWindowTemplate
{
    public const string Path = "Windows/SagaWindow";
    public const string TitleKey = "str_saga_title";
    public const string ChapterKey = "str_saga_chapter";
    public const string PlayKey = "str_saga_play";
    public const string SkipKey = "str_start_skip";
    public const string UnlockKey = "str_start_unlock";
    public const string LockedKey = "str_saga_locked";

    /// <summary>
    /// Taken from SagaWindow's cell constants, so the card art and the window's own cell measure
    /// change together.
    /// </summary>
    private static readonly Vector2 Card = new(SagaWindow.CellWidth, SagaWindow.CellHeight);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var content = new SceneObject("Content", root);
        content.Add<UiRect>().Stretch();
        var map = new SceneObject("Map", content);
        map.Add<UiRect>().Stretch(-40, -40, -40, -40);
        // The map is a hit target, so pointer input that misses the controls lands on it and not
        // on whatever lies behind the window. Card art does the opposite.
        KitPictures.Image(map, SagaArt.Map).HitTestTarget = true;

        var banner = Picture(content, "Title", WindowArt.TitleBanner, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(820, 124));
        Label(banner.Owner, "Caption", TitleKey, WindowArt.ButtonCaption, new Vector2(0.5f), new Vector2(0, 6), new Vector2(600, 70));

        var scroll = new SceneObject("Scroll", content);
        // Place gives the rectangle a single anchor point and zero width. The anchors and
        // SizeDelta assigned below turn it into a band that follows the parent's width, so they
        // must come after this call. With a parent 1920 wide, a SizeDelta of -80 gives 1840.
        scroll.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, -10), new Vector2(0, SagaWindow.CellHeight + 60));
        var scrollRect = scroll.Get<UiRect>()!;
        scrollRect.AnchorMin = new Vector2(0, 0.5f);
        scrollRect.AnchorMax = new Vector2(1, 0.5f);
        scrollRect.SizeDelta = new Vector2(-80, SagaWindow.CellHeight + 60);
        var viewport = new SceneObject("Viewport", scroll);
        var viewportRect = viewport.Add<UiRect>().Stretch();
        // Fully transparent, so the viewport puts no backing over the map, while the mask confines
        // the cards to this rectangle.
        viewport.Add<UiImage>(i => i.Color = Zeph.Engine.Mathematics.ColorF.Clear);
        viewport.Add<UiMask>();
        var container = new SceneObject("Cards", viewport);
        // The width starts at 0 and belongs to whoever fills the row. Anchor and pivot both sit on
        // the left edge, so a width set later extends to the right and the first card's side stays
        // put.
        var containerRect = container.Add<UiRect>().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, SagaWindow.CellHeight), pivot: new Vector2(0, 0.5f));
        var scrollView = scroll.Add<UiScrollView>(s =>
        {
            s.Content = containerRect;
            s.Viewport = viewportRect;
            s.Vertical = false;
            // Clamped stops the row at its ends instead of letting it be pulled past them.
            s.Movement = UiMovement.Clamped;
        });

        var bottom = Picture(content, "Bottom", RibbonPlain, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(640, 110)).Owner;
        Label(bottom, "Chapter", ChapterKey, Number(34), new Vector2(0.5f), new Vector2(0, 10), new Vector2(480, 50));

        var close = WindowParts.CloseButton(content);
        // Replaces the placement that CloseButton gave: the top right corner, 80 in from both
        // edges.
        close.Get<UiRect>()!.Place(Vector2.One, new Vector2(-80, -80), new Vector2(88, 92));

        root.Add<SagaWindow>(w =>
        {
            // The animated part is the content node, not the root, so the map, title, row and
            // buttons scale as one.
            w.animationPartWindow = content;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            // The map fills any screen; on a wide one the row simply shows more cards.
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Disabled;
            w.canEscape = true;
            w.canClickBlackout = false;
            w.overlapWindowType = OverlapWindowType.Hide;
            w._container = containerRect;
            w._viewPort = viewportRect;
            w._scrollView = scrollView;
            w._bottomPanel = bottom;
            // The map is stretched with the screen and is not in this list; the four listed
            // rectangles are the title, the scroll band, the bottom ribbon and the close button.
            w._fitted = [banner.Rect, scrollRect, bottom.Get<UiRect>()!, close.Get<UiRect>()!];
            // These three are methods, not finished cards: invoking one twice gives two
            // independent cards with their own parts.
            w._unlockedTemplate = Unlocked;
            w._lockedSimpleTemplate = LockedSimple;
            w._lockedFinalTemplate = LockedFinal;
        });
    }

    private static SceneObject CardRoot(SceneObject parent, string art)
    {
        var card = Node(parent, "Card", new Vector2(0, 0.5f), Vector2.Zero, Card);
        // Each card starts at offset zero on its parent's left edge, so cards under one parent
        // coincide until the caller moves them.
        KitPictures.Image(card, art).HitTestTarget = false;
        return card;
    }

    /// <summary>
    /// Builds the name and framed preview common to all three cards. The frame is returned as well
    /// because the unlocked card hangs its ribbons and marks on it; the locked cards discard it.
    /// </summary>
    private static (LocaleLoader Name, UiImage Preview, SceneObject Frame) Top(SceneObject card)
    {
        var name = Label(card, "Name", "", Heading(38), new Vector2(0.5f, 1), new Vector2(0, -62), new Vector2(360, 56));
        var frame = Node(card, "Preview", new Vector2(0.5f, 1), new Vector2(0, -218), new Vector2(370, 236));
        var preview = Picture(frame, "Picture", WindowArt.WindowSmall, new Vector2(0.5f), new Vector2(0, 2), new Vector2(340, 206));
        // Simple mode draws the picture as one stretched image, without sliced borders.
        // WindowSmall is only the starting art; the image is returned so that the card can show
        // its scene's preview.
        preview.Mode = UiImageMode.Simple;
        // Added after the picture so that it draws on top. It is 30 larger in both directions and
        // covers the picture's edges.
        Picture(frame, "Frame", PreviewFrame, new Vector2(0.5f), Vector2.Zero, new Vector2(370, 236));
        return (name, preview, frame);
    }

    private static SagaCardUnlocked Unlocked(SceneObject parent)
    {
        var card = CardRoot(parent, SagaArt.CardUnlocked);
        var (name, preview, frame) = Top(card);
        // The three ribbons from here on share the frame's bottom centre and are all left active.
        // Each goes to its own field, so the card component can pick which to show; this plain one
        // becomes _ribbonLocked.
        var ribbonLocked = Picture(frame, "RibbonPlain", RibbonPlain, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(200, 64)).Owner;
        var ribbonAdditional = Picture(frame, "RibbonAdditional", RibbonAdditional, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(220, 71)).Owner;
        var ribbonFull = Picture(frame, "RibbonFull", RibbonFull, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(250, 78)).Owner;
        var ribbon = Picture(frame, "Ribbon", RibbonLeft, new Vector2(0, 1), new Vector2(40, -40), new Vector2(96, 96)).Owner;

        // The three marks are pinned to the left, middle and right of this strip, so hiding one
        // does not shift the others.
        var marks = Node(frame, "Marks", new Vector2(1, 1), new Vector2(-70, -30), new Vector2(140, 56));
        var location = Picture(marks, "Location", LocationIcon, new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(52)).Owner;
        var quest = Picture(marks, "Quest", MarkQuest, new Vector2(0.5f), Vector2.Zero, new Vector2(44, 47)).Owner;
        var upgrade = Picture(marks, "Upgrade", MarkUpgrade, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(44, 47)).Owner;
        var task = Picture(frame, "LocationTask", CountBadge, new Vector2(0, 0), new Vector2(56, 40), new Vector2(96, 52)).Owner;
        var count = Text(task, "Count", Number(28), new Vector2(0.5f), new Vector2(0, 2), new Vector2(84, 40));

        var stars = StarsRow.Build(card, new Vector2(0.5f, 1), new Vector2(0, -372), 56, 8);
        // Left empty here. The component receives this container together with Item, the method
        // that builds one entry.
        var items = Node(card, "Items", new Vector2(0.5f, 0), new Vector2(0, 172), new Vector2(360, 90));
        // Has the same anchor and offset as the Play button but is 70 wider and 58 taller, and is
        // created first, so it shows as a rim around the button. The pulse passed as
        // _playButtonAnimator therefore sits on the glow, not on the button.
        var glow = Picture(card, "Glow", ItemShine, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(360, 150));
        var pulse = glow.Owner.Add<CardPulse>();
        var playNode = Node(card, "Play", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(290, 92));
        KitPictures.Image(playNode, WindowArt.ButtonMain);
        var play = playNode.Add<UiButton>();
        Label(playNode, "Caption", PlayKey, WindowArt.ButtonCaption, new Vector2(0.5f), new Vector2(0, 4), new Vector2(240, 60));
        var indicator = playNode.Add<Indicator>();

        return card.Add<SagaCardUnlocked>(c =>
        {
            c._hoSceneName = name;
            c._preview = preview;
            c._stars = stars;
            c._collectItemIcon = quest;
            c._upgradeIcon = upgrade;
            c._completeLocationItem = location;
            c._completeLocationTask = task;
            c._ribbon = ribbon;
            c._ribbonAdditional = ribbonAdditional;
            c._ribbonFull = ribbonFull;
            c._ribbonLocked = ribbonLocked;
            c._itemsContainer = items;
            c._itemTemplate = Item;
            c._playButton = play;
            c._playButtonAnimator = pulse;
            c._count = count;
            c._playIndicator = indicator;
        });
    }

    private static ItemView Item(SceneObject parent)
    {
        var node = Node(parent, "Item", new Vector2(0.5f), Vector2.Zero, new Vector2(84));
        var back = Picture(node, "Back", SagaArt.ItemBack, new Vector2(0.5f), Vector2.Zero, new Vector2(84)).Owner;
        // Begins with the same art as the back until the view assigns an item's picture.
        // PreserveAspect fits pictures of other proportions into the 66 square undistorted.
        var icon = Picture(node, "Icon", SagaArt.ItemBack, new Vector2(0.5f), Vector2.Zero, new Vector2(66));
        icon.PreserveAspect = true;
        // Quest and upgrade marks occupy the same corner and both start active; if both stay on,
        // the upgrade mark covers the quest mark.
        var quest = Picture(node, "Quest", MarkQuest, new Vector2(1, 1), new Vector2(-8, -8), new Vector2(34, 36)).Owner;
        var upgrade = Picture(node, "Upgrade", MarkUpgrade, new Vector2(1, 1), new Vector2(-8, -8), new Vector2(34, 36)).Owner;
        var indicator = node.Add<Indicator>();
        return node.Add<ItemView>(v =>
        {
            v._icon = icon;
            v._quest = quest;
            v._upgrade = upgrade;
            v._back = back;
            v._indicator = indicator;
        });
    }

    /// <summary>
    /// Only the name and preview reach the component; the padlock and the caption are the same on
    /// every such card.
    /// </summary>
    private static SagaCardLockedSimple LockedSimple(SceneObject parent)
    {
        var card = CardRoot(parent, SagaArt.CardLocked);
        var (name, preview, _) = Top(card);
        Picture(card, "Padlock", Padlock, new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(110));
        Label(card, "Locked", LockedKey, Body(30), new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(340, 90));
        return card.Add<SagaCardLockedSimple>(c =>
        {
            c._hoSceneName = name;
            c._preview = preview;
        });
    }

    /// <summary>
    /// The progress bar, Skip and Unlock crowd the same bottom centre, at offsets 70, 84 and 36,
    /// and all are built active. The component gets a reference to each, since which one applies
    /// depends on the card's state.
    /// </summary>
    private static SagaCardLockedFinal LockedFinal(SceneObject parent)
    {
        var card = CardRoot(parent, SagaArt.CardFinal);
        var (name, preview, _) = Top(card);
        var header = Label(card, "Header", "", Heading(32), new Vector2(0.5f, 1), new Vector2(0, -372), new Vector2(360, 48));
        var description = Label(card, "Description", "", Body(26), new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(350, 100));
        var back = Picture(card, "Progress", ProgressBack, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(340, 40));
        var area = Node(back.Owner, "Fill area", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The node was made with zero size. Without this stretch the fill, which stretches to its
        // parent, would have no size either.
        area.Get<UiRect>()!.Stretch();
        var fill = KitPictures.Image(new SceneObject("Fill", area), ProgressFill);
        fill.Rect.Stretch();
        fill.HitTestTarget = false;
        var progress = back.Owner.Add<UiSlider>(s =>
        {
            s.FillRect = fill.Rect;
            // The slider only displays progress. Being non-interactable keeps the player from
            // dragging it, and with no transition that state does not alter its look.
            s.Interactable = false;
            s.Transition = UiTransition.None;
        });
        var progressText = Text(back.Owner, "Count", Number(24), new Vector2(0.5f), new Vector2(0, 1), new Vector2(200, 34));

        var timerFrame = Picture(card, "Countdown", CountdownFrame, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(330, 86)).Owner;
        // This indicator gets its id here, whereas the Play and item indicators are handed to
        // their components without one.
        timerFrame.Add<Indicator>(i => i.Id = Indicator.SagaTimer);
        var timer = Text(timerFrame, "Time", WellNumber(36), new Vector2(0.5f), new Vector2(44, -2), new Vector2(210, 46));
        var (skip, cost) = PriceButton(card, "Skip", WindowArt.ButtonConfirm, new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(350, 104), SkipKey);
        var (unlock, _) = WindowParts.Button(card, "Unlock", WindowArt.ButtonMain, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(320, 100), UnlockKey);
        // The positive offset from the top anchor puts the arrow above the card's upper edge,
        // while the other top-anchored parts hang below it.
        var arrow = Picture(card, "Arrow", Hub.Ui.HubArt.Arrow, new Vector2(0.5f, 1), new Vector2(0, 60), new Vector2(90, 110)).Owner;
        arrow.Add<Hub.Ui.HubArrowBob>();
        return card.Add<SagaCardLockedFinal>(c =>
        {
            c._hoSceneName = name;
            c._preview = preview;
            c._cardHeader = header;
            c._description = description;
            c._progress = progress;
            c._progressText = progressText;
            c._timer = timer;
            c._skipButton = skip;
            c._cost = cost;
            c._unlockButton = unlock;
            c._arrow = arrow;
        });
    }
}
