using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;

namespace MyGame.Saga;

/// <summary>A soft glow behind a button that breathes while the button asks to be pressed; switched off, it is
/// hidden. It changes only the glow's colour, so the button never moves under the pointer.</summary>
public sealed class CardPulse : Component
{
    private float _time;

    protected override void Update()
    {
        if (Owner.Get<UiImage>() is not { } glow)
            return;
        _time += Clock.DeltaTime;
        glow.Color = new ColorF(1, 1, 1, 0.55f + 0.45f * MathF.Sin(_time * 3.5f));
    }

    protected override void Enabled()
    {
        if (Owner.Get<UiImage>() is { } glow)
            glow.Color = new ColorF(1, 1, 1, 0.55f);
    }

    protected override void Disabled()
    {
        if (Owner.Get<UiImage>() is { } glow)
            glow.Color = ColorF.Clear;
    }
}
