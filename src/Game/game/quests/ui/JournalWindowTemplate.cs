/*
 * Builds the journal's object tree in code and hands the finished parts to a JournalWindow
 * component. Register stores Build under the window's path; Build lays out the book, both pages,
 * the tabs, the coin flight layer and the input blocker, then adds JournalWindow last because it
 * needs references to them. Row and Cell aren't called here but passed as delegates, which the
 * window runs for each quest or item it lists. The sizes used here and the window's position
 * arithmetic share the constants of JournalWindow, so change them there.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Hub.Ui;
using MyGame.Saga;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;
using static MyGame.Ho.Ui.LevelWindowArt;

namespace MyGame.Quests.Ui;

/// <summary>The "Windows/JournalWindow" template: an open book. The left page has the chapter's name, the hall's
/// picture, the story's progress bar and the coin counter; on the right page, under two bookmark tabs, the
/// scrolling list of quests or the grid of quest items in stock.</summary>
public static class JournalWindowTemplate
{
    public const string Path = "Windows/JournalWindow";

    private static readonly Vector2 BookSize = new(1600, 940);
    /// <summary>
    /// The height comes from JournalWindow because SetQuests spaces the rows with the same
    /// constant; the width of 700 fits inside the 720 wide quest panel.
    /// </summary>
    private static readonly Vector2 RowSize = new(700, JournalWindow.RowHeight);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var book = Node(root, "Book", new Vector2(0.5f), new Vector2(0, -20), BookSize);
        KitPictures.Image(book, JournalArt.Book);

        // Header offsets count down from the page's top edge, while the progress caption, bar and
        // coin counter count up from the bottom at 250, 196 and 100. Changing the page height
        // therefore moves the two groups apart or together.
        var left = Node(book, "LeftPage", new Vector2(0.5f), new Vector2(-390, 0), new Vector2(740, 850));
        var header = Text(left, "Header", Heading(46), new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(660, 70));
        var hall = Node(left, "Hall", new Vector2(0.5f), new Vector2(0, 60), new Vector2(600, 340));
        var hallPicture = Picture(hall, "Picture", WindowArt.WindowSmall, new Vector2(0.5f), Vector2.Zero, new Vector2(570, 310));
        hallPicture.Mode = UiImageMode.Simple;
        hallPicture.PreserveAspect = true;
        // Enabled reads _image, so it is assigned while the component is being added.
        hall.Add<HallPreview>(h => h._image = hallPicture);
        Picture(hall, "Frame", PreviewFrame, new Vector2(0.5f), Vector2.Zero, new Vector2(600, 340));
        Label(left, "ProgressCaption", "str_journal_progress", Body(32), new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(600, 48));
        var slider = Progress(left, new Vector2(0, 196));
        var coins = CoinCounter(left);

        var right = Node(book, "RightPage", new Vector2(0.5f), new Vector2(410, 0), new Vector2(740, 850));
        // The tabs hang on the book, not on the right page, so their offsets are measured from the
        // book's centre. Both keep the same height of 462 and stand 280 apart, which leaves 20
        // between two tabs 260 wide.
        var (questsTab, questsSelected, questsUnselected) = Tab(book, "QuestsTab", "str_journal_tab_quests", new Vector2(230, 462));
        var (itemsTab, itemsSelected, itemsUnselected) = Tab(book, "InventoryTab", "str_journal_tab_inventory", new Vector2(510, 462));

        var questPanel = Node(right, "Quests", new Vector2(0.5f), Vector2.Zero, new Vector2(720, 810));
        var (questsScroll, questsContainer) = List(questPanel, RowSize.X);
        // The empty notice is a sibling of the scroll list, not part of its content, so clearing
        // the rows doesn't destroy it. SetQuests turns it on when no row was built.
        var questsEmpty = Label(questPanel, "Empty", "str_journal_no_quests", Body(34), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 200)).Owner;

        var inventoryPanel = Node(right, "Inventory", new Vector2(0.5f), Vector2.Zero, new Vector2(720, 810));
        // Five cells with four gaps: 5 * (130 + 14) - 14 = 706, just inside the 720 wide panel.
        // SetInventory places cells from the left edge of a container this wide.
        var gridWidth = JournalWindow.CellsPerRow * (JournalWindow.CellSize + JournalWindow.CellSpacing) - JournalWindow.CellSpacing;
        var (itemsScroll, itemsContainer) = List(inventoryPanel, gridWidth);
        var itemsEmpty = Label(inventoryPanel, "Empty", "str_journal_no_items", Body(34), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 200)).Owner;

        var close = WindowParts.CloseButton(book);
        close.Get<UiRect>()!.Place(Vector2.One, new Vector2(24, 6), new Vector2(88, 92));

        // Created with no size and then stretched over the root. The coins need a layer that spans
        // the window, since they cross from the right page to the left one.
        var flights = Node(root, "Flights", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var flightLayer = flights.Get<UiRect>()!.Stretch();
        var blocker = new SceneObject("Blocker", root);
        blocker.Add<UiRect>().Stretch();
        // Invisible, but still a hit target: it takes the clicks meant for the journal while
        // BlockScreen has it active. It is created after the book and the flight layer and starts
        // switched off.
        blocker.Add<UiImage>(i => i.Color = ColorF.Clear);
        blocker.SetActive(false);

        root.Add<JournalWindow>(w =>
        {
            // The book alone is named as the animated part; the flight layer and the blocker are
            // outside it and keep covering the window.
            w.animationPartWindow = book;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            // The starting value; BlockScreen overwrites it whenever the blocker goes up or down.
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w._header = header;
            w._questPanelButton = questsTab;
            w._inventoryPanelButton = itemsTab;
            w._questPanel = questPanel;
            w._questPanelSelected = questsSelected;
            w._questPanelUnselected = questsUnselected;
            w._inventoryPanel = inventoryPanel;
            w._inventoryPanelSelected = itemsSelected;
            w._inventoryPanelUnselected = itemsUnselected;
            w._questsContainer = questsContainer;
            w._scrollRect = questsScroll;
            w._itemsContainer = itemsContainer;
            w._scrollRectInventory = itemsScroll;
            w._slider = slider;
            w._coinsPanel = coins;
            w._questsEmpty = questsEmpty;
            w._itemsEmpty = itemsEmpty;
            w._blocker = blocker;
            w._flightLayer = flightLayer;
            // The window calls these once per entry and then sets the position itself, so the
            // builders leave their object at offset zero.
            w._itemQuest = Row;
            w._questItemInventory = Cell;
        });
    }

    /// <summary>
    /// Makes a vertical scroll list that fills the panel and returns the scroll view with the
    /// container for the entries. The caller sets the width; the height is left to whoever fills
    /// it.
    /// </summary>
    private static (UiScrollView, UiRect) List(SceneObject panel, float width)
    {
        var viewport = new SceneObject("Viewport", panel);
        var viewportRect = viewport.Add<UiRect>().Stretch();
        // The clear image gives the viewport an area that receives input between the entries, and
        // the mask cuts off what scrolls beyond it.
        viewport.Add<UiImage>(i => i.Color = ColorF.Clear);
        viewport.Add<UiMask>();
        var content = new SceneObject("Content", viewport);
        // Anchored and pivoted at the top centre with height 0, so when SetQuests or SetInventory
        // sets the height the content grows downwards and its first entry stays at the top.
        var contentRect = content.Add<UiRect>().Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, 0), pivot: new Vector2(0.5f, 1));
        var scroll = panel.Add<UiScrollView>(s =>
        {
            s.Content = contentRect;
            s.Viewport = viewportRect;
            s.Horizontal = false;
            s.Movement = UiMovement.Clamped;
        });
        return (scroll, contentRect);
    }

    /// <summary>
    /// Builds both looks of a tab on top of each other and returns them with the button. Both are
    /// active at first; the window's Select leaves one of each pair visible when a panel is shown.
    /// </summary>
    private static (UiButton, SceneObject, SceneObject) Tab(SceneObject book, string name, string key, Vector2 at)
    {
        var tab = Node(book, name, new Vector2(0.5f), at, new Vector2(260, 96));
        var selected = Picture(tab, "Selected", JournalArt.TabSelected, new Vector2(0.5f), Vector2.Zero, new Vector2(260, 96)).Owner;
        var unselected = Picture(tab, "Unselected", JournalArt.TabUnselected, new Vector2(0.5f), Vector2.Zero, new Vector2(260, 96)).Owner;
        // A clear image over the whole tab gives the button a click area that doesn't depend on
        // which of the two pictures is active.
        tab.Add<UiImage>(i => i.Color = ColorF.Clear);
        var button = tab.Add<UiButton>();
        Label(tab, "Caption", key, Heading(34), new Vector2(0.5f), new Vector2(0, 4), new Vector2(220, 60));
        return (button, selected, unselected);
    }

    /// <summary>
    /// A slider used as a plain progress bar: it takes no input and has no transition, and
    /// SetQuests moves it by setting the value without notifying. The fill lies in its own
    /// stretched area so that its extent follows the bar's size.
    /// </summary>
    private static UiSlider Progress(SceneObject parent, Vector2 at)
    {
        var back = Picture(parent, "Progress", ProgressBack, new Vector2(0.5f, 0), at, new Vector2(560, 48));
        var area = Node(back.Owner, "Fill area", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        area.Get<UiRect>()!.Stretch();
        var fill = KitPictures.Image(new SceneObject("Fill", area), ProgressFill);
        fill.Rect.Stretch();
        fill.HitTestTarget = false;
        return back.Owner.Add<UiSlider>(s =>
        {
            s.FillRect = fill.Rect;
            s.Interactable = false;
            s.Transition = UiTransition.None;
        });
    }

    private static CoinsButtonView CoinCounter(SceneObject page)
    {
        var counter = Picture(page, "Coins", HubArt.Coins, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(330, 96)).Owner;
        var icon = new SceneObject("Icon", counter);
        // Anchor and pivot are both at the left middle, so the icon starts 8 units inside the
        // counter's left edge whatever its size.
        icon.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(88, 88), pivot: new Vector2(0, 0.5f));
        var text = Text(counter, "Value", Number(40), new Vector2(0.5f), new Vector2(40, 2), new Vector2(200, 56));
        return counter.Add<CoinsButtonView>(v =>
        {
            v._text = text;
            v._icon = icon;
        });
    }

    /// <summary>
    /// Builds one quest row with its possible parts and hands them to a QuestItemView. No quest
    /// data is used here; SetQuests positions the row and then calls Init with the quest.
    /// </summary>
    private static QuestItemView Row(SceneObject parent)
    {
        var row = new SceneObject("Quest", parent);
        // With anchor and pivot at the top centre, the y that SetQuests assigns is the row's top
        // edge, so the first row at 0 touches the container's top.
        row.Add<UiRect>().Place(new Vector2(0.5f, 1), Vector2.Zero, RowSize, pivot: new Vector2(0.5f, 1));
        // The background isn't a hit target, so a press beside the buttons passes through to the
        // viewport behind the row.
        KitPictures.Image(row, JournalArt.Row).HitTestTarget = false;
        var preview = Picture(row, "Preview", SagaArt.ItemBack, new Vector2(0, 0.5f), new Vector2(86, 4), new Vector2(104));
        preview.PreserveAspect = true;
        var questIcon = Picture(row, "Type", SagaArt.ItemBack, new Vector2(0, 0), new Vector2(40, 40), new Vector2(52));
        questIcon.PreserveAspect = true;
        // Clear of the counter below it, whatever the text size.
        var description = Label(row, "Description", "", Body(26), new Vector2(0, 0.5f), new Vector2(282, 28), new Vector2(250, 88));
        // The style is copied with one change and assigned back, which leaves the style returned
        // by Body untouched for the other labels.
        description.Owner.Get<UiText>()!.Style = description.Owner.Get<UiText>()!.Style with { AlignX = Zeph.Engine.Text.TextAlignX.Left };
        var counterBack = Picture(row, "Counter", JournalArt.CounterActive, new Vector2(0, 0), new Vector2(230, 34), new Vector2(130, 52));
        var counter = Text(counterBack.Owner, "Value", Number(30), new Vector2(0.5f), new Vector2(0, 2), new Vector2(120, 44));

        var reward2 = Picture(row, "Reward", JournalArt.RewardArea, new Vector2(1, 0.5f), new Vector2(-222, 0), new Vector2(110, 100)).Owner;
        var reward2Icon = Picture(reward2, "Icon", SagaArt.ItemBack, new Vector2(0.5f), new Vector2(0, 10), new Vector2(64));
        reward2Icon.PreserveAspect = true;
        var reward2Count = Text(reward2, "Count", Number(28), new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(110, 36));
        // A child of the reward area, so it disappears with it when that is switched off.
        var reward1 = Picture(reward2, "Bonus", WindowArt.StarFull, new Vector2(0, 1), new Vector2(10, -10), new Vector2(44)).Owner;

        // The three buttons and the padlock share one spot, 86 units in from the right edge, so a
        // row has room for one of them at a time. Play is the one whose caption is kept, letting
        // the view change its text.
        var complete = RowButton(row, "Complete", WindowArt.ButtonConfirm, "str_journal_complete", out _);
        var play = RowButton(row, "Play", WindowArt.ButtonMain, "str_journal_play", out var playCaption);
        var update = RowButton(row, "Update", WindowArt.ButtonSecondary, "str_journal_upgrade", out _);
        var locked = Picture(row, "Locked", Padlock, new Vector2(1, 0.5f), new Vector2(-86, 0), new Vector2(84)).Owner;
        var indicator = row.Add<Indicator>();
        var view = row.Add<QuestItemView>(v =>
        {
            v._completeButton = complete;
            v._playButton = play;
            v._updateButton = update;
            v._playCaption = playCaption;
            v._lockedIcon = locked;
            v._description = description;
            v._reward1 = reward1;
            v._reward2 = reward2;
            v._reward2Count = reward2Count;
            v._reward2Icon = reward2Icon;
            v._iconQuest = questIcon;
            v._iconPreview = preview;
            v._counter = counter;
            v._indicator = indicator;
            v._counterBack = counterBack;
        });
        // Both counter backgrounds are loaded when the row is built, so the view can switch
        // between done and active without loading. The picture starts as the active one.
        var loop = row.Loop;
        view._counterBackCompleted = KitPictures.Load(loop, JournalArt.CounterDone);
        view._counterBackActive = KitPictures.Load(loop, JournalArt.CounterActive);
        return view;
    }

    /// <summary>
    /// Makes a row button at the shared spot and passes its caption out for callers that need to
    /// change it; the others discard it.
    /// </summary>
    private static UiButton RowButton(SceneObject row, string name, string art, string key, out LocaleLoader caption)
    {
        var node = Node(row, name, new Vector2(1, 0.5f), new Vector2(-86, 0), new Vector2(150, 80));
        KitPictures.Image(node, art);
        var button = node.Add<UiButton>();
        // Best fit lets a long translation shrink from size 28 down to 14 to stay within the 126
        // by 52 caption.
        caption = Label(node, "Caption", key, WindowArt.ButtonCaption with { FontSize = 28, MaxFontSize = 28, MinFontSize = 14, Overflow = Zeph.Engine.Text.TextOverflow.BestFit },
            new Vector2(0.5f), new Vector2(0, 4), new Vector2(126, 52));
        return button;
    }

    private static QuestItemInventory Cell(SceneObject parent)
    {
        var cell = new SceneObject("Cell", parent);
        // Anchored to the container's top left corner but pivoted at its own centre, which is why
        // SetInventory adds half a cell to both coordinates. Changing the pivot here would shift
        // the grid.
        cell.Add<UiRect>().Place(new Vector2(0, 1), Vector2.Zero, new Vector2(JournalWindow.CellSize), pivot: new Vector2(0.5f));
        KitPictures.Image(cell, JournalArt.InventoryCell).HitTestTarget = false;
        var icon = Picture(cell, "Icon", SagaArt.ItemBack, new Vector2(0.5f), new Vector2(0, 8), new Vector2(92));
        icon.PreserveAspect = true;
        var count = Text(cell, "Count", Number(30), new Vector2(1, 0), new Vector2(-28, 22), new Vector2(60, 40));
        return cell.Add<QuestItemInventory>(c =>
        {
            c._icon = icon;
            c._count = count;
        });
    }

    /// <summary>Shows the played hub's picture on the left page.</summary>
    private sealed class HallPreview : Component
    {
        public UiImage _image = null!;

        /// <summary>
        /// Runs at each enabling, so the picture follows the current hub index instead of the one
        /// at build time. A missing database, hub, path or resource ends in a null sprite, and the
        /// image is then tinted with PreviewMissing in place of white.
        /// </summary>
        protected override void Enabled()
        {
            if (!Game.HasComponents)
                return;
            var path = Databases.DatabaseController.HubDb?.At(Game.Hub.CurrentHubIndex)?.Preview;
            _image.Sprite = !string.IsNullOrEmpty(path) && Loop.Resources.Exists(path) ? Loop.Pictures.LoadSprite(path) : null;
            _image.Color = _image.Sprite is null ? PreviewMissing : ColorF.White;
        }
    }
}
