using System.Numerics;
using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>
/// Places the active children of its element (in sibling order, skipping those that ignore layout) inside its
/// rectangle less the padding. Placed children are anchored to the group's top left.
/// </summary>
public abstract class UiLayoutGroup : Component
{
    public UiPadding Padding { get; set; }

    public UiAlign ChildAlignment { get; set; } = UiAlign.UpperLeft;

    /// <summary>Sets each child's rectangle: the top-left corner given from the group's top-left corner (y down)
    /// and the size.</summary>
    internal abstract void Arrange(UiRect group, IReadOnlyList<UiRect> children);

    internal abstract Vector2 PreferredSize(UiRect group, IReadOnlyList<UiRect> children);

    internal static void Put(UiRect group, UiRect child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(topLeft.X + child.Pivot.X * size.X, -(topLeft.Y + (1 - child.Pivot.Y) * size.Y));
    }
}
