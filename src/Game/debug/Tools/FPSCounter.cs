/*
 * Averages the frame rate from counted Update calls and the unscaled clock, and shows it on an
 * overlay canvas this behaviour owns. Created claims the static slot and builds the canvas and
 * label, or destroys the newcomer when a live counter already serves the same loop. Update then
 * counts, renews the text and lets LayOut follow the screen size; Destroyed removes the canvas and
 * frees the slot.
 */
using System.Globalization;
using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Text;

namespace MyGame.Debug.Tools;

/// <summary>
/// The frame rate in red at the top of the screen, a quarter of the way across, measured over each second of real
/// time (so it stays true at any game speed). One counter per game.
/// </summary>
public sealed class FPSCounter : ZephBehaviour
{
    private static FPSCounter? _created;

    private int _framesCounter;
    private double _startTime;
    private Canvas? _canvas;
    private UiText? _text;
    private Vector2 _laidOutFor;

    public float FpsValue { get; private set; }

    public bool FpsCounterEnabled { get; private set; }

    /// <summary>The shown text; empty until the first second has passed.</summary>
    public string Text => _text?.Text ?? "";

    public static string Format(float fps) => fps.ToString("F2", CultureInfo.InvariantCulture);

    protected override void Created()
    {
        if (_created is { IsAlive: true } other && other.Loop == Loop)
        {
            Destroy();
            return;
        }
        _created = this;
        FpsCounterEnabled = true;
        _startTime = Clock.UnscaledTime;
        _canvas = DebugOverlay.Create(Loop, "Debug frame counter");
        _text = Ui.Text(_canvas.Rect, "Frames per second", "", TextStyle.Default with
        {
            Bold = true,
            Color = DebugKit.Red,
            OutlineColor = DebugKit.Ink,
            OutlineWidth = 2,
            AlignX = TextAlignX.Centre,
            AlignY = TextAlignY.Middle,
            Wrap = false,
        });
        _text.HitTestTarget = false;
    }

    protected override void Update()
    {
        // Stays false in a rejected duplicate, which has no label to write to.
        if (!FpsCounterEnabled)
            return;
        _framesCounter++;
        var elapsed = Clock.UnscaledTime - _startTime;
        if (elapsed >= 1)
        {
            // Dividing by the measured span, not by 1, absorbs the overshoot: 61 frames in 1.02 s
            // give 59.80.
            FpsValue = (float)(_framesCounter / elapsed);
            _framesCounter = 0;
            _startTime = Clock.UnscaledTime;
            _text!.Text = Format(FpsValue);
        }
        LayOut();
    }

    protected override void Destroyed()
    {
        if (_canvas is { IsAlive: true })
            _canvas.Owner.Destroy();
        // A rejected duplicate also ends here and must not clear the first counter's claim.
        if (_created == this)
            _created = null;
    }

    private void LayOut()
    {
        var screen = DebugOverlay.ScreenSize(Loop);
        if (screen == _laidOutFor || _text is null)
            return;
        _laidOutFor = screen;
        var h = DebugOverlay.LabelHeight(Loop);
        // The box is 2h wide, so starting h before the quarter mark centres it there.
        DebugKit.PlaceTopLeft(_text.Rect, 0.25f * Canvas.ReferenceWidth - h, 0, 2 * h, h);
        _text.Style = _text.Style with { FontSize = MathF.Floor(0.6f * h), MaxFontSize = MathF.Floor(0.6f * h) };
    }
}
