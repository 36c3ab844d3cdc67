/*
 * Builds a version label on its own overlay canvas at the first update, then keeps it fitted to
 * the screen. The text is read once, so a later change of the configured version is not shown;
 * without settings it is empty. LayOut is called on every update but does work only when the
 * screen size differs from the last one handled, and Destroyed removes the canvas.
 */
using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Text;
using Zeph.Main;

namespace MyGame.Debug.Tools;

/// <summary>The configuration's version text in red at the bottom right corner.</summary>
public sealed class GameVersionView : ZephBehaviour
{
    private Canvas? _canvas;
    private UiText? _text;
    private Vector2 _laidOutFor;

    public bool IsShown { get; private set; }

    public string Text => _text?.Text ?? "";

    protected override void FirstUpdate()
    {
        IsShown = true;
        _canvas = DebugOverlay.Create(Loop, "Debug version label");
        _text = Ui.Text(_canvas.Rect, "Version", GlobalSettings.Instance?.Config.Version ?? "", TextStyle.Default with
        {
            Bold = true,
            Color = DebugKit.Red,
            OutlineColor = DebugKit.Ink,
            OutlineWidth = 2,
            AlignX = TextAlignX.Right,
            AlignY = TextAlignY.Middle,
            Wrap = false,
        });
        _text.HitTestTarget = false;
        LayOut();
    }

    protected override void Update() => LayOut();

    protected override void Destroyed()
    {
        if (_canvas is { IsAlive: true })
            _canvas.Owner.Destroy();
    }

    private void LayOut()
    {
        var screen = DebugOverlay.ScreenSize(Loop);
        if (screen == _laidOutFor || _text is null)
            return;
        _laidOutFor = screen;
        var h = DebugOverlay.LabelHeight(Loop);
        // Anchored bottom right and shifted left by half the height: for h = 100 the box is 200
        // wide and ends 50 units from the edge.
        _text.Rect.Place(new Vector2(1, 0), new Vector2(-0.5f * h, 0), new Vector2(2 * h, h), new Vector2(1, 0));
        _text.Style = _text.Style with { FontSize = MathF.Floor(0.45f * h), MaxFontSize = MathF.Floor(0.45f * h) };
    }
}
