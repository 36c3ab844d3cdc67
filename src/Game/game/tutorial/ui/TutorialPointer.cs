using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Tutorial.Ui;

/// <summary>
/// An arrow or a pinch hand with its two states: "ArrowStatic" bobs it toward its target (a hand spreads or closes
/// its pinch), "Hide" fades it out. It moves its picture child, so the element's own place stays the step's point.
/// </summary>
public sealed class TutorialPointer : Component
{
    public const string ArrowStatic = "ArrowStatic";
    public const string Hide = "Hide";
    private const float HideSeconds = 0.25f;

    public UiRect _picture = null!;
    public UiImage _image = null!;

    /// <summary>The unit direction it points in, in canvas units.</summary>
    public Vector2 Direction { get; set; } = -Vector2.UnitY;

    /// <summary>A pinch hand: it scales instead of bobbing; spreading for a zoom in.</summary>
    public bool IsPinch { get; set; }

    public bool Spreads { get; set; }

    public string State { get; private set; } = "";

    private float _time;

    public void Play(string state)
    {
        State = state;
        _time = 0;
        Apply();
    }

    protected override void Update()
    {
        if (State.Length == 0)
            return;
        _time += Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (State == Hide)
        {
            var k = Math.Clamp(1 - _time / HideSeconds, 0, 1);
            _image.Alpha = k;
            _picture.LocalScale = new Vector2(0.7f + 0.3f * k);
            return;
        }
        _image.Alpha = 1;
        var wave = (1 - MathF.Cos(_time * MathF.Tau / 0.9f)) / 2;
        if (IsPinch)
        {
            // A slow pinch, then a rest before the next.
            var phase = _time % 1.6f / 1.2f;
            var k = phase >= 1 ? (Spreads ? 1 : 0) : (Spreads ? Ease(phase) : 1 - Ease(phase));
            _picture.LocalScale = new Vector2(0.85f + 0.3f * k);
            _picture.AnchoredPosition = new Vector2(18, -18) * k;
            return;
        }
        _picture.LocalScale = Vector2.One;
        _picture.AnchoredPosition = Direction * (wave * 22f);
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
