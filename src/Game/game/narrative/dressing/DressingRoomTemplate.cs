/*
 * Builds the dressing room's object trees in code and registers each builder under a template
 * path. Build lays out the window and then adds DressingRoomWindow, handing it the parts it
 * drives. The window later instantiates the two cell templates by path and positions them itself,
 * so the cell sizes, spacings, anchors and pivots here must agree with its arithmetic. Both cell
 * builders only wire up references; the data arrives through the Init of each cell's component.
 */
using System.Numerics;
using MyGame.Economy.Ui;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Narrative.Dressing;

/// <summary>The dressing room's window and its two list cells.</summary>
public static class DressingRoomTemplate
{
    public const string Path = "Windows/DressingRoomWindow";
    public const string CharacterCellPath = "Windows/DressingRoom/CharacterPreview";
    public const string DressCellPath = "Windows/DressingRoom/CharacterDressPreview";

    public static readonly Vector2 PanelSize = new(1600, 900);
    public static readonly Vector2 CharacterCell = new(200, 200);
    public const float CharacterSpacing = 24;
    public static readonly Vector2 DressCell = new(200, 240);
    public const float DressSpacing = 24;
    /// <summary>
    /// Measured from the panel's left edge; the strip and the controls under it share this centre
    /// line.
    /// </summary>
    private const float StripCentre = 1140;

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// Has to run before the window is opened, since the window and its cells are instantiated
    /// through these paths.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Path, Build);
        templates.Register(CharacterCellPath, BuildCharacterCell);
        templates.Register(DressCellPath, BuildDressCell);
    }

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var panel = new SceneObject("Panel", root);
        panel.Add<UiRect>().Place(Centre, Vector2.Zero, PanelSize);
        KitPictures.Image(panel, WindowArt.WindowLarge);
        WindowParts.TitleBanner(panel, "str_dressing_title", width: 640);
        WindowParts.CloseButton(panel);
        CoinsBalanceView.Build(panel, new Vector2(1, 1), new Vector2(-250, -110));

        // Characters down the left edge.
        var characters = ShopArt.Rect(panel, "Characters", new Vector2(0, 1), new Vector2(90, -130), new Vector2(CharacterCell.X, 640), new Vector2(0, 1));

        // The figure in the middle-left, in its frame, with the character's name above.
        var frame = ShopArt.Kit(panel, "FigureFrame", new Vector2(0, 0.5f), new Vector2(330, -10), new Vector2(420, 660), DressingRoomArt.FigureFrame);
        // With its pivot on the left edge, the frame runs from x = 330 to 750 in the panel, to the
        // right of the character column, which ends at 290.
        frame.Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        var figure = ShopArt.Picture(frame.Owner, "Figure", Centre, new Vector2(0, -20), new Vector2(380, 580), null);
        var header = ShopArt.Text(frame.Owner, "Header", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(380, 60),
            ShopArt.Header.At(44));

        // The outfit strip on the right: three cells through a masked viewport, slide buttons at its sides.
        var stripWidth = DressingRoomWindow.ShownAtOnce * DressCell.X + (DressingRoomWindow.ShownAtOnce - 1) * DressSpacing;
        var strip = ShopArt.Rect(panel, "Strip", new Vector2(0, 0.5f), new Vector2(StripCentre, 70), new Vector2(stripWidth, DressCell.Y), Centre);
        strip.Add<Indicator>(i => i.Id = Indicator.DressesRoot);
        var viewport = ShopArt.Rect(strip, "Viewport", Centre, Vector2.Zero, Vector2.Zero);
        // Fills the strip, so the zero size given just above does not matter.
        viewport.Get<UiRect>()!.Stretch();
        viewport.Add<UiImage>(i => i.Color = ColorF.Clear);
        viewport.Add<UiMask>();
        // Anchor and pivot both sit on the left edge, so an X of 0 shows the first card and a
        // negative X brings later ones into view. The window's slide arithmetic depends on this.
        var content = ShopArt.Rect(viewport, "Dresses", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(stripWidth, DressCell.Y), new Vector2(0, 0.5f));
        content.Add<Indicator>(i => i.Id = Indicator.Dresses);
        var scroll = viewport.Add<CustomScrollRect>(s =>
        {
            s.Content = content.Get<UiRect>();
            s.Viewport = viewport.Get<UiRect>();
            // The strip moves sideways only; the window turns horizontal dragging on or off once
            // it knows how many cards there are.
            s.Vertical = false;
            s.Movement = UiMovement.Elastic;
        });
        // The same arrow picture serves both sides, turned by a quarter in opposite directions.
        var left = Arrow(strip, "Left", new Vector2(0, 0.5f), new Vector2(-56, 0), -90);
        var right = Arrow(strip, "Right", new Vector2(1, 0.5f), new Vector2(56, 0), 90);

        // Under the strip: buy (with the price), select, and the three state labels in one place.
        var actions = new Vector2(StripCentre, -190);
        var (buy, buyBack, cost, _) = ShopArt.PriceButton(panel, "Buy", new Vector2(0, 0.5f), actions, new Vector2(380, 130));
        var select = ShopArt.CaptionButton(panel, "Select", WindowArt.ButtonConfirm, new Vector2(0, 0.5f), actions, new Vector2(380, 130), "str_dressing_select");
        // DressingRoomWindow.SelectByTutorial recognises the select button by this tag.
        select.Owner.Tag = Hub.Ui.UpdateButton.Tag;
        select.Owner.Add<Indicator>(i => i.Id = Indicator.SelectButton);
        var style = WindowArt.BodyAt(40) with { Bold = true, AlignX = Zeph.Engine.Text.TextAlignX.Centre };
        var locked = ShopArt.Label(panel, "TextLocked", new Vector2(0, 0.5f), actions, new Vector2(560, 80), style, "str_dressing_locked").Owner;
        var selected = ShopArt.Label(panel, "TextSelected", new Vector2(0, 0.5f), actions, new Vector2(560, 80), style, "str_dressing_worn").Owner;
        var applied = ShopArt.Label(panel, "TextSelect", new Vector2(0, 0.5f), actions, new Vector2(560, 80), style, "str_dressing_applied").Owner;
        // These five share one place, and the window shows what fits the previewed outfit. The
        // common centre pivot lines up the 380 x 130 buttons with the 560 x 80 labels, and all
        // start hidden so that nothing shows before the first preview.
        foreach (var o in new[] { buy.Owner, select.Owner, locked, selected, applied })
        {
            o.Get<UiRect>()!.Pivot = Centre;
            o.SetActive(false);
        }

        // The window's part fields have no usable defaults, so each must be assigned here before
        // Initialize or Show touches it.
        root.Add<DressingRoomWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w._characterPreviewContainer = characters;
            w._scrollRectClothe = scroll;
            w._characterClotheContainer = content;
            w._characterImage = figure;
            w._header = header;
            w._selectButton = select;
            w._buyButton = buy;
            w._buyBack = buyBack;
            w._cost = cost;
            w._leftButton = left;
            w._rightButton = right;
            w._textLocked = locked;
            w._textSelected = selected;
            w._textSelect = applied;
            // One card and one gap, 200 + 24 = 224, in place of the field's default of 250. Card
            // positions, slide targets and index rounding all use it.
            w._step = DressCell.X + DressSpacing;
        });
    }

    private static UiButton Arrow(SceneObject parent, string name, Vector2 anchor, Vector2 position, float degrees)
    {
        var back = ShopArt.Kit(parent, name, anchor, position, new Vector2(80, 100), DressingRoomArt.Arrow);
        var rect = back.Owner.Get<UiRect>()!;
        // The arrow turns about its own centre, so the rotation does not move it away from the
        // given position.
        rect.Pivot = Centre;
        rect.LocalRotation = degrees;
        return back.Owner.Add<UiButton>();
    }

    private static void BuildCharacterCell(SceneObject root)
    {
        // Hangs from the top centre of the column, so the window stacks the cells with Y offsets
        // of 0, -224, -448 and so on.
        root.Add<UiRect>().Place(new Vector2(0.5f, 1), Vector2.Zero, CharacterCell, new Vector2(0.5f, 1));
        var back = KitPictures.Image(root, DressingRoomArt.CharacterCell);
        var button = root.Add<UiButton>();
        var picture = ShopArt.Picture(root, "Picture", Centre, Vector2.Zero, CharacterCell - new Vector2(30), null);
        var locked = ShopArt.Picture(root, "Locked", Centre, Vector2.Zero, new Vector2(110, 110), DressingRoomArt.Padlock).Owner;
        root.Add<CharacterPreview>(p =>
        {
            p._button = button;
            p._back = back;
            p._characterPreview = picture;
            p._locked = locked;
        });
    }

    private static void BuildDressCell(SceneObject root)
    {
        // DressingRoomWindow.DressOf climbs from a hit graphic to this tag to find the card.
        root.Tag = CharacterDressPreview.Tag;
        // Anchored and pivoted at the left, so a card's X is simply its place in the strip times
        // the step.
        root.Add<UiRect>().Place(new Vector2(0, 0.5f), Vector2.Zero, DressCell, new Vector2(0, 0.5f));
        KitPictures.Image(root, DressingRoomArt.DressCell);
        var button = root.Add<UiButton>();
        var picture = ShopArt.Picture(root, "Picture", Centre, Vector2.Zero, DressCell - new Vector2(40), null);
        var locked = ShopArt.Picture(root, "Locked", Centre, Vector2.Zero, new Vector2(110, 110), DressingRoomArt.Padlock).Owner;
        // The marker is 216 x 256, standing out 8 units on each side of the 200 x 240 card.
        var selected = ShopArt.Kit(root, "Selected", Centre, Vector2.Zero, DressCell + new Vector2(16), DressingRoomArt.DressSelected).Owner;
        // Keeps the marker out of hit tests, so it does not take taps meant for the card's button.
        selected.Get<UiImage>()!.HitTestTarget = false;
        // Puts the marker ahead of the picture and the padlock in the child order, although it is
        // created after them.
        selected.MakeFirstChild();
        root.Add<CharacterDressPreview>(p =>
        {
            p._button = button;
            p._characterPreview = picture;
            p._locked = locked;
            p._selected = selected;
        });
    }
}
