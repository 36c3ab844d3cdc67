/*
 * Creates the hall's interface as a tree of scene objects and returns the ones the view is wired
 * to. Build makes a root that fills the canvas, then the upgrade buttons' layer and the two bars,
 * and small helpers add the counters, buttons, captions, badges and arrows. A component's children
 * are created before it, because its fields are filled from them in the Add callback. HubView
 * later resizes the layer and bars to the screen and sets the click actions.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using MyGame.Ho.Ui;

namespace MyGame.Hub.Ui;

/// <summary>
/// Builds the hall's interface inside the main canvas: the upgrade buttons' layer over the hall, the top bar with
/// the coin and energy counters and the settings button, and the bottom bar with the journal, play, dressing-room
/// and daily-bonus buttons.
/// </summary>
public static class HubInterface
{
    public const float TopBarHeight = 120f;
    public const float BottomBarHeight = 190f;
    public const string PlayIndicator = "play_button";
    public const string JournalIndicator = "journal_button";

    /// <summary>The objects the view is wired to.</summary>
    public sealed record Parts(
        SceneObject Root, SceneObject TopPanel, SceneObject BottomPanel, SceneObject ButtonsContainer,
        HubBarButton Coins, HubBarButton Energy, HubBarButton Settings, HubBarButton Journal, HubBarButton Play,
        HubBarButton DressingRoom, HubBarButton Daily, PlayButtonView PlayView, JournalButton JournalView,
        CoinsButtonView CoinsView);

    public static Parts Build(SceneObject canvas)
    {
        var root = new SceneObject("HubView", canvas);
        root.Add<UiRect>().Stretch();

        var buttons = new SceneObject("UpgradeButtons", root);
        // HubView places each upgrade button here by an offset from the hall's centre, so the
        // layer is a centred box that can be scaled as a whole on wide screens.
        buttons.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1920, 1080));

        var top = new SceneObject("TopPanel", root);
        // Anchor and pivot both sit on the top edge, so the bar stays against it when FitScreen
        // changes its scale and width.
        top.Add<UiRect>().Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, TopBarHeight), pivot: new Vector2(0.5f, 1));
        // The bar's background takes no hits; only the buttons on it do.
        Image(top, HubArt.TopBar, hit: false);
        var (coins, coinsView) = CoinCounter(top);
        var energy = EnergyCounter(top);
        // With anchor and pivot both at the right middle, -28 is the gap between the bar's right
        // edge and the button's.
        var settings = Button(top, "Settings", HubArt.Settings, new Vector2(1, 0.5f), new Vector2(-28, 2), new Vector2(104, 104), new Vector2(1, 0.5f));

        var bottom = new SceneObject("BottomPanel", root);
        bottom.Add<UiRect>().Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1920, BottomBarHeight), pivot: new Vector2(0.5f, 0));
        Image(bottom, HubArt.BottomBar, hit: false);
        var journal = Button(bottom, "Journal", HubArt.Journal, Vector2.Zero, new Vector2(70, 10), new Vector2(180, 176), Vector2.Zero);
        Caption(journal.Owner, "str_hub_bar_journal");
        // Both badges take the same corner and start inactive, so they would overlap if shown
        // together.
        var newBadge = Badge(journal.Owner, HubArt.BadgeNew);
        var completeBadge = Badge(journal.Owner, HubArt.BadgeComplete);
        var journalArrow = Arrow(journal.Owner);
        journal.Owner.Add<Indicator>(i => i.Id = JournalIndicator);
        var journalView = journal.Owner.Add<JournalButton>(j =>
        {
            j._newBadge = newBadge;
            j._completeBadge = completeBadge;
            j._arrow = journalArrow;
        });

        var play = Button(bottom, "Play", HubArt.Play, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(300, 178), new Vector2(0.5f, 0));
        Caption(play.Owner, "str_hub_bar_play", big: true);
        var playArrow = Arrow(play.Owner);
        play.Owner.Add<Indicator>(i => i.Id = PlayIndicator);
        var playView = play.Owner.Add<PlayButtonView>(p => p._arrow = playArrow);

        var dressing = Button(bottom, "DressingRoom", HubArt.Dressing, new Vector2(1, 0), new Vector2(-70, 10), new Vector2(180, 176), new Vector2(1, 0));
        Caption(dressing.Owner, "str_hub_bar_dressing");
        // On a 1920 wide bar this button spans 1460 to 1640 and the dressing room's 1670 to 1850,
        // which leaves a gap of 30.
        var daily = Button(bottom, "DailyBonus", HubArt.Daily, new Vector2(1, 0), new Vector2(-280, 10), new Vector2(180, 176), new Vector2(1, 0));
        Caption(daily.Owner, "str_hub_bar_daily");

        // Over the bars, so an open panel near an edge is never covered by them.
        buttons.MakeLastChild();
        // Arguments go by position, and seven neighbours share the type HubBarButton, so two
        // swapped ones would still compile and wire the wrong action.
        return new Parts(root, top, bottom, buttons, coins, energy, settings, journal, play, dressing, daily,
            playView, journalView, coinsView);
    }

    private static (HubBarButton, CoinsButtonView) CoinCounter(SceneObject top)
    {
        var button = Button(top, "Coins", HubArt.Coins, new Vector2(0, 0.5f), new Vector2(28, 2), new Vector2(330, 96), new Vector2(0, 0.5f));
        var icon = new SceneObject("Icon", button.Owner);
        icon.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(88, 88), pivot: new Vector2(0, 0.5f));
        // The icon covers 8 to 96 from the left, so the text starts at 104, and 180 of the
        // button's 330 units are left for the digits.
        var text = Label(button.Owner, 104, 46, HubArt.Counter);
        // The counter sits on the label's own object and is given that label; the view then
        // receives both.
        var counter = text.Owner.Add<Zeph.Main.Components.CounterDigits>(c =>
        {
            c.textComponent = text;
            c.duration = 0.6f;
        });
        var view = button.Owner.Add<CoinsButtonView>(v =>
        {
            v._text = text;
            v._counter = counter;
            v._icon = icon;
        });
        return (button, view);
    }

    private static HubBarButton EnergyCounter(SceneObject top)
    {
        // The coin button ends at 28 + 330 = 358, so 384 leaves a gap of 26; widening the coins
        // means moving this too.
        var button = Button(top, "Energy", HubArt.Energy, new Vector2(0, 0.5f), new Vector2(384, 2), new Vector2(380, 96), new Vector2(0, 0.5f));
        var fillObject = new SceneObject("Fill", button.Owner);
        // The side insets match the label's below, so the number lies over the fill; the fill is
        // created first to stay beneath it.
        fillObject.Add<UiRect>().Stretch(96, 22, 62, 22);
        var fill = KitPictures.Image(fillObject, HubArt.EnergyFill);
        // In filled mode only a share of the picture is drawn, measured along its width, so the
        // fill can act as a gauge.
        fill.Mode = UiImageMode.Filled;
        fill.FillMethod = Zeph.Engine.Rendering.FillMethod.Horizontal;
        fill.HitTestTarget = false;
        var text = Label(button.Owner, 96, 62, HubArt.Counter);

        var timerPanel = new SceneObject("TimerPanel", button.Owner);
        // The panel hangs from the bottom edge: from 40 units below it, and being 48 tall, it
        // overlaps the button by 8.
        timerPanel.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(20, -40), new Vector2(150, 48), pivot: new Vector2(0.5f, 0));
        Image(timerPanel, HubArt.RowCompleted, hit: false).Color = Zeph.Engine.Mathematics.ColorF.White;
        var timerText = new SceneObject("Time", timerPanel);
        timerText.Add<UiRect>().Stretch(4, 4, 4, 4);
        var timer = timerText.Add<UiText>(t => t.Style = HubArt.RowCount);
        button.Owner.Add<EnergyButtonView>(v =>
        {
            v._text = text;
            v._fill = fill;
            v._timer = timer;
            v._timerPanel = timerPanel;
        });
        return button;
    }

    /// <summary>
    /// Builds the picture that takes the hits, the UiButton and the HubBarButton on one object. The
    /// UiButton must come first and be handed over in the callback, since HubBarButton subscribes
    /// to it in Created.
    /// </summary>
    private static HubBarButton Button(SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var obj = new SceneObject(name, parent);
        obj.Add<UiRect>().Place(anchor, position, size, pivot);
        Image(obj, art, hit: true);
        var button = obj.Add<UiButton>();
        return obj.Add<HubBarButton>(b => b._button = button);
    }

    private static UiImage Image(SceneObject obj, string art, bool hit)
    {
        var image = KitPictures.Image(obj, art);
        image.HitTestTarget = hit;
        return image;
    }

    /// <summary>
    /// Stretches the text over its parent with the given side insets and 14 units above and below,
    /// so it follows the parent's size.
    /// </summary>
    private static UiText Label(SceneObject parent, float left, float right, Zeph.Engine.Text.TextStyle style)
    {
        var obj = new SceneObject("Value", parent);
        obj.Add<UiRect>().Stretch(left, 14, right, 14);
        return obj.Add<UiText>(t => t.Style = style);
    }

    /// <summary>
    /// The text component gets only a style here; the string comes through the LocaleLoader on the
    /// same object, by key. Big widens the box from 176 to 260 to suit the larger type.
    /// </summary>
    private static void Caption(SceneObject button, string key, bool big = false)
    {
        var obj = new SceneObject("Caption", button);
        obj.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(big ? 260 : 176, 46), pivot: new Vector2(0.5f, 0));
        obj.Add<UiText>(t => t.Style = big ? HubArt.BarCaption.At(38) : HubArt.BarCaption);
        obj.Add<LocaleLoader>(l => l.key = key);
    }

    private static SceneObject Badge(SceneObject button, string art)
    {
        var obj = new SceneObject("Badge", button);
        // The pivot is the badge's centre, placed 12 units in and 8 down from the top right
        // corner, so the badge sticks out by 20 to the right and 24 above.
        obj.Add<UiRect>().Place(Vector2.One, new Vector2(-12, -8), new Vector2(64, 64), pivot: new Vector2(0.5f));
        Image(obj, art, hit: false);
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Arrow(SceneObject button)
    {
        var obj = new SceneObject("Arrow", button);
        // The arrow's bottom edge floats 10 units above the button's top; like a badge, it stays
        // hidden until something activates it.
        obj.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(90, 110), pivot: new Vector2(0.5f, 0));
        Image(obj, HubArt.Arrow, hit: false);
        obj.Add<HubArrowBob>();
        obj.SetActive(false);
        return obj;
    }
}
