/*
 * Exercises small interface components on a bare headless host, without the game's scenes: a
 * counting number, a scroll view with events, a default press animation for buttons, and two
 * material effects. The tests build a canvas and the component, step a frame or two so it can set
 * itself up, then feed it input or new values and read the result after further steps. Frame
 * length is fixed by the host, so durations translate into exact frame counts.
 */
using System.Numerics;
using MyGame.Tests.Support;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Effects;
using Zeph.Engine.Hosting;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;
using Zeph.Main;
using Zeph.Main.Components;

namespace MyGame.Tests.Interface;

[Collection(GameCoreCollection.Name)]
public sealed class InterfaceComponentsTests : IDisposable
{
    /// <summary>
    /// The settings are static and would carry over between tests. xUnit creates a new instance for
    /// each test case, so they are reset before and after every one.
    /// </summary>
    public InterfaceComponentsTests() => CommonInterfaceSettings.ResetForTests();

    public void Dispose() => CommonInterfaceSettings.ResetForTests();

    /// <summary>
    /// The rows cover coarse and very fine frames, a short range with many frames per number,
    /// counting down, a count to itself, and a range so large that each frame skips many numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 10f)]
    [InlineData(0, 1000, 60f)]
    [InlineData(0, 1000, 1000f)]
    [InlineData(120, 125, 240f)]
    [InlineData(500, 20, 60f)]
    [InlineData(7, 7, 60f)]
    [InlineData(0, 2_000_000, 30f)]
    public void A_counter_reaches_its_value_on_time_at_any_frame_rate_in_either_direction(int from, int to, float fps)
    {
        var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 1f / fps });
        var counter = MakeCounter(host, duration: 0.5f);
        var completed = 0;

        counter.Execute(from, to, () => completed++);
        // The list starts with the number shown before the first step, so a wrong starting value
        // is caught by the range check too.
        var shown = new List<long> { counter.Shown };
        var frames = 0;
        // The frame cap ends the loop when a count does not finish; the checks below then fail
        // instead of the test hanging.
        while (counter.IsCounting && frames < 10_000)
        {
            host.Step();
            frames++;
            shown.Add(counter.Shown);
        }

        Assert.Equal(to, counter.Shown);
        Assert.Equal(1, completed);
        Assert.Equal(CounterDigits.Format(to), counter.textComponent!.Text);
        // Never past the end, never backwards, and done within the duration (a count to itself at once).
        Assert.All(shown, v => Assert.InRange(v, Math.Min(from, to), Math.Max(from, to)));
        Assert.True(shown.Zip(shown.Skip(1)).All(p => from <= to ? p.First <= p.Second : p.First >= p.Second));
        // One frame of slack is allowed for rounding: at 10 frames a second, half a second is 5
        // frames, so up to 6 pass; at 60 it is 30, so up to 31.
        Assert.InRange(frames, 0, (int)Math.Ceiling(0.5f * fps) + 1);
        if (from == to)
            Assert.Equal(0, frames);
    }

    [Fact]
    public void A_new_count_during_a_count_goes_on_from_the_number_shown_and_runs_the_earlier_callback_once()
    {
        var host = new HeadlessHost();
        var counter = MakeCounter(host, duration: 1f);
        var calls = new List<string>();

        counter.Execute(0, 100, () => calls.Add("first"));
        // Half of a one-second count from 0 to 100, so the number should be near 50.
        host.Step(30);
        var midway = counter.Shown;
        Assert.InRange(midway, 40, 60);

        // The given start of 100 is passed over because a count is running: the number goes on
        // from about 50 without a jump. The replaced count's callback runs inside this call,
        // before another frame is stepped.
        counter.Execute(100, 300, () => calls.Add("second"));
        Assert.Equal(["first"], calls);
        Assert.Equal(midway, counter.Shown);
        // One frame more than the full second, so the last step is sure to be in.
        host.Step(61);

        Assert.Equal(300, counter.Shown);
        Assert.Equal(["first", "second"], calls);
        Assert.Equal("300", counter.textComponent!.Text);
    }

    [Fact]
    public void A_scroll_view_reports_its_drags_and_wheel_after_moving_its_content()
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var canvas = Ui.CreateCanvas("Canvas");
        var view = Ui.Rect(canvas.Owner, "View");
        view.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
        view.Owner.Add<UiImage>();
        var content = Ui.Rect(view, "Content");
        // Anchored and pivoted at its top edge, the content rests at Y 0 and Y grows as it is
        // scrolled up. At 2000 high in a view of 400 it has 1600 to travel, so clamping does not
        // cut the drag or the wheel step short.
        content.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 2000), pivot: new Vector2(0.5f, 1));
        var scroll = view.Owner.Add<CustomScrollRect>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.Movement = UiMovement.Clamped;
            s.Inertia = false;
        });
        var seen = new List<string>();
        scroll.OnBeginDragAction += () => seen.Add("begin");
        // The handlers read the content's position at the moment of the event, so the recorded
        // text shows whether the move came before the report.
        scroll.OnDragAction += () => seen.Add($"drag {content.AnchoredPosition.Y > 0}");
        scroll.OnEndDragAction += () => seen.Add("end");
        scroll.OnScrollAction += () => seen.Add($"scroll {content.AnchoredPosition.Y:0}");
        host.Step(2);

        host.Input.Drag(new Vector2(960, 450), new Vector2(960, 650), frames: 4);
        // Steps past the four frames of the drag, so its release is handled before the wheel
        // turns.
        host.Step(8);
        var afterDrag = content.AnchoredPosition.Y;
        host.Input.Wheel(-1, new Vector2(960, 540));
        host.Step(2);

        Assert.True(afterDrag > 0);
        Assert.Equal("begin", seen[0]);
        Assert.Contains("drag True", seen);
        // The first two entries, the begin and the first drag, are left out because the content
        // may not have moved yet by then; from there on each drag must see it moved.
        Assert.DoesNotContain("drag False", seen.Skip(2));
        Assert.Equal("end", seen[^2]);
        // One wheel notch moves the content by ScrollSensitivity from where the drag left it.
        // Being the last entry, with the drag's end just before it, it also shows that the notch
        // was reported once.
        Assert.Equal($"scroll {afterDrag + scroll.ScrollSensitivity:0}", seen[^1]);
    }

    public enum ButtonSetup
    {
        TintedButton,
        ButtonWithOwnAnimation,
        SwitchedOff,
        NoButton,
    }

    /// <summary>
    /// A button without an animation player gets the shared controller and the animation
    /// transition. One with its own keeps it, a switched-off component leaves the tint as it was,
    /// and without a button nothing is added, hence the nulls.
    /// </summary>
    [Theory]
    [InlineData(ButtonSetup.TintedButton, UiTransition.Animation, "button_press")]
    [InlineData(ButtonSetup.ButtonWithOwnAnimation, UiTransition.Animation, "own_press")]
    [InlineData(ButtonSetup.SwitchedOff, UiTransition.ColorTint, null)]
    [InlineData(ButtonSetup.NoButton, null, null)]
    public void The_press_animation_is_given_to_buttons_that_have_none_of_their_own(
        ButtonSetup setup, UiTransition? transition, string? controller)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var canvas = Ui.CreateCanvas("Canvas");
        var rect = Ui.Rect(canvas.Owner, "Button");
        rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        rect.Owner.Add<UiImage>();
        UiButton? button = null;
        if (setup != ButtonSetup.NoButton)
            button = rect.Owner.Add<UiButton>();
        if (setup == ButtonSetup.ButtonWithOwnAnimation)
        {
            rect.Owner.Add<AnimationPlayer>().ControllerName = "own_press";
            button!.Transition = UiTransition.Animation;
        }
        // Added last, so the button and any player of its own are already there to be found.
        rect.Owner.Add<OverrideButtonAnimation>(o => o.disabledComponent = setup == ButtonSetup.SwitchedOff);
        host.Step(2);

        Assert.Equal(transition, button?.Transition);
        Assert.Equal(controller, rect.Owner.Get<AnimationPlayer>()?.ControllerName);
        if (setup != ButtonSetup.TintedButton)
            return;

        // Held down, the button plays its pressed look and shrinks; let go away from it, it goes back to normal.
        host.Input.Drag(rect.ScreenRect.Center, rect.ScreenRect.Center, frames: 12);
        // The press lasts 12 frames without moving. After 8 the button is still held, and the 12
        // steps further down run past the release.
        host.Step(8);
        var player = rect.Owner.Get<AnimationPlayer>()!;
        Assert.Equal("Pressed", player.CurrentState);
        Assert.True(rect.LocalScale.X < 0.95f);
        host.Step(12);
        Assert.NotEqual("Pressed", player.CurrentState);
    }

    [Fact]
    public void Grey_scale_and_glow_put_their_amount_on_the_picture_s_material_and_follow_changes()
    {
        var host = new HeadlessHost();
        var canvas = Ui.CreateCanvas("Canvas");
        var image = Ui.Image(Ui.Rect(canvas.Owner, "Card"), "Picture", null);
        var grey = image.Owner.Add<GrayScale>(g => g.amount = 0.25f);
        var sprite = new SceneObject("Lamp").Add<SpriteRenderer>();
        var glow = sprite.Owner.Add<Glow>(g => g.highLightFactor = 0.4f);
        host.Step(2);

        Assert.Equal(ShaderIds.GreyScale, image.Material?.ShaderId);
        Assert.Equal(0.25f, image.Material!.Get(ShaderIds.Amount));
        Assert.Equal(ShaderIds.Highlight, sprite.Material?.ShaderId);
        Assert.Equal(0.4f, sprite.Material!.Get(ShaderIds.HighlightAmount));

        // The amount is out of range on purpose: 3 must reach the material as 1.
        grey.amount = 3f;
        glow.highLightFactor = 0.9f;
        host.Step();
        Assert.Equal(1f, image.Material.Get(ShaderIds.Amount));
        Assert.Equal(0.9f, sprite.Material.Get(ShaderIds.HighlightAmount));

        // Switching the component off takes the material away from the picture, and switching it
        // on again brings it back with the current, clamped amount and not the first one.
        grey.IsEnabled = false;
        host.Step();
        Assert.Null(image.Material);
        grey.IsEnabled = true;
        host.Step();
        Assert.Equal(1f, image.Material?.Get(ShaderIds.Amount));
    }

    /// <summary>
    /// Builds a label with a counter on it and steps one frame before returning it, so the
    /// component has had a frame to start before a test calls Execute.
    /// </summary>
    private static CounterDigits MakeCounter(HeadlessHost host, float duration)
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var text = Ui.Text(Ui.Rect(canvas.Owner, "Coins"), "Number", "", new TextStyle { FontSize = 40, Color = ColorF.Black });
        var counter = text.Owner.Add<CounterDigits>(c =>
        {
            c.duration = duration;
            c.textComponent = text;
        });
        host.Step();
        return counter;
    }
}
