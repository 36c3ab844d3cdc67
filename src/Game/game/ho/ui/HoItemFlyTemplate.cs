/*
 * Builds the object that HoSceneView sends from a found item's place to its list slot. Register
 * stores Build under the path, and Build wires an icon child, the animation parts and two emitters
 * into one HoItemFly on the root. That component then drives everything: it moves the emitters,
 * starts them and releases them when it is destroyed.
 */
using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Particles;
using Zeph.Engine.Resources;

namespace MyGame.Ho.Ui;

/// <summary>The "Ho/ItemFly" template: the flying picture with its animations, and two sparkle trails drawn in the
/// world (made beside it, as interface objects are not drawn by the particle pass).</summary>
public static class HoItemFlyTemplate
{
    public const string Path = "Ho/ItemFly";
    public const string ControllerName = "ho_item_fly";
    public const int TrailOrder = 2000;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        // The bottom-left anchor makes AnchoredPosition match the interface units HoItemFly works
        // out from the screen, and the centred pivot puts the picture's middle on that point.
        root.Add<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), pivot: new Vector2(0.5f));
        var iconObject = new SceneObject("Icon", root);
        iconObject.Add<UiRect>();
        var icon = iconObject.Add<UiImage>(i =>
        {
            i.HitTestTarget = false;
            i.PreserveAspect = true;
        });
        var animator = root.Add<AnimationPlayer>(a => a.ControllerName = ControllerName);
        var relay = root.Add<AnimStopAction>();
        var sparkles = Trail(root, "Trail", SearchArt.SparkleA, ColorF.FromHex("#fff3b0"), 24f, new ValueRange(0.25f, 0.5f));
        var glints = Trail(root, "Glints", SearchArt.SparkleB, ColorF.FromHex("#ffd27a"), 14f, new ValueRange(0.2f, 0.35f));
        root.Add<HoItemFly>(f =>
        {
            f._icon = icon;
            f._animator = animator;
            f._anim = relay;
            f._effect = sparkles;
            f._effect1 = glints;
        });
    }

    private static ParticleEmitter Trail(SceneObject root, string name, string picture, ColorF colour, float rate, ValueRange size)
    {
        // Created in the scene and not under the root, so destroying the flight leaves the last
        // particles to finish; HoItemFly must stop the emitter itself.
        var trail = root.Scene.CreateObject(name);
        return trail.Add<ParticleEmitter>(e =>
        {
            e.Sprite = root.Loop.Pictures.LoadSprite(picture);
            e.OrderInLayer = TrailOrder;
            e.PlayOnCreate = false;
            e.EmissionRate = rate;
            e.Lifetime = new ValueRange(0.35f, 0.6f);
            e.StartSpeed = new ValueRange(0.2f, 0.8f);
            e.Spread = 360;
            e.SpawnRadius = 0.15f;
            e.StartSize = size;
            e.Spin = new ValueRange(-200, 200);
            // HoItemFly.Init keeps this colour as full strength and scales its alpha near the
            // slot, while AlphaOverLife fades each particle separately.
            e.StartColour = colour;
            e.SizeOverLife = LifeCurve.Linear(1f, 0.2f);
            e.AlphaOverLife = LifeCurve.Linear(1f, 0f);
        });
    }
}
