using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;

namespace MyGame.Ho.Ui;

/// <summary>The "Ho/Item" template: a root with the object's component, its marker and two shadow pictures, and a
/// child with the picture and the tap area.</summary>
public static class HoItemTemplate
{
    public const string Path = "Ho/Item";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        var shadow = new SceneObject("Shadow", root).Add<SpriteRenderer>();
        var subShadow = new SceneObject("SubShadow", root).Add<SpriteRenderer>();
        var image = new SceneObject("Image", root) { Tag = HoItem.Tag };
        var renderer = image.Add<SpriteRenderer>();
        var area = image.Add<HitArea>();
        var indicator = root.Add<Indicator>();
        root.Add<HoItem>(item =>
        {
            item.objectImage = renderer;
            item.shadowImage = shadow;
            item.subShadowImage = subShadow;
            item.collider = area;
            item._indicator = indicator;
        });
    }
}
