/*
 * Scatters short-lived sprites around a look of the hall. Sparkles and Dust turn an index into a
 * start, an end, a scale and a delay, and Spawn makes one object from them, tweens it and destroys
 * it at the end. HubLook passes its own parent where it has one, so the sprites can outlive the
 * look they surround.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tweening;

namespace MyGame.Hub.Ui;

/// <summary>The renovation's little effects in the hall: dust where an old look goes, sparkles where a new one
/// arrives. Positions follow a fixed pattern, so every run looks the same.</summary>
public static class HubEffects
{
    public const float SparkleSeconds = 1.1f;
    public const int SparkleCount = 18;
    public const int DustCount = 9;

    public static void Sparkles(SceneObject parent, Vector3 centre, Vector2 size, int order)
    {
        var sprite = parent.Loop.Pictures.LoadSprite(HubArt.Sparkle);
        for (var i = 0; i < SparkleCount; i++)
        {
            var angle = i * 2.39996f; // the golden angle spreads them evenly without a random source
            // 7 and 18 share no factor, so the remainders 0 to 17 each come up once and reach runs
            // from 0.35 to about 0.96 without repeats; i = 1 gives 7/18, about 0.60.
            var reach = 0.35f + 0.65f * ((i * 7 % SparkleCount) / (float)SparkleCount);
            var to = centre + new Vector3(MathF.Cos(angle) * size.X * 0.55f * reach, MathF.Sin(angle) * size.Y * 0.55f * reach, 0);
            var from = centre + (to - centre) * 0.25f;
            var scale = 0.9f + 0.8f * ((i * 5 % 7) / 7f);
            Spawn(parent, sprite, from, to, scale, order, i * 0.035f, SparkleSeconds, spin: 160);
        }
    }

    public static void Dust(SceneObject parent, Vector3 centre, Vector2 size, int order)
    {
        var sprite = parent.Loop.Pictures.LoadSprite(HubArt.Dust);
        for (var i = 0; i < DustCount; i++)
        {
            // Spreads the puffs evenly over 90% of the width: i = 0, 4 and 8 give -0.45, 0 and
            // 0.45 of it. The divisor needs DustCount above 1.
            var x = (i / (float)(DustCount - 1) - 0.5f) * size.X * 0.9f;
            var from = centre + new Vector3(x, -size.Y * 0.38f, 0);
            var to = from + new Vector3(x * 0.25f, size.Y * (0.15f + 0.1f * (i % 3)), 0);
            Spawn(parent, sprite, from, to, 0.8f + 0.25f * (i % 4), order, 0.15f + i * 0.02f, 0.8f, spin: 30);
        }
    }

    private static void Spawn(SceneObject parent, Sprite sprite, Vector3 from, Vector3 to, float scale, int order,
        float delay, float seconds, float spin)
    {
        var obj = new SceneObject("Effect", parent);
        obj.Transform.LocalPosition = from;
        obj.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var renderer = obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.OrderInLayer = order;
            // Keeps the sprite invisible while its delay runs.
            r.Tint = ColorF.White.WithAlpha(0);
        });
        var t = obj.Transform;
        Tweens.Float(() => 0f, k =>
        {
            t.LocalPosition = Vector3.Lerp(from, to, 1 - (1 - k) * (1 - k));
            var grow = k < 0.3f ? k / 0.3f : 1;
            t.LocalScale = new Vector3(scale * grow, scale * grow, 1);
            t.LocalEuler = new Vector3(0, 0, spin * k);
            // Both branches give 1 at k = 0.3, so the fade turns without a jump.
            renderer.Tint = ColorF.White.WithAlpha(k < 0.3f ? k / 0.3f : (1 - k) / 0.7f);
        }, 1f, seconds).SetDelay(delay).LinkTo(obj).OnComplete(() => obj.Destroy());
    }
}
