/*
 * Lays out a column from hand-set offsets below the window's top-left corner, so a control that
 * grows taller needs the ones under it moved by hand. Each control is made by creating its
 * pictures first and then handing them to the toggle or slider component that drives them. Nothing
 * is kept in fields: after Build the state lives in those components, and the one handler added
 * here keeps a slider's percentage text in step with its value.
 */
using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Debug.Widgets;

/// <summary>The middle column: a check box, a switch, tabs in a toggle group, an interactive slider, a progress
/// bar, and stars filled round and across.</summary>
public static class WidgetChoices
{
    private const float Left = 680;

    public static void Build(UiRect window, WidgetKit kit)
    {
        WidgetsStart.Caption(window, "Toggles · Переключатели", new Vector2(Left, -100));

        var check = Row(window, "Check row", -150);
        var box = Ui.Image(check, "Box", kit["input_field"]);
        box.BorderScale = 0.6f;
        box.Rect.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(72, 72), new Vector2(0, 0.5f));
        var mark = Ui.Image(box.Rect, "Check", kit["check"]);
        mark.Rect.SizeDelta = new Vector2(60, 60);
        // The mark lies over the box, so it is left out of hit testing and taps reach the box,
        // which holds the toggle.
        mark.HitTestTarget = false;
        var checkToggle = box.Owner.Add<UiToggle>(t => t.CheckGraphic = mark);
        checkToggle.IsOn = true;
        Label(check, "Sound effects", 100);

        var sw = Row(window, "Switch row", -240);
        var on = Ui.Image(sw, "Switch on", kit["switch_on"]);
        on.Rect.Place(new Vector2(0, 0.5f), Vector2.Zero, on.Rect.SizeDelta, new Vector2(0, 0.5f));
        var off = Ui.Image(sw, "Switch off", kit["switch_off"]);
        off.Rect.Place(new Vector2(0, 0.5f), Vector2.Zero, off.Rect.SizeDelta, new Vector2(0, 0.5f));
        // The two switch pictures take turns being shown, so neither carries the toggle. This
        // separate rect does, created after them at the same place and sized from the on picture,
        // with a clear image as its surface for taps.
        var hit = Ui.Rect(sw, "Switch");
        hit.Place(new Vector2(0, 0.5f), Vector2.Zero, on.Rect.SizeDelta, new Vector2(0, 0.5f));
        hit.Owner.Add<UiImage>(i => i.Color = Zeph.Engine.Mathematics.ColorF.Clear);
        hit.Owner.Add<UiToggle>(t =>
        {
            t.CheckGraphic = on;
            t.OffGraphic = off;
            t.Transition = UiTransition.None;
        });
        Label(sw, "Music", 150);

        var tabs = Ui.Rect(window, "Tabs");
        tabs.Place(new Vector2(0, 1), new Vector2(Left, -320), new Vector2(520, 84), new Vector2(0, 1));
        tabs.Owner.Add<UiHorizontalLayout>(l => l.Spacing = 8);
        var group = tabs.Owner.Add<UiToggleGroup>();
        string[] names = ["Shop", "Bag", "Map"];
        foreach (var name in names)
        {
            var tab = Ui.Image(tabs, "Tab " + name, kit["tab_off"]);
            // Three tabs of 168 and two gaps of 8 come to 520, exactly the strip's width; another
            // tab or a wider gap needs these numbers changed together.
            tab.Rect.SizeDelta = new Vector2(168, 84);
            var lit = Ui.Image(tab.Rect, "On", kit["tab_on"]);
            lit.Rect.Stretch();
            lit.HitTestTarget = false;
            Ui.Text(tab.Rect, "Label", name, WidgetKit.Label(30)).Rect.Stretch(16, 8, 16, 12);
            tab.Owner.Add<UiToggle>(t =>
            {
                t.CheckGraphic = lit;
                // Set before IsOn, so Shop already belongs to the group when it is switched on;
                // the other two tabs start off.
                t.Group = group;
                t.IsOn = name == "Shop";
            });
        }

        WidgetsStart.Caption(window, "Slider and fills · Заполнение", new Vector2(Left, -440));
        Slider(window, kit, -500, 0.6f, interactive: true);
        Slider(window, kit, -590, 0.35f, interactive: false);

        var stars = Ui.Rect(window, "Stars");
        stars.Place(new Vector2(0, 1), new Vector2(Left, -660), new Vector2(520, 110), new Vector2(0, 1));
        stars.Owner.Add<UiHorizontalLayout>(l =>
        {
            l.Spacing = 10;
            l.ChildAlignment = UiAlign.MiddleLeft;
        });
        // The amounts run from a full star to an empty one: at 1 the full picture covers the empty
        // one, at 0 only the empty one is left to see.
        Star(stars, kit, FillMethod.Radial, 1f);
        Star(stars, kit, FillMethod.Radial, 0.66f);
        Star(stars, kit, FillMethod.Horizontal, 0.5f);
        Star(stars, kit, FillMethod.Vertical, 0.3f);
        Star(stars, kit, FillMethod.Radial, 0f);
    }

    /// <summary>
    /// Rows are 80 high and hang from the window's top-left corner, so y is negative and grows
    /// downwards. The rows at -150 and -240 leave a gap of 10 between them.
    /// </summary>
    private static UiRect Row(UiRect window, string name, float y)
    {
        var row = Ui.Rect(window, name);
        row.Place(new Vector2(0, 1), new Vector2(Left, y), new Vector2(520, 80), new Vector2(0, 1));
        return row;
    }

    private static void Label(UiRect row, string text, float x)
    {
        var label = Ui.Text(row, "Label", text, WidgetKit.Body(30));
        // The width is what remains of the 520-wide row, so the text ends at the row's right edge:
        // x = 100 leaves 420 and x = 150 leaves 370. x has to stay below 520.
        label.Rect.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(520 - x, 60), new Vector2(0, 0.5f));
    }

    /// <summary>
    /// Serves both bars: with interactive false there is no handle and the slider takes no input,
    /// which makes it a progress bar.
    /// </summary>
    private static void Slider(UiRect window, WidgetKit kit, float y, float value, bool interactive)
    {
        var back = Ui.Image(window, interactive ? "Slider" : "Progress", kit["progress_back"]);
        back.Rect.Place(new Vector2(0, 1), new Vector2(Left + 10, y), new Vector2(480, 44), new Vector2(0, 1));
        var area = Ui.Rect(back.Rect, "Fill area").Stretch();
        var fill = Ui.Image(area, "Fill", kit["progress_fill"]);
        // Clears the size so that the fill's extent comes from its anchors alone, with nothing
        // added to it.
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.HitTestTarget = false;
        var slider = back.Owner.Add<UiSlider>(s =>
        {
            s.FillRect = fill.Rect;
            s.Interactable = interactive;
            s.Transition = UiTransition.None;
        });
        if (interactive)
        {
            var handle = Ui.Image(back.Rect, "Handle", kit["slider_handle"]);
            // The height is written as the excess over the 44-high bar: 68 - 44 = 24, which gives
            // a 68-high handle when its anchors span the bar's height.
            handle.Rect.SizeDelta = new Vector2(64, 68 - 44);
            slider.HandleRect = handle.Rect;
        }
        // Set once the fill and any handle are attached, so both are there to be placed for the
        // starting value.
        slider.Value = value;
        var percent = Ui.Text(back.Rect, "Percent", $"{value:P0}", WidgetKit.Label(24));
        percent.Rect.Stretch();
        // Added after the starting value is set, which is why the text above is formatted from
        // value directly; this covers later changes.
        slider.OnValueChanged.AddBound(v => percent.Text = $"{v:P0}");
    }

    /// <summary>
    /// The full picture is a child stretched over the empty one, so whatever the fill leaves out
    /// shows the empty star beneath.
    /// </summary>
    private static void Star(UiRect parent, WidgetKit kit, FillMethod method, float amount)
    {
        var empty = Ui.Image(parent, $"Star {method} {amount}", kit["star_empty"]);
        var full = Ui.Image(empty.Rect, "Full", kit["star_full"]);
        full.Rect.Stretch();
        full.Mode = UiImageMode.Filled;
        full.FillMethod = method;
        full.FillAmount = amount;
    }
}
