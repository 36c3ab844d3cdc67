using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Saga;

/// <summary>A gentle breathing of a button while it asks to be pressed; switched off, the button rests at its size.</summary>
public sealed class CardPulse : Component
{
    private float _time;

    protected override void Update()
    {
        if (Owner.Get<UiRect>() is not { } rect)
            return;
        _time += Clock.DeltaTime;
        rect.LocalScale = new Vector2(1 + 0.05f * MathF.Sin(_time * 4f));
    }

    protected override void Disabled()
    {
        if (Owner.Get<UiRect>() is { } rect)
            rect.LocalScale = Vector2.One;
    }
}
