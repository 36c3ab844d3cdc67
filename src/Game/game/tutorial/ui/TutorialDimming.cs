using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Tutorial.Ui;

/// <summary>
/// The dimming layer: four dark bands around the lit hole's picture, which carries the hole's soft edge, so the
/// screen is dimmed everywhere but the hole whatever its size. A hole as large as the screen dims nothing.
/// </summary>
public sealed class TutorialDimming : Component
{
    public UiRect _top = null!;
    public UiRect _bottom = null!;
    public UiRect _left = null!;
    public UiRect _right = null!;

    /// <summary>The hole the bands are cut around: the light on screen.</summary>
    public UiRect? Hole { get; set; }

    protected override void AfterUpdate() => Fit();

    /// <summary>Places the bands around the hole now.</summary>
    public void Fit()
    {
        var canvas = Owner.Get<UiRect>()?.Size ?? Vector2.Zero;
        var half = canvas / 2;
        var centre = Hole?.AnchoredPosition ?? Vector2.Zero;
        var size = Hole is { } hole ? hole.SizeDelta : Vector2.Zero;
        // The hole's edges, clamped to the screen, in canvas units from its centre.
        var x0 = Math.Clamp(centre.X - size.X / 2, -half.X, half.X);
        var x1 = Math.Clamp(centre.X + size.X / 2, -half.X, half.X);
        var y0 = Math.Clamp(centre.Y - size.Y / 2, -half.Y, half.Y);
        var y1 = Math.Clamp(centre.Y + size.Y / 2, -half.Y, half.Y);
        // The bands meet the hole's picture and one another edge to edge: two see-through layers laid over each
        // other draw a darker line.
        const float seam = 0f;
        Band(_top, -half.X, half.X, y1 - seam, half.Y);
        Band(_bottom, -half.X, half.X, -half.Y, y0 + seam);
        Band(_left, -half.X, x0 + seam, y0 + seam, y1 - seam);
        Band(_right, x1 - seam, half.X, y0 + seam, y1 - seam);
    }

    private static void Band(UiRect band, float x0, float x1, float y0, float y1)
    {
        band.AnchoredPosition = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        band.SizeDelta = new Vector2(Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
