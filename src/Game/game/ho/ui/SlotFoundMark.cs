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

    private float _shownFor = -1;

    public bool IsShown => _shownFor >= 0;

    public void Show()
    {
        _shownFor = 0;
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

    private void Pose()
    {
        var k = Math.Clamp(_shownFor / DrawSeconds, 0f, 1f);
        Strike.LocalScale = new Vector2(k, 1);
        // Over its size and back: a pop that catches the eye, then it rests.
        var pop = k * (1 + 0.35f * MathF.Sin(k * MathF.PI));
        Tick.LocalScale = new Vector2(pop);
    }
}
