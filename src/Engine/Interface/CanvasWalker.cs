using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Interface;

/// <summary>
/// Walks a sorting canvas's tree in hierarchy order (parents before children, children in sibling order),
/// carrying the screen and world matrices, group opacity and switches and mask clipping down to each graphic.
/// Drawing and hit testing share it, so what is hit is exactly what is drawn. Inactive objects and canvases that
/// sort on their own are skipped with everything below them.
/// </summary>
internal static class CanvasWalker
{
    public delegate void Visitor(UiGraphic graphic, in UiDrawContext context);

    public static void Draw(Canvas canvas, DrawList list)
    {
        Walk(canvas, (UiGraphic g, in UiDrawContext c) =>
        {
            if (!g.IsEnabled)
                return;
            // Whatever a mask hides entirely is not drawn at all (nor its text drawn into a picture).
            if (c.Clip is { } clip && UiMath.Intersect(clip, UiMath.Bounds(g.Rect.Rect, c.Screen)) is { Width: <= 0 } or { Height: <= 0 })
                return;
            g.Emit(c, list);
        });
    }

    public static void Walk(Canvas canvas, Visitor visit)
    {
        var root = canvas.RootCanvas;
        root.SyncToCamera();
        var start = new UiDrawContext(
            canvas, root.CanvasToScreenMatrix, root.Transform.WorldMatrix, 1f, true, true, null, 0);
        var sequence = 0;
        if (canvas == root)
        {
            VisitObject(canvas.Owner, start, isRoot: true, canvas, visit, ref sequence);
            return;
        }
        // A canvas sorting on its own still inherits what lies above it.
        var chain = new List<SceneObject>();
        for (var o = canvas.Owner.Parent; o is not null && o != root.Owner; o = o.Parent)
            chain.Add(o);
        var context = Enter(root.Owner, start, isRoot: true, out var clipForChildren);
        context = context with { Clip = clipForChildren };
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            context = Enter(chain[i], context, isRoot: false, out clipForChildren);
            context = context with { Clip = clipForChildren };
        }
        VisitObject(canvas.Owner, context, isRoot: false, canvas, visit, ref sequence);
    }

    private static void VisitObject(SceneObject obj, in UiDrawContext parent, bool isRoot, Canvas walked,
        Visitor visit, ref int sequence)
    {
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
        if (!isRoot && obj != walked.Owner && obj.Get<Canvas>() is { IsEnabled: true, OverrideSorting: true })
            return;
        var context = Enter(obj, parent, isRoot, out var clipForChildren);
        var components = obj.Components;
        var hidden = obj.Get<UiMask>() is { IsEnabled: true, ShowGraphic: false };
        for (var i = 0; i < components.Count && !hidden; i++)
            if (components[i] is UiGraphic { IsAlive: true } graphic)
                visit(graphic, context with { Sequence = sequence++ });
        var children = obj.Children;
        if (children.Count == 0)
            return;
        var below = context with { Clip = clipForChildren };
        for (var i = 0; i < children.Count; i++)
            VisitObject(children[i], below, isRoot: false, walked, visit, ref sequence);
    }

    private static UiDrawContext Enter(SceneObject obj, in UiDrawContext parent, bool isRoot, out Mathematics.RectF? clipForChildren)
    {
        var context = parent;
        if (!isRoot)
        {
            var local = obj.Transform.LocalMatrix;
            context = context with { Screen = local * parent.Screen, World = local * parent.World };
        }
        clipForChildren = context.Clip;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvasGroup { IsAlive: true, IsEnabled: true } group:
                    context = group.IgnoreParentGroups
                        ? context with { Alpha = group.Alpha, Interactable = group.Interactable, BlocksPointer = group.BlocksPointer }
                        : context with
                        {
                            Alpha = context.Alpha * group.Alpha,
                            Interactable = context.Interactable && group.Interactable,
                            BlocksPointer = context.BlocksPointer && group.BlocksPointer,
                        };
                    break;
                case UiMask { IsAlive: true, IsEnabled: true } when obj.Get<UiRect>() is { } rect:
                    var bounds = UiMath.Bounds(rect.Rect, context.Screen);
                    clipForChildren = clipForChildren is { } outer ? UiMath.Intersect(outer, bounds) : bounds;
                    break;
            }
        }
        return context;
    }

    /// <summary>The screen point in the graphic's local units, and whether it is inside its rectangle and
    /// clipping.</summary>
    public static bool Contains(UiGraphic graphic, in UiDrawContext context, Vector2 screen)
    {
        if (context.Clip is { } clip && !clip.Contains(screen))
            return false;
        if (!Matrix3x2.Invert(context.Screen, out var inverse))
            return false;
        return graphic.Rect.Rect.Contains(Vector2.Transform(screen, inverse));
    }
}
