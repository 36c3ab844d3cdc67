/*
 * Shapes a tween's progress with a formula picked by the ease. Evaluate settles both ends first,
 * so the formulas only see values between them, and rounding cannot shift the start or finish.
 */
namespace Zeph.Engine.Tweening;

/// <summary>Maps linear progress 0..1 through an <see cref="Ease"/>; every ease starts at 0 and ends at 1.</summary>
public static class Easing
{
    /// <summary>
    /// Makes the back eases swing about 10% past the range: InBack dips to roughly -0.1 near t =
    /// 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        // InOut eases join two mirrored halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at
        // 0.75. An unlisted ease runs linearly.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Square(-2 * t + 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Cube(1 - t),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Cube(-2 * t + 2) / 2,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1 + (BackOvershoot + 1) * Cube(t - 1) + BackOvershoot * Square(t - 1),
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
