/*
 * Exercises a system message with taps at screen positions, so raycasts, the blocker and the
 * overlay all take part. Counters passed in as Options record whether a tap submitted, cancelled
 * or did nothing. HitAt and HitPathAt name the graphic that a raycast finds at a point, which
 * shows who would take the tap. The positions hold only for a 1280 x 720 screen.
 */
using System.Numerics;
using MyGame.Tests.Support;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

/// <summary>A system message driven through the pointer, as a player does it (1280 x 720 screen).</summary>
[Collection(GameCoreCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    // The button's centre: the panel is centred, the button 70 units above its bottom and 136 high.
    private static readonly Vector2 Button = new(640, (540 - SystemWindowTemplate.PanelSize.Y / 2 + 70 + 68) * 720f / 1080f);
    private static readonly Vector2 OutsideThePanel = new(60, 60);

    private readonly WindowsBed _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Tapping_the_button_submits_and_tapping_beside_the_panel_cancels()
    {
        var first = new CallbackCounter(new SystemWindow.Data { Type = SystemWindow.NoConnection });
        _w.Open(SystemWindow.WindowName, first.Options);

        Tap(Button);
        _w.Settle();
        // Submitting also closes the window, so two callbacks run; cancelling does the same with
        // its own callback.
        Assert.Equal("closed 1, submitted 1, cancelled 0", first.ToString());

        var second = new CallbackCounter(new SystemWindow.Data { Type = SystemWindow.NoConnection });
        _w.Open(SystemWindow.WindowName, second.Options);
        Tap(OutsideThePanel);
        _w.Settle();
        Assert.Equal("closed 1, submitted 0, cancelled 1", second.ToString());
    }

    [Fact]
    public void Taps_while_the_window_animates_are_caught_by_the_blocker()
    {
        var counter = new CallbackCounter(new SystemWindow.Data { Type = SystemWindow.NoConnection });
        // ShowWindow is called directly because Open would wait for the animation to end. Four
        // frames leave the window in process.
        _w.Windows.ShowWindow(SystemWindow.WindowName, counter.Options);
        _w.Bed.Host.Step(4);
        Assert.True(_w.Top.IsInProcess);
        Assert.Equal("OverlapWindowsHub", HitAt(Button));

        Tap(Button);
        Tap(OutsideThePanel);
        _w.Settle();

        // The early taps are lost, not queued: once settled, the window is still open and no
        // callback has run.
        Assert.Equal("closed 0, submitted 0, cancelled 0", counter.ToString());
        Assert.True(_w.Top.IsActive);
        Assert.Equal("Button", HitAt(Button));
        // The overlay's tint (a child of the overlay, over the blurred still) takes taps beside the panel.
        Assert.Equal("BlackoutOverlap/Dim", HitPathAt(OutsideThePanel));
    }

    [Fact]
    public void A_blocking_message_runs_its_own_click_and_stays_open()
    {
        var clicks = 0;
        var counter = new CallbackCounter(new SystemWindow.Data
        {
            Type = SystemWindow.UpdateGame,
            IsBlockWindow = true,
            OnClick = () => clicks++,
        });
        _w.Open(SystemWindow.WindowName, counter.Options);

        Tap(Button);
        Tap(OutsideThePanel);
        _w.Settle();

        Assert.Equal(1, clicks);
        // With its own OnClick on a blocking message, the button runs that action in place of
        // submitting.
        Assert.Equal("closed 0, submitted 0, cancelled 0", counter.ToString());
    }

    private string? HitAt(Vector2 at) => UiSystem.For(_w.Bed.Host.Loop).Raycast(at)?.Graphic.Owner.Name;

    /// <summary>
    /// Adds the parent's name, since the name of the hit object alone would not show which layer it
    /// belongs to. Gives null when the raycast finds nothing.
    /// </summary>
    private string? HitPathAt(Vector2 at) =>
        UiSystem.For(_w.Bed.Host.Loop).Raycast(at)?.Graphic.Owner is { } hit ? $"{hit.Parent?.Name}/{hit.Name}" : null;

    /// <summary>
    /// Steps three frames so that the interface handles the tap before the caller goes on.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _w.Bed.Host.Input.Tap(at);
        _w.Bed.Host.Step(3);
    }
}
