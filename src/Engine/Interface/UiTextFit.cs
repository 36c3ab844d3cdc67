using System.Numerics;
using System.Text;
using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>A shown text whose laid-out lines do not fit its box: cut at the edge, ended in an ellipsis, or
/// fitted down to its smallest size and still too big.</summary>
public sealed record ClippedText(UiText Text, string Path, Vector2 Box, Vector2 Needed, float FontSize, bool Ellipsis)
{
    public override string ToString()
    {
        var shown = Text.Text.Replace('\n', ' ');
        if (shown.Length > 60)
            shown = shown[..57] + "...";
        var why = Ellipsis ? "ends in an ellipsis" : $"needs {Needed.X:0}x{Needed.Y:0}";
        return $"'{Path}' \"{shown}\" at {FontSize:0.#} px {why} in a {Box.X:0}x{Box.Y:0} box";
    }
}

/// <summary>
/// Finds the texts on screen whose lines do not fit their boxes, after a layout pass, walking the canvases as
/// drawing does: what is inactive, switched off, fully transparent or hidden entirely by a mask is not shown and
/// not checked. A text cut by a scrolling mask is fine; a text cut by its own box is not.
/// </summary>
public static class UiTextFit
{
    /// <summary>Every clipped text on the loop's canvases.</summary>
    public static IReadOnlyList<ClippedText> Find(EngineLoop loop) => Find(loop, null);

    /// <summary>The clipped texts on screen at or below <paramref name="root"/> (a window, a panel).</summary>
    public static IReadOnlyList<ClippedText> Find(SceneObject root) => Find(root.Loop, root);

    private static List<ClippedText> Find(EngineLoop loop, SceneObject? root)
    {
        var ui = UiSystem.For(loop);
        ui.LayoutNow();
        var found = new List<ClippedText>();
        foreach (var canvas in ui.Canvases.ToList())
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsSortingRoot)
                continue;
            CanvasWalker.Walk(canvas, (UiGraphic g, in UiDrawContext c) =>
            {
                if (g is not UiText text || !text.IsEnabled || text.Text.Length == 0 || c.Alpha * text.Color.A <= 0)
                    return;
                if (c.Clip is { } clip && UiMath.Intersect(clip, UiMath.Bounds(g.Rect.Rect, c.Screen)) is { Width: <= 0 } or { Height: <= 0 })
                    return;
                if (root is not null && !IsUnder(text.Owner, root))
                    return;
                if (Check(text) is { } clipped)
                    found.Add(clipped);
            });
        }
        return found;
    }

    /// <summary>The text's fault when its laid-out lines do not fit its box; null when they do.</summary>
    public static ClippedText? Check(UiText text)
    {
        var layout = text.Layout;
        var ellipsis = layout.Lines.Any(l => l.EndsWithEllipsis);
        if (layout.Fits && !ellipsis)
            return null;
        return new ClippedText(text, PathOf(text.Owner), new Vector2(layout.BoxWidth, layout.BoxHeight),
            new Vector2(layout.ContentWidth, layout.ContentHeight), layout.FontSize, ellipsis);
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root)
                return true;
        return false;
    }

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
            names.Add(o.Name);
        names.Reverse();
        return new StringBuilder().AppendJoin('/', names).ToString();
    }
}
