/*
 * Sizes and positions a canvas's elements from the top down. Visit handles one element's children
 * in a fixed order: fitters set sizes, the layout group arranges, then each child's position is
 * applied and its own children are visited with its final size. PreferredWidth and PreferredHeight
 * measure the other way, asking a group about its children before those have been visited. The
 * child lists used along the way come from a pool for each thread.
 */
using System.Numerics;
using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>
/// The layout pass: from a root canvas down, each element's fitted children are sized, its layout group places
/// them, and every child's transform takes the position its anchors give, so world positions are current before
/// drawing.
/// </summary>
internal static class UiLayout
{
    /// <summary>
    /// Created in Rent, because an initializer on a thread-static field runs on one thread only.
    /// </summary>
    [ThreadStatic]
    private static Stack<List<UiRect>>? _pool;

    public static void LayoutCanvas(Canvas canvas)
    {
        canvas.SyncToCamera();
        Visit(canvas.Rect, canvas.Size);
    }

    private static void Visit(UiRect rect, Vector2 size)
    {
        var children = Rent();
        try
        {
            // Children that ignore layout are collected too, since they still need fitting,
            // positioning and a visit; only the group's list below leaves them out.
            CollectChildren(rect.Owner, children, forGroup: false);
            if (children.Count == 0)
                return;
            // Must come before the group arranges, so that it sees the fitted sizes.
            foreach (var child in children)
                ApplyFitter(child, size);
            if (rect.Owner.Get<UiLayoutGroup>() is { IsEnabled: true } group)
            {
                var placed = Rent();
                foreach (var child in children)
                    if (!(child.Owner.Get<UiLayoutElement>() is { IsEnabled: true, IgnoreLayout: true }))
                        placed.Add(child);
                group.Arrange(rect, placed);
                Return(placed);
            }
            foreach (var child in children)
            {
                child.ApplyPosition(size, rect.Pivot);
                Visit(child, child.SizeIn(size));
            }
        }
        finally
        {
            // Runs on the early return as well. Each level of the recursion holds its own list
            // until its subtree is done.
            Return(children);
        }
    }

    private static void ApplyFitter(UiRect rect, Vector2 parentSize)
    {
        if (rect.Owner.Get<UiContentSizeFitter>() is not { IsEnabled: true } fitter)
            return;
        // An element's size is its anchor span plus its size delta, so the span is taken off the
        // wanted size: stretched over a 400 wide parent and wanting 300, it gets a delta of -100.
        var span = (rect.AnchorMax - rect.AnchorMin) * parentSize;
        var delta = rect.SizeDelta;
        if (fitter.Horizontal == UiFit.Preferred)
            delta.X = PreferredWidth(rect) - span.X;
        // Height comes second because content such as wrapped text needs the width, here the one
        // just settled.
        if (fitter.Vertical == UiFit.Preferred)
            delta.Y = PreferredHeight(rect, span.X + delta.X) - span.Y;
        rect.SizeDelta = delta;
    }

    /// <summary>What an element wants across: its layout element's say, its group's children, its content's;
    /// for an empty element its current width, or nothing when <paramref name="emptyKeepsSize"/> is false (a
    /// group sharing out space).</summary>
    public static float PreferredWidth(UiRect rect, bool emptyKeepsSize = true)
    {
        var obj = rect.Owner;
        // A negative width, the default, means no say, while 0 is a real answer that hides the
        // group and content below.
        if (obj.Get<UiLayoutElement>() is { IsEnabled: true, PreferredWidth: >= 0 } element)
            return element.PreferredWidth;
        if (obj.Get<UiLayoutGroup>() is { IsEnabled: true } group)
            return WithChildren(rect, group).X;
        if (obj.Get<IUiLayoutContent>() is { } content)
            return content.PreferredWidth;
        return emptyKeepsSize ? rect.Size.X : 0;
    }

    /// <summary>
    /// Asks in the same order as the width; only content makes use of the given width.
    /// </summary>
    public static float PreferredHeight(UiRect rect, float width, bool emptyKeepsSize = true)
    {
        var obj = rect.Owner;
        if (obj.Get<UiLayoutElement>() is { IsEnabled: true, PreferredHeight: >= 0 } element)
            return element.PreferredHeight;
        if (obj.Get<UiLayoutGroup>() is { IsEnabled: true } group)
            return WithChildren(rect, group).Y;
        if (obj.Get<IUiLayoutContent>() is { } content)
            return content.PreferredHeightAt(width);
        return emptyKeepsSize ? rect.Size.Y : 0;
    }

    private static Vector2 WithChildren(UiRect rect, UiLayoutGroup group)
    {
        var children = Rent();
        // Leaves out the same children as the arranging step, so a group is measured by what it
        // will place.
        CollectChildren(rect.Owner, children, forGroup: true);
        var size = group.PreferredSize(rect, children);
        Return(children);
        return size;
    }

    private static void CollectChildren(SceneObject obj, List<UiRect> into, bool forGroup)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Inactive children take no space, and a child without a rectangle is skipped together
            // with everything under it.
            if (!child.IsAlive || !child.ActiveSelf || child.Get<UiRect>() is not { } rect)
                continue;
            if (forGroup && child.Get<UiLayoutElement>() is { IsEnabled: true, IgnoreLayout: true })
                continue;
            into.Add(rect);
        }
    }

    private static List<UiRect> Rent()
    {
        _pool ??= new Stack<List<UiRect>>();
        return _pool.Count > 0 ? _pool.Pop() : [];
    }

    private static void Return(List<UiRect> list)
    {
        // Emptied before it goes back, so Rent hands out empty lists and the pool keeps no
        // elements alive. The caller must not use the list afterwards.
        list.Clear();
        _pool!.Push(list);
    }
}
