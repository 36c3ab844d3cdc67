using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;

namespace MyGame.Ho.Ui;

/// <summary>The "Ho/Misclick" template: a red cross that pops where a penalised miss landed and goes again.</summary>
public static class MisclickEffectTemplate
{
    public const string Path = "Ho/Misclick";
    public const string ControllerName = "ho_misclick";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(120, 120), pivot: new Vector2(0.5f));
        var mark = new SceneObject("Mark", root);
        mark.Add<UiRect>().Stretch();
        mark.Add<UiImage>(i =>
        {
            i.Sprite = root.Loop.Pictures.LoadSprite(SearchArt.Misclick);
            i.HitTestTarget = false;
        });
        root.Add<AnimationPlayer>(a => a.ControllerName = ControllerName);
        root.Add<AnimStopAction>();
        root.Add<Indicator>(i => i.Id = Indicator.Misclick);
    }
}
