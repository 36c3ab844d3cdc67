using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Hub.Ui;

/// <summary>The pointer arrow over a bar button bobs gently while it is shown.</summary>
public sealed class HubArrowBob : Component
{
    private Vector2 _home;
    private float _time;

    protected override void FirstUpdate() => _home = Owner.Get<UiRect>()?.AnchoredPosition ?? Vector2.Zero;

    protected override void Update()
    {
        if (Owner.Get<UiRect>() is not { } rect)
            return;
        _time += Clock.DeltaTime;
        rect.AnchoredPosition = _home + new Vector2(0, 12 * MathF.Abs(MathF.Sin(_time * 3.2f)));
    }
}
