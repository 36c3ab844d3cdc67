/*
 * Swells a target's rect to 1.14 in 0.2 seconds and settles it in 0.3, or does nothing if the
 * target is dead or has no UiRect.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Tweening;

namespace MyGame.Hub.Ui;

/// <summary>The "look at me" pulse of the hall's buttons: a quick swell and settle.</summary>
public static class HubPulse
{
    public const float Seconds = 0.5f;

    public static void Play(SceneObject target)
    {
        if (!target.IsAlive || target.Get<UiRect>() is not { } rect)
            return;
        // The end scale is fixed, so a pulse started mid-swell still settles at 1.
        var baseScale = Vector2.One;
        var sequence = Tweens.Sequence().LinkTo(target);
        sequence.Append(Tweens.Vector2(() => rect.LocalScale, v => rect.LocalScale = v, baseScale * 1.14f, Seconds * 0.4f).SetEase(Ease.OutQuad));
        sequence.Append(Tweens.Vector2(() => rect.LocalScale, v => rect.LocalScale = v, baseScale, Seconds * 0.6f).SetEase(Ease.OutBack));
    }
}
