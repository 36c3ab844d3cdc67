using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;

namespace MyGame.Ho.Ui;

/// <summary>The "Ho/MissRipple" template: a small hollow ring that widens and fades where a free miss landed. It
/// takes no clicks and is gone in under half a second, so it never hides or blocks an object.</summary>
public static class MissRippleTemplate
{
    public const string Path = "Ho/MissRipple";
    public const string ControllerName = "ho_miss_ripple";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(72, 72), pivot: new Vector2(0.5f));
        var ring = new SceneObject("Ring", root);
        ring.Add<UiRect>().Stretch();
        ring.Add<UiImage>(i =>
        {
            i.Sprite = root.Loop.Pictures.LoadSprite(SearchArt.MissRipple);
            i.HitTestTarget = false;
        });
        root.Add<AnimationPlayer>(a => a.ControllerName = ControllerName);
        root.Add<AnimStopAction>();
    }
}
