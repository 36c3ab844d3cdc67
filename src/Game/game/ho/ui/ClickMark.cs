using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Ho.Ui;

/// <summary>Builds a mark shown where a click landed: one picture that takes no clicks, played by its animation
/// controller and gone when the animation ends.</summary>
public static class ClickMark
{
    public static void Build(SceneObject root, float size, string childName, string picture, string controllerName)
    {
        root.Add<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(size, size), pivot: new Vector2(0.5f));
        var mark = new SceneObject(childName, root);
        mark.Add<UiRect>().Stretch();
        mark.Add<UiImage>(i =>
        {
            i.Sprite = root.Loop.Pictures.LoadSprite(picture);
            i.HitTestTarget = false;
        });
        root.Add<AnimationPlayer>(a => a.ControllerName = controllerName);
        root.Add<AnimStopAction>();
    }
}
