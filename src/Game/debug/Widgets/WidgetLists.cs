/*
 * Builds the scroll view first, though it sits lowest, and the drop-down last, so the drop-down
 * comes later in sibling order than the list it opens over. Two helper components finish the work
 * on their first update: WidgetsScrollStart brings row 12 into view, and WidgetsOpenAtStart
 * activates the name field and then shows the drop-down. Build only hands them references, so the
 * widgets are fully wired before either acts.
 */
using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;

namespace MyGame.Debug.Widgets;

/// <summary>The right column: a name field holding the keyboard, a drop-down (open, over the list below it)
/// and a clipped scroll view of thirty rows with a scroll bar.</summary>
public static class WidgetLists
{
    private const float Left = 1220;
    private const float Width = 500;

    /// <summary>
    /// Feeds both the drop-down's options and the row labels, so changing its order or length
    /// alters both.
    /// </summary>
    public static readonly string[] Breads = ["Baguette", "Croissant", "Круассан", "Sourdough", "Брецель"];

    public static void Build(UiRect window, WidgetKit kit)
    {
        WidgetsStart.Caption(window, "Scroll view · Список", new Vector2(Left, -420));
        var scroll = ScrollView(window, kit);
        scroll.Owner.Add<WidgetsScrollStart>(s => s.ScrollView = scroll);

        WidgetsStart.Caption(window, "Input field · Поле ввода", new Vector2(Left, -100));
        var field = Ui.Image(window, "Name field", kit["input_field"]);
        field.Rect.Place(new Vector2(0, 1), new Vector2(Left, -140), new Vector2(Width, 76), new Vector2(0, 1));
        var text = Ui.Text(field.Rect, "Text", "", WidgetKit.Body(30));
        text.Rect.Stretch(24, 8, 24, 8);
        var placeholder = Ui.Text(field.Rect, "Placeholder", "Your name…", WidgetKit.Body(30) with { Color = WidgetKit.Cocoa.WithAlpha(0.45f) });
        placeholder.Rect.Stretch(24, 8, 24, 8);
        var input = field.Owner.Add<UiInputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = placeholder;
            f.CharacterLimit = 16;
        });
        // Set after the text component, placeholder and limit are attached, so the field has
        // somewhere to show it; "Emma" uses 4 of the 16 characters.
        input.Text = "Emma";

        WidgetsStart.Caption(window, "Drop-down · Выбор", new Vector2(Left, -260));
        var drop = Ui.Image(window, "Drop-down", kit["dropdown_field"]);
        drop.Rect.Place(new Vector2(0, 1), new Vector2(Left, -300), new Vector2(Width, 76), new Vector2(0, 1));
        var caption = Ui.Text(drop.Rect, "Caption", "", WidgetKit.Body(30));
        caption.Rect.Stretch(24, 8, 84, 8);
        var dropDown = drop.Owner.Add<UiDropDown>(d =>
        {
            d.Caption = caption;
            d.ListSprite = kit["card"];
            d.RowSprite = kit["dropdown_row"];
            d.CheckSprite = kit["check"];
            d.RowStyle = WidgetKit.Body(28);
            d.ListPadding = new UiPadding(14, 14, 16, 22);
        });
        dropDown.AddOptions(Breads);
        // Options have to be in place before one is chosen. The index counts from zero, so 1 is
        // "Croissant".
        dropDown.Value = 1;
        drop.Owner.Add<WidgetsOpenAtStart>(o =>
        {
            o.DropDown = dropDown;
            o.Field = input;
        });
    }

    /// <summary>
    /// Nests the content in a masked viewport inside the card frame, so rows are clipped while the
    /// scroll bar, a child of the frame, stays outside the mask.
    /// </summary>
    private static UiScrollView ScrollView(UiRect window, WidgetKit kit)
    {
        var frame = Ui.Image(window, "Scroll view", kit["card"]);
        frame.Rect.Place(new Vector2(0, 1), new Vector2(Left, -460), new Vector2(Width, 440), new Vector2(0, 1));
        var viewport = Ui.Rect(frame.Rect, "Viewport").Stretch(18, 24, 54, 18);
        // Gives the viewport a graphic of its own without painting over the card behind it.
        viewport.Owner.Add<UiImage>(i => i.Color = ColorF.Clear);
        viewport.Owner.Add<UiMask>();
        var content = Ui.VerticalListContent(viewport, spacing: 6, new UiPadding(6, 6, 6, 6));
        for (var i = 1; i <= 30; i++)
        {
            // WidgetsScrollStart finds its row by the name "Row 12", so this naming and that
            // search must change together.
            var row = Ui.Image(content, $"Row {i}", kit["dropdown_row"]);
            // Only the height is set here. Thirty rows of 64 with 29 gaps of 6 and the padding of
            // 12 come to 2106, far more than the 440-high frame, so there is plenty to scroll.
            row.Rect.SizeDelta = new Vector2(0, 64);
            row.Owner.Add<UiButton>();
            // The remainder wraps round the five breads: row 1 reads "1. Croissant × 3", and row 5
            // returns to index 0 as "5. Baguette × 15".
            Ui.Text(row.Rect, "Label", $"{i}. {Breads[i % Breads.Length]} × {i * 3}", WidgetKit.Body(28)).Rect.Stretch(20, 4, 20, 4);
        }

        var track = Ui.Image(frame.Rect, "Scroll bar", kit["scrollbar_track"]);
        track.Rect.AnchorMin = new Vector2(1, 0);
        track.Rect.AnchorMax = new Vector2(1, 1);
        track.Rect.Pivot = new Vector2(1, 0.5f);
        // The anchors span the frame's full height at its right edge, so the -48 is taken off that
        // height: 440 - 48 = 392. The width stays a plain 28.
        track.Rect.SizeDelta = new Vector2(28, -48);
        track.Rect.AnchoredPosition = new Vector2(-16, 3);
        var thumb = Ui.Image(track.Rect, "Thumb", kit["scrollbar_thumb"]);
        var bar = track.Owner.Add<UiScrollbar>(b =>
        {
            b.HandleRect = thumb.Rect;
            b.Transition = UiTransition.None;
        });
        var scroll = frame.Owner.Add<UiScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.VerticalScrollbar = bar;
        });
        // The view and the bar refer to each other; the bar is created first, so its link back can
        // be set only once the view exists.
        bar.ScrollView = scroll;
        return scroll;
    }
}
