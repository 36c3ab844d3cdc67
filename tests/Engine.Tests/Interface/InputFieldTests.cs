/*
 * Drives a text field through scripted taps, typed text and key presses, and checks its text,
 * caret, focus and events. The Field helper builds the scene and routes submit and end-edit events
 * into the bed's journal, so their order can be compared. Input is queued first and consumed as
 * the bed steps, so a test must step enough frames before it asserts.
 */
using System.Numerics;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Interface;

public class InputFieldTests
{
    private static (UiTestBed Bed, UiInputField Field, UiText Placeholder) Field(int limit = 0)
    {
        var bed = new UiTestBed();
        var root = bed.Canvas().Rect;
        var box = bed.Box(root, "Field", new Vector2(500, 500), new Vector2(400, 60));
        var text = Ui.Text(box.Rect, "Text", "", TextStyle.Default with { FontSize = 28, Wrap = false });
        text.Rect.Stretch(10, 5, 10, 5);
        var placeholder = Ui.Text(box.Rect, "Placeholder", "Your name", TextStyle.Default with { FontSize = 28 });
        placeholder.Rect.Stretch(10, 5, 10, 5);
        var field = box.Owner.Add<UiInputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = placeholder;
            f.CharacterLimit = limit;
        });
        // Gives the tests another graphic to press, away from the field, to take the focus off it.
        bed.Box(root, "Elsewhere", new Vector2(1500, 500), new Vector2(100, 100));
        var journal = bed.Journal;
        field.OnSubmit.Add(t => journal.Add("submit " + t));
        field.OnEndEdit.Add(t => journal.Add("end " + t));
        bed.Step();
        return (bed, field, placeholder);
    }

    [Fact]
    public void Pressing_the_field_takes_the_keyboard_and_typing_edits_at_the_caret()
    {
        var (bed, field, placeholder) = Field();
        Assert.True(placeholder.Owner.ActiveSelf);

        // Typed before the field has focus, so none of it may reach the text.
        bed.Input.TypeText("ignored");
        bed.Step();
        bed.Tap(500, 500);
        // The text goes Emmx, Emm, Emma, «Emma; then End, Left and Delete remove the last a, and
        // the final typing gives «Emma». The typed newline is neither inserted nor treated as a
        // submit, unlike Key.Enter.
        bed.Input.TypeText("Emmx").PressKey(Key.Backspace).TypeText("a").PressKey(Key.Home).TypeText("«")
            .PressKey(Key.End).PressKey(Key.Left).PressKey(Key.Delete).TypeText("a»\n");
        bed.Step(10);

        Assert.True(field.IsFocused);
        Assert.Equal("«Emma»", field.Text);
        Assert.Equal("«Emma»", field.TextComponent!.Text);
        Assert.Equal(6, field.CaretPosition);
        Assert.False(placeholder.Owner.ActiveSelf);
        Assert.NotNull(field.TextComponent.Owner.FindChild("Caret"));
    }

    /// <summary>
    /// The limit counts UTF-16 units and 0 means no limit. With a limit of 2, the emoji needs two
    /// units after "a" and is dropped whole, yet "b" still fits.
    /// </summary>
    [Theory]
    [InlineData(4, "Bread rolls", "Brea")]
    [InlineData(0, "Bread rolls", "Bread rolls")]
    [InlineData(2, "a😀b", "ab")]
    [InlineData(3, "a😀b", "a😀")]
    public void The_character_limit_stops_typing_without_splitting_a_pair(int limit, string typed, string kept)
    {
        var (bed, field, _) = Field(limit);

        bed.Tap(500, 500);
        bed.Input.TypeText(typed);
        bed.Step(2);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Backspace_removes_a_whole_surrogate_pair_and_stops_at_the_start()
    {
        var (bed, field, _) = Field();

        bed.Tap(500, 500);
        // The first Backspace takes both halves of the emoji, the second takes x, and the third
        // finds nothing to remove.
        bed.Input.TypeText("x😀").PressKey(Key.Backspace).PressKey(Key.Backspace).PressKey(Key.Backspace);
        bed.Step(5);

        Assert.Equal("", field.Text);
        Assert.Equal(0, field.CaretPosition);
    }

    [Fact]
    public void Enter_submits_and_lets_go_and_a_press_elsewhere_ends_the_edit()
    {
        var (bed, field, _) = Field();

        bed.Tap(500, 500);
        bed.Input.TypeText("Ann").PressKey(Key.Enter);
        bed.Step(3);
        Assert.False(field.IsFocused);
        bed.Input.TypeText("zzz");
        bed.Step(2);

        bed.Tap(500, 500);
        // The caret is after the kept text when the field is focused again, so this makes Anne.
        bed.Input.TypeText("e");
        bed.Step(2);
        bed.Tap(1500, 500);

        Assert.Equal("Anne", field.Text);
        // Enter raises submit before end, while a press elsewhere raises end alone.
        Assert.Equal(["submit Ann", "end Ann", "end Anne"], bed.Journal);
        Assert.Null(bed.Ui.Selected);
    }
}
