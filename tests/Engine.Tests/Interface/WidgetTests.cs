/*
 * Exercises the button, toggle, slider and drop-down through scripted pointer input and direct
 * property changes. Each test builds its widget on a UiTestBed, steps so that the widget takes up
 * its state, then acts and steps again before asserting. The drop-down test also uses the bed's
 * click journal to prove that a covered button was not clicked.
 */
using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Interface;

public class WidgetTests
{
    [Fact]
    public void A_button_shows_hover_press_and_disabled_by_tint()
    {
        var bed = new UiTestBed();
        var button = bed.Button(bed.Canvas().Rect, "Button", new Vector2(500, 500), new Vector2(200, 100));
        // Without a fade the tint reaches its target at once, so exact colours can be compared
        // after a step.
        button.FadeDuration = 0;
        var graphic = button.Graphic!;
        bed.Step();
        Assert.Equal(button.NormalColor, graphic.TransitionTint);

        // A wheel movement of 0 scrolls nothing; it just puts the pointer over the button.
        bed.Input.Wheel(0, new Vector2(500, 500));
        bed.Step();
        Assert.Equal((UiSelectionState.Highlighted, button.HighlightedColor), (button.State, graphic.TransitionTint));

        bed.Input.Drag(new Vector2(500, 500), new Vector2(505, 500), frames: 2);
        // Two steps leave the pointer still down, so the pressed state can be seen; the next two
        // let the release go through before the button is disabled.
        bed.Step(2);
        Assert.Equal((UiSelectionState.Pressed, button.PressedColor), (button.State, graphic.TransitionTint));
        bed.Step(2);

        button.Interactable = false;
        bed.Step();
        Assert.Equal((UiSelectionState.Disabled, button.DisabledColor), (button.State, graphic.TransitionTint));
        // The state colours go into TransitionTint, so the graphic's own colour stays as it was
        // set.
        Assert.Equal(ColorF.White, graphic.Color);
    }

    [Fact]
    public void A_disabled_button_swaps_to_its_disabled_picture_and_back()
    {
        var bed = new UiTestBed();
        var button = bed.Button(bed.Canvas().Rect, "Button", new Vector2(500, 500), new Vector2(200, 100));
        var image = (UiImage)button.Graphic!;
        var own = UiImage.White;
        // A separate sprite on the same picture, so the checks below tell the two apart by object
        // and not by image.
        var disabled = new Zeph.Engine.Rendering.Sprite(UiImage.White.Picture);
        image.Sprite = own;
        button.Transition = UiTransition.SpriteSwap;
        button.DisabledSprite = disabled;
        button.Interactable = false;
        bed.Step();
        Assert.Same(disabled, image.Sprite);

        button.Interactable = true;
        bed.Step();
        Assert.Same(own, image.Sprite);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var bed = new UiTestBed();
        var root = bed.Canvas().Rect;
        var group = root.Owner.Add<UiToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var box = bed.Box(root, $"Tab {i}", new Vector2(200 + i * 200, 500), new Vector2(150, 80));
            return box.Owner.Add<UiToggle>(t => t.Group = group);
        }).ToArray();
        toggles[0].IsOn = true;
        var changes = new List<string>();
        toggles[1].OnValueChanged.Add(v => changes.Add($"1:{v}"));
        bed.Step();

        bed.Tap(400, 500);
        // Tab 1 is centred at x = 400 and is already on. The second tap must not switch it off,
        // which would leave the group with none, nor raise a change.
        bed.Tap(400, 500);

        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal(["1:True"], changes);
        Assert.Same(toggles[1], group.ActiveToggle);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_drives_its_fill()
    {
        var bed = new UiTestBed();
        var back = bed.Box(bed.Canvas().Rect, "Slider", new Vector2(500, 500), new Vector2(400, 40));
        var fill = Ui.Rect(back.Rect, "Fill");
        var slider = back.Owner.Add<UiSlider>(s =>
        {
            s.FillRect = fill;
            s.MaxValue = 10;
            s.WholeNumbers = true;
        });
        bed.Step();

        // The bar runs from x 300 to 700, so ending at 660 gives (660 - 300) / 400 = 0.9 of the
        // range, or 9 of 10.
        bed.Input.Drag(new Vector2(400, 500), new Vector2(660, 500), frames: 4);
        bed.Step(7);

        Assert.Equal(9f, slider.Value);
        Assert.Equal(new Vector2(0.9f, 1), fill.AnchorMax);
    }

    [Fact]
    public void A_drop_down_opens_over_everything_and_a_row_or_an_outside_press_closes_it()
    {
        var bed = new UiTestBed();
        var root = bed.Canvas().Rect;
        var field = bed.Box(root, "Field", new Vector2(500, 800), new Vector2(300, 60));
        var caption = Ui.Text(field.Rect, "Caption", "", TextStyle.Default);
        var drop = field.Owner.Add<UiDropDown>(d =>
        {
            d.Caption = caption;
            d.RowHeight = 50;
            d.RowSpacing = 0;
            d.ListPadding = UiPadding.All(0);
        });
        drop.AddOptions(["Bun", "Loaf", "Roll"]);
        // Covers y 650 to 750, where the open list will appear. As a later sibling it would be hit
        // first if the list were not placed above it.
        bed.Button(root, "Later sibling", new Vector2(500, 700), new Vector2(300, 100));
        var chosen = new List<int>();
        drop.OnValueChanged.Add(chosen.Add);
        bed.Step();

        bed.Tap(500, 800);
        Assert.True(drop.IsExpanded);
        // The field's bottom edge is at 770, the list starts 4 below it, and the middle of the
        // second row is 75 further down, at 691.
        Assert.Equal("Row 1", bed.TopmostAt(500, 770 - 4 - 75));
        bed.Tap(500, 770 - 4 - 75);

        Assert.False(drop.IsExpanded);
        Assert.Equal((1, "Loaf"), (drop.Value, caption.Text));
        bed.Tap(500, 800);
        // Pressing outside closes the list without choosing, so nothing is added to chosen.
        bed.Tap(1500, 200);
        Assert.False(drop.IsExpanded);
        drop.Value = 2;
        drop.SetValueWithoutNotify(0);
        // The 1 comes from the tapped row and the 2 from setting Value; SetValueWithoutNotify adds
        // nothing.
        Assert.Equal([1, 2], chosen);
        Assert.Empty(bed.Journal);
    }
}
