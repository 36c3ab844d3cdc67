/*
 * Builds the level's bottom button row and later ties its zoom buttons to the camera. Build makes
 * two hint cells through Hint and three zoom buttons through Zoom, then hands them back in a
 * Buttons record. Wire takes that record once a CameraController exists, so building needs no
 * camera. The hint buttons get their press handling from HintView itself, which also decides from
 * the held count which of a cell's marks is visible.
 */
using System.Numerics;
using MyGame.ZephCamera;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Components;

namespace MyGame.Ho.Ui;

/// <summary>
/// The bottom band's buttons: the bulb and the darts in the middle, and at the right the camera's zoom-out, "whole
/// scene" and zoom-in buttons.
/// </summary>
public static class HoBottomBand
{
    public const string HintAnimator = "hint_button";
    /// <summary>
    /// At x -92 and 92 from the middle, a width of 132 spans -158 to -26 and 26 to 158, leaving 52
    /// between the hints.
    /// </summary>
    public static readonly Vector2 HintSize = new(132, 137);
    /// <summary>
    /// Zoom places by the right edge: at -232, -132 and -32 a width of 84 leaves 16 between
    /// neighbours. A wider button needs new offsets in Build.
    /// </summary>
    public static readonly Vector2 ZoomSize = new(84, 88);

    /// <summary>
    /// Build fills Hints with the bulb first and the darts second, so code that indexes the array
    /// depends on that order.
    /// </summary>
    public sealed record Buttons(HintView[] Hints, UiButton ZoomOut, UiButton ZoomWhole, UiButton ZoomIn);

    public static Buttons Build(SceneObject bottom, UiRect effects)
    {
        var bulb = Hint<HintBulb>(bottom, "HintBulb", -92, effects, HintTemplates.BulbPath, 1500f);
        // The first search's lesson points at the bulb.
        bulb.Owner.Add<Indicator>(i => i.Id = Indicator.Lamp);
        var darts = Hint<HintDarts>(bottom, "HintDarts", 92, effects, HintTemplates.DartPath, 2200f);
        var zoomOut = Zoom(bottom, "ZoomOut", SearchArt.ZoomOut, -232);
        var whole = Zoom(bottom, "ZoomWhole", SearchArt.ZoomWhole, -132);
        var zoomIn = Zoom(bottom, "ZoomIn", SearchArt.ZoomIn, -32);
        return new Buttons([bulb, darts], zoomOut, whole, zoomIn);
    }

    /// <summary>The zoom buttons go through the camera's own steps, so its limits and lesson mode hold.</summary>
    public static void Wire(Buttons buttons, CameraController camera)
    {
        // Each call adds listeners and removes none, so wire a set of buttons once; a second call
        // would make one press zoom two steps.
        buttons.ZoomIn.OnClick.Add(() => camera.StepZoom(1));
        buttons.ZoomOut.OnClick.Add(() => camera.StepZoom(-1));
        buttons.ZoomWhole.OnClick.Add(camera.ShowWholeScene);
    }

    private static T Hint<T>(SceneObject bottom, string name, float x, UiRect effects, string effect, float speed)
        where T : HintView, new()
    {
        var cell = new SceneObject(name, bottom);
        cell.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(x, 10), HintSize, pivot: new Vector2(0.5f, 0));
        var frame = KitPictures.Image(cell, SearchArt.HintFrame);
        var button = cell.Add<UiButton>();
        button.TargetGraphic = frame;
        // No path is given because HintView.UpdateView sets the sprite from the hint's data.
        var icon = Picture(cell, "Icon", null, new Vector2(0.5f), new Vector2(0, 4), new Vector2(84));
        // Lock, buy mark and count badge share one corner, since UpdateView shows just one: a
        // count of -1 shows the lock, 0 the buy mark, 3 the badge.
        var locked = Picture(cell, "Lock", SearchArt.Padlock, new Vector2(1, 0), new Vector2(-22, 22), new Vector2(52)).Owner;
        var buy = Picture(cell, "Buy", SearchArt.BuyPlus, new Vector2(1, 0), new Vector2(-20, 20), new Vector2(50)).Owner;
        var count = Picture(cell, "Count", SearchArt.CountBadge, new Vector2(1, 0), new Vector2(-20, 22), new Vector2(50, 52)).Owner;
        var number = new SceneObject("Number", count);
        number.Add<UiRect>().Stretch(left: 4, bottom: 6, right: 4, top: 4);
        var counter = number.Add<UiText>(t => t.Style = SearchArt.Count);
        var animator = cell.Add<AnimationPlayer>(a => a.ControllerName = HintAnimator);
        // HintView.Init looks for this on the animator's own object. Without it the end of the use
        // animation would not reach CompleteAnimation, and the button would stay off after a use.
        cell.Add<AnimStopAction>();
        // Added last, when the parts it refers to exist. HintView.Created already reads _button,
        // so the fields are filled in this callback.
        return cell.Add<T>(h =>
        {
            h._button = button;
            h._icon = icon;
            h._lock = locked;
            h._buy = buy;
            h._count = count;
            h._counter = counter;
            h._animator = animator;
            h._container = effects;
            h._effectTemplate = effect;
            h._speed = speed;
        });
    }

    private static UiButton Zoom(SceneObject bottom, string name, string picture, float x)
    {
        var holder = new SceneObject(name, bottom);
        holder.Add<UiRect>().Place(new Vector2(1, 0), new Vector2(x, 22), ZoomSize, pivot: new Vector2(1, 0));
        var image = KitPictures.Image(holder, picture);
        var button = holder.Add<UiButton>();
        button.TargetGraphic = image;
        return button;
    }

    private static UiImage Picture(SceneObject parent, string name, string? path, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Add<UiRect>().Place(anchor, at, size);
        var image = path is null ? obj.Add<UiImage>() : KitPictures.Image(obj, path);
        // The picture takes no hits, so a press on the icon or a mark is left to the button's
        // frame.
        image.HitTestTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
