using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Chapter;

/// <summary>
/// Where on screen a player's click would land on a widget: a point inside its rectangle whose topmost graphic is
/// the widget itself or one of its parts, so nothing else (a window, a lesson's dimming) takes the click.
/// </summary>
public static class Reach
{
    private const int Samples = 5;

    /// <summary>A clickable, shown, interactable button's click point; null when it is hidden or covered.</summary>
    public static Vector2? PointOn(EngineLoop loop, UiSelectable? widget)
    {
        if (widget is not { IsAlive: true } || !widget.Owner.ActiveInHierarchy || !widget.IsInteractable)
            return null;
        return PointOn(loop, widget.Owner);
    }

    /// <summary>A point inside the object's rectangle where a click reaches it (or one of its parts).</summary>
    public static Vector2? PointOn(EngineLoop loop, SceneObject? target)
    {
        if (target is not { IsAlive: true } || !target.ActiveInHierarchy || target.Get<UiRect>() is not { } rect)
            return null;
        var box = rect.ScreenRect;
        if (box.Width < 1 || box.Height < 1)
            return null;
        var ui = UiSystem.For(loop);
        // The middle first, then a ring of points towards the edges.
        foreach (var uv in Grid())
        {
            var point = new Vector2(box.X + uv.X * box.Width, box.Y + uv.Y * box.Height);
            if (!OnScreen(loop, point))
                continue;
            if (ui.Raycast(point) is { } hit && IsPartOf(hit.Graphic.Owner, target))
                return point;
        }
        return null;
    }

    public static bool OnScreen(EngineLoop loop, Vector2 point) =>
        point.X >= 1 && point.Y >= 1 && point.X <= loop.Screen.Width - 1 && point.Y <= loop.Screen.Height - 1;

    private static bool IsPartOf(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, target))
                return true;
        }
        return false;
    }

    private static IEnumerable<Vector2> Grid()
    {
        var points = new List<Vector2>();
        for (var i = 0; i < Samples; i++)
        for (var j = 0; j < Samples; j++)
            points.Add(new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples));
        return points.OrderBy(p => Vector2.DistanceSquared(p, new Vector2(0.5f)));
    }
}
