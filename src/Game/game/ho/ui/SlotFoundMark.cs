using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Ho.Ui;

/// <summary>
/// A found object's slot says so by shape and motion, not by colour alone: a line strikes through the name from
/// left to right and a tick pops in beside it while the object flies to the slot; both go when the slot refills.
/// </summary>
public sealed class SlotFoundMark : Component
{
    /// <summary>Seconds the strike takes to cross the name and the tick to pop in.</summary>
    public const float DrawSeconds = 0.25f;

    public UiRect Strike = null!;
    public UiRect Tick = null!;

    /// <summary>The name the strike crosses; the strike and the tick fit its laid-out width.</summary>
    public UiText? Name;

    private float _shownFor = -1;

    public bool IsShown => _shownFor >= 0;

    public void Show()
    {
        _shownFor = 0;
        FitToName();
        Strike.Owner.SetActive(true);
        Tick.Owner.SetActive(true);
        Pose();
    }

    public void Hide()
    {
        _shownFor = -1;
        Strike.Owner.SetActive(false);
        Tick.Owner.SetActive(false);
    }

    protected override void Update()
    {
        if (_shownFor < 0)
            return;
        _shownFor += Clock.DeltaTime;
        Pose();
    }

    // The strike runs a little past both ends of the name as laid out now (at whatever text size), and the tick
    // sits just after it, inside the slot.
    private void FitToName()
    {
        if (Name is null || Owner.Get<UiRect>() is not { } slot)
            return;
        var half = slot.Size.X / 2;
        var tickHalf = Tick.Size.X / 2;
        var width = Math.Min(Name.Layout.ContentWidth + 16, 2 * (half - tickHalf - 6));
        Strike.SizeDelta = new Vector2(width, Strike.SizeDelta.Y);
        Strike.AnchoredPosition = new Vector2(-width / 2, Strike.AnchoredPosition.Y);
        Tick.AnchoredPosition = new Vector2(Math.Min(width / 2 + tickHalf, half - tickHalf) - half, Tick.AnchoredPosition.Y);
    }

    private void Pose()
    {
        var k = Math.Clamp(_shownFor / DrawSeconds, 0f, 1f);
        Strike.LocalScale = new Vector2(k, 1);
        // Over its size and back: a pop that catches the eye, then it rests.
        var pop = k * (1 + 0.35f * MathF.Sin(k * MathF.PI));
        Tick.LocalScale = new Vector2(pop);
    }
}
