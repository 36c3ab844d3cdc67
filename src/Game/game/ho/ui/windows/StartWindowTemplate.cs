/*
 * Builds the start window's object tree when the registry runs Build for the registered path. The
 * panel has a scene column on the left and, on the right, a play node and an unlock node that
 * occupy the same rectangle; StartWindow.UpdateView shows one of the two. BoosterButton and
 * Progress build the compound controls and return their components. The StartWindow component is
 * added at the end and receives all the parts it fills or hides, so this layout and that class's
 * fields have to change together.
 */
using System.Numerics;
using MyGame.Saga;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main;
using Zeph.Main.Components;
using Zeph.Main.Scenes;
using Zeph.Main.Strings;
using Zeph.Main.Windows;
using static MyGame.Ho.Ui.LevelWindowArt;

namespace MyGame.Ho.Ui;

/// <summary>The "Windows/StartWindow" template: the scene's framed preview with its ribbons, marks and stars on
/// the left; the boosters, the energy cost and play on the right, or, for a closed scene, the renovation's
/// progress, the countdown and its skip.</summary>
public static class StartWindowTemplate
{
    public const string Path = "Windows/StartWindow";
    public const string BoostersKey = "str_start_boosters";
    public const string PlayKey = "str_start_play";
    public const string SkipKey = "str_start_skip";
    public const string UnlockKey = "str_start_unlock";
    public const string UnlockDescriptionKey = "str_start_unlock_desc";

    public static readonly Vector2 PanelSize = new(1560, 820);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var panel = new SceneObject("Panel", root);
        // Centred but 16 lower than the middle; the title banner is anchored to the panel's top
        // edge.
        panel.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, -16), PanelSize);
        KitPictures.Image(panel, WindowArt.WindowLarge);

        var banner = Picture(panel, "Title", WindowArt.TitleBanner, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(900, 124));
        // StartWindow.UpdateView fills this caption with the scene's own name key, so the key
        // given here does not last past the first redraw.
        var header = Label(banner.Owner, "Caption", "", WindowArt.ButtonCaption, new Vector2(0.5f), new Vector2(0, 6), new Vector2(660, 70));
        var subHeader = Label(panel, "SubHeader", StartWindow.HeaderKey, Heading(40), new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1200, 56));

        // The column is 700 wide around x = -350, so it runs from -700 to 0. The right-hand nodes,
        // 620 wide around 400, run from 90 to 710, and both fit the panel's half width of 780.
        var left = Node(panel, "Scene", new Vector2(0.5f), new Vector2(-350, -30), new Vector2(700, 600));
        var frame = Node(left, "Preview", new Vector2(0.5f, 1), new Vector2(0, -214), new Vector2(700, 428));
        // The sprite given here only gives the image something to start with;
        // StartWindow.SetPreview replaces it or clears it.
        var preview = Picture(frame, "Picture", WindowArt.WindowSmall, new Vector2(0.5f), new Vector2(0, 4), new Vector2(648, 368));
        preview.Mode = UiImageMode.Simple;
        // The frame is built after the picture so that it lies over the picture's edges: 700 by
        // 428 against 648 by 368. It is no hit target, so it does not catch presses.
        KitPictures.Image(Node(frame, "Frame", new Vector2(0.5f), Vector2.Zero, new Vector2(700, 428)), PreviewFrame).HitTestTarget = false;

        // A shared parent lets StartWindow hide all ribbons of a closed scene with one call, while
        // each ribbon keeps its own state for an open one.
        var ribbons = Node(frame, "Ribbons", new Vector2(0.5f), Vector2.Zero, new Vector2(700, 428));
        var ribbon = Picture(ribbons, "Ribbon", RibbonPlain, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(300, 96)).Owner;
        var ribbonAdditional = Picture(ribbons, "RibbonAdditional", RibbonAdditional, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(300, 97)).Owner;
        // Active together with the additional ribbon when all three reasons apply, so it shares
        // that place but is wider, 360 against 300.
        var ribbonFull = Picture(ribbons, "RibbonFull", RibbonFull, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(360, 112)).Owner;
        var ribbonLeft = Picture(ribbons, "RibbonLeft", RibbonLeft, new Vector2(0, 1), new Vector2(74, -74), new Vector2(148, 148)).Owner;

        // The three marks have fixed places, with centres at about 40, 110 and 184 of the 220
        // width. A hidden mark leaves its place empty and the others do not move.
        var marks = Node(frame, "Marks", new Vector2(1, 1), new Vector2(-110, -56), new Vector2(220, 80));
        var location = Picture(marks, "Location", LocationIcon, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(80)).Owner;
        var quest = Picture(marks, "Quest", MarkQuest, new Vector2(0.5f), new Vector2(0, 0), new Vector2(64, 68)).Owner;
        var upgrade = Picture(marks, "Upgrade", MarkUpgrade, new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(64, 68)).Owner;

        // Belongs to the column, not to the preview frame, so StartWindow hides the stars by a
        // call of their own.
        var stars = StarsRow.Build(left, new Vector2(0.5f, 0), new Vector2(0, 96), 92, 14);

        var play = Node(panel, "Play", new Vector2(0.5f), new Vector2(400, -30), new Vector2(620, 600));
        Label(play, "BoostersCaption", BoostersKey, Heading(38), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(600, 56));
        // StartWindow.InitBoosters fills the slots in this order and takes the array's length as
        // the limit; a third entry here would offer a third booster.
        var boosters = new[]
        {
            BoosterButton(play, "Booster1", new Vector2(-130, 180)),
            BoosterButton(play, "Booster2", new Vector2(130, 180)),
        };
        var energy = Picture(play, "Energy", EnergyPanel, new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(260, 96)).Owner;
        energy.Add<Indicator>(i => i.Id = Indicator.EnergyPanel);
        var cost = Text(energy, "Cost", WellNumber(40), new Vector2(1, 0.5f), new Vector2(-96, -2), new Vector2(120, 56));
        var (playButton, _) = WindowParts.Button(play, "PlayButton", WindowArt.ButtonMain, new Vector2(0.5f, 0),
            new Vector2(0, 40), new Vector2(480, 144), PlayKey);
        playButton.Owner.Add<Indicator>(i => i.Id = Indicator.HoStartPlay);

        // Same anchor, position and size as the play node, which works because the two are never
        // active at once.
        var unlock = Node(panel, "Unlock", new Vector2(0.5f), new Vector2(400, -30), new Vector2(620, 600));
        // Only the object is kept: the text is fixed by its key, and the window just shows or
        // hides it.
        var description = Label(unlock, "Description", UnlockDescriptionKey, Body(36), new Vector2(0.5f, 1),
            new Vector2(0, -150), new Vector2(580, 220)).Owner;
        var progress = Progress(unlock);
        var progressText = Text(progress.Owner, "Count", Number(30), new Vector2(0.5f), new Vector2(0, 2), new Vector2(300, 40));
        // Overlaps the progress bar, 330 against 320 below the top. StartWindow.InitUnlockPanel
        // shows the bar only when it hides the countdown.
        var timerFrame = Picture(unlock, "Countdown", CountdownFrame, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(460, 120)).Owner;
        // Must stay a direct child of the frame: StartWindow.TimerParent takes this text's parent
        // as the object to show and hide, and would otherwise leave the frame behind.
        var timer = Text(timerFrame, "Time", WellNumber(48), new Vector2(0.5f), new Vector2(48, -2), new Vector2(320, 60));
        // Skip and unlock overlap at the bottom of the node; the first shows only while a
        // countdown runs, the second only when none does.
        var (skip, costUpdate) = PriceButton(unlock, "Skip", WindowArt.ButtonConfirm, new Vector2(0.5f, 0),
            new Vector2(0, 112), new Vector2(500, 144), SkipKey);
        var (unlockButton, _) = WindowParts.Button(unlock, "UnlockButton", WindowArt.ButtonMain, new Vector2(0.5f, 0),
            new Vector2(0, 40), new Vector2(480, 144), UnlockKey);

        var home = Node(panel, "Home", new Vector2(0, 1), new Vector2(84, -84), new Vector2(96, 100));
        KitPictures.Image(home, SearchArt.Home);
        var homeButton = home.Add<UiButton>();
        home.Add<HomeButton>(h => h._button = homeButton);

        WindowParts.CloseButton(panel);

        // Comes last because the initializer assigns controls that must already exist.
        root.Add<StartWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = true;
            // A shop or bank opened over it takes its place until it closes.
            w.overlapWindowType = OverlapWindowType.Hide;
            w._playButton = playButton;
            w._cost = cost;
            w._header = header;
            w._subHeader = subHeader;
            w._preview = preview;
            w._boosters = boosters;
            w._stars = stars;
            w._buttonHome = home;
            // The field names differ from the local ones here: the quest mark answers to IsQuest,
            // the upgrade mark to IsUpgrade and the location mark to IsLocation. Swapping them
            // would show the wrong reason without any error.
            w._collectItemIcon = quest;
            w._upgradeIcon = upgrade;
            w._completeLocationItem = location;
            w._ribbonContainer = ribbons;
            w._ribbon = ribbon;
            w._ribbonLeft = ribbonLeft;
            w._ribbonAdditional = ribbonAdditional;
            w._ribbonFull = ribbonFull;
            w._playContainer = play;
            w._unlockContainer = unlock;
            w._progress = progress;
            w._skipButton = skip;
            w._unlockButton = unlockButton;
            w._timer = timer;
            w._costUpdate = costUpdate;
            w._description = description;
            w._progressText = progressText;
        });
    }

    private static BoosterView BoosterButton(SceneObject parent, string name, Vector2 position)
    {
        // Callers give y as a distance down from the parent's top, and the sign is turned here:
        // 180 becomes -180 under the top anchor.
        var slot = Node(parent, name, new Vector2(0.5f, 1), position with { Y = -position.Y }, new Vector2(172, 176));
        KitPictures.Image(slot, BoosterSlot);
        var button = slot.Add<UiButton>();
        var selected = Picture(slot, "Selected", BoosterSelected, new Vector2(0.5f), new Vector2(0, 2), new Vector2(206));
        // The coin sprite is only a start; StartWindow.InitBoosters hands the item's own icon to
        // the view.
        var icon = Picture(slot, "Icon", Coins, new Vector2(0.5f), new Vector2(0, 4), new Vector2(112));
        // Lock, plus and count badge share the lower right corner, so the view needs each as an
        // object of its own to show the one that fits.
        var locked = Picture(slot, "Lock", Padlock, new Vector2(1, 0), new Vector2(-30, 30), new Vector2(64)).Owner;
        var buy = Picture(slot, "Buy", BuyPlus, new Vector2(1, 0), new Vector2(-28, 28), new Vector2(60)).Owner;
        var countIcon = Picture(slot, "Count", CountBadge, new Vector2(1, 0), new Vector2(-28, 30), new Vector2(60, 62)).Owner;
        var count = Text(countIcon, "Number", Number(30), new Vector2(0.5f), new Vector2(0, 2), new Vector2(50, 44));
        // Left without an id here, unlike the energy and play indicators; the view receives the
        // component itself.
        var indicator = slot.Add<Indicator>();
        return slot.Add<BoosterView>(b =>
        {
            b._button = button;
            b._icon = icon;
            b._selected = selected.Owner;
            b._lock = locked;
            b._buyIcon = buy;
            b._countIcon = countIcon;
            b._count = count;
            b._indicator = indicator;
        });
    }

    private static UiSlider Progress(SceneObject parent)
    {
        var back = Picture(parent, "Progress", ProgressBack, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(520, 48));
        // Created with no size and then stretched over the bar, so the fill is measured against
        // the whole bar.
        var area = Node(back.Owner, "Fill area", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        area.Get<UiRect>()!.Stretch();
        var fill = KitPictures.Image(new SceneObject("Fill", area), ProgressFill);
        fill.Rect.Stretch();
        // Without extra size the fill is exactly as wide as the share of the area its anchors
        // span.
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.HitTestTarget = false;
        return back.Owner.Add<UiSlider>(s =>
        {
            s.FillRect = fill.Rect;
            // A slider used as a plain bar: the player cannot drag it, and only StartWindow sets
            // its value.
            s.Interactable = false;
            s.Transition = UiTransition.None;
        });
    }
}
