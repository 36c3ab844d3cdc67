using System.Numerics;
using Zeph.Engine.Interface;

namespace MyGame.Narrative;

/// <summary>The story windows are composed on a 1920 x 1080 stage standing on the bottom edge of the window; a
/// window wider than 16:9 is shorter than the stage in canvas units, so the stage shrinks until it fits.</summary>
public static class NarrativeStage
{
    public static readonly Vector2 Size = new(1920, 1080);

    /// <summary>A stage under <paramref name="parent"/>, anchored at its bottom centre.</summary>
    public static UiRect Add(Zeph.Engine.Core.SceneObject parent)
    {
        var stage = new Zeph.Engine.Core.SceneObject("Stage", parent);
        return stage.Add<UiRect>().Place(new Vector2(0.5f, 0), Vector2.Zero, Size);
    }

    /// <summary>The scale that fits the stage into the parent: 1 at 16:9 and taller.</summary>
    public static float ScaleFor(Vector2 parentSize) =>
        parentSize.Y <= 0 ? 1 : Math.Clamp(Math.Min(parentSize.Y / Size.Y, parentSize.X / Size.X), 0.1f, 1f);

    public static void Fit(UiRect? stage)
    {
        if (stage?.ParentRect is not { } parent)
            return;
        var scale = ScaleFor(parent.Size);
        if (stage.LocalScale.X != scale)
            stage.LocalScale = new Vector2(scale);
    }
}
