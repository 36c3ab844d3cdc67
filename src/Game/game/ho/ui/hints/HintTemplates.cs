using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Components;

namespace MyGame.Ho.Ui;

/// <summary>The hints' effect templates: the bulb's light (a small bulb that becomes a glow over the object) and a
/// dart (which becomes a burst of sparkles where it struck).</summary>
public static class HintTemplates
{
    public const string BulbPath = "Ho/HintBulbEffect";
    public const string DartPath = "Ho/HintDartEffect";
    public const string BulbItemIcon = "art/items/hint_lamp.svg";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(BulbPath, BuildBulb);
        templates.Register(DartPath, BuildDart);
    }

    private static void BuildBulb(SceneObject root)
    {
        Root(root);
        Picture(root, "Flying", BulbItemIcon, new Vector2(84));
        var mark = new SceneObject("Mark", root);
        mark.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(280));
        mark.Add<GlowPulse>();
        // A soft glow under a ring with a clear centre: the object stays in view under the pointer.
        Picture(mark, "Glow", SearchArt.BulbGlow, new Vector2(280)).Alpha = 0.45f;
        Picture(mark, "Ring", SearchArt.BulbRing, new Vector2(240));
        root.Add<HintFlight>();
    }

    private static void BuildDart(SceneObject root)
    {
        Root(root);
        Picture(root, "Flying", SearchArt.Dart, new Vector2(124, 40));
        var burst = Picture(root, "Burst", SearchArt.SparkleA, new Vector2(150));
        burst.Owner.Add<GlowPulse>(p => p.Period = 0.4f);
        root.Add<HintFlight>(f => f.FaceHeading = true);
    }

    private static void Root(SceneObject root)
    {
        root.Add<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), pivot: new Vector2(0.5f));
        root.Add<UiCanvasGroup>(g =>
        {
            g.Interactable = false;
            g.BlocksPointer = false;
        });
    }

    private static UiImage Picture(SceneObject root, string name, string path, Vector2 size)
    {
        var picture = new SceneObject(name, root);
        picture.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, size);
        var image = KitPictures.Image(picture, path);
        image.HitTestTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}

/// <summary>A gentle breathing of scale, so a mark over an object catches the eye.</summary>
public sealed class GlowPulse : Component
{
    public float Period = 1.1f;
    public float Amount = 0.12f;

    private float _time;

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        var k = 1f + Amount * MathF.Sin(_time * MathF.Tau / Period);
        if (Owner.Get<UiRect>() is { } rect)
            rect.LocalScale = new Vector2(k);
    }
}
