using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Tutorial.Ui;

/// <summary>The tap-to-continue marker breathes, so the player sees the panel waits for a tap.</summary>
public sealed class TutorialTapMarkerPulse : Component
{
    private float _time;

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        var k = (1 - MathF.Cos(_time * MathF.Tau / 1.1f)) / 2;
        if (Owner.Get<UiRect>() is { } rect)
            rect.LocalScale = new Vector2(0.9f + 0.14f * k);
    }
}
