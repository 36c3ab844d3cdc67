using System.Numerics;

namespace Zeph.Engine.Interface;

/// <summary>
/// Children one after another along an axis with spacing between. Along the axis a child keeps its size, or takes
/// its preferred size (nothing for an empty element) when the group controls that side, plus an even share of the
/// free space when it also expands; across, it keeps its size, takes its preferred size, or fills the group when
/// it also expands. The block is aligned by <see cref="UiLayoutGroup.ChildAlignment"/>.
/// </summary>
public abstract class UiLinearLayout : UiLayoutGroup
{
    private readonly List<Vector2> _sizes = [];

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Controlled children share out the free space along the axis, or fill the group across it.</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 lays out along x, 1 along y (downwards).</summary>
    protected abstract int Axis { get; }

    internal override Vector2 PreferredSize(UiRect group, IReadOnlyList<UiRect> children)
    {
        var main = 0f;
        var cross = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], float.NaN);
            main += s[Axis];
            cross = MathF.Max(cross, s[1 - Axis]);
        }
        if (children.Count > 1)
            main += Spacing * (children.Count - 1);
        var size = Axis == 0 ? new Vector2(main, cross) : new Vector2(cross, main);
        return size + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    internal override void Arrange(UiRect group, IReadOnlyList<UiRect> children)
    {
        var inner = group.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var align = ChildAlignment.FromTopLeft();
        _sizes.Clear();
        var total = 0f;
        var controlled = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var s = ChildSize(children[i], inner[1 - Axis]);
            _sizes.Add(s);
            total += s[Axis];
            if (Controls(Axis))
                controlled++;
        }
        if (children.Count > 1)
            total += Spacing * (children.Count - 1);
        var free = inner[Axis] - total;
        var share = free > 0 && Expands(Axis) && controlled > 0 ? free / children.Count : 0;
        var pen = free > 0 && share == 0 ? free * align[Axis] : 0;
        var origin = new Vector2(Padding.Left, Padding.Top);
        for (var i = 0; i < children.Count; i++)
        {
            var s = _sizes[i];
            if (share > 0)
                s[Axis] += share;
            var crossOffset = (inner[1 - Axis] - s[1 - Axis]) * align[1 - Axis];
            var at = Axis == 0 ? new Vector2(pen, crossOffset) : new Vector2(crossOffset, pen);
            Put(group, children[i], origin + at, s);
            pen += s[Axis] + Spacing;
        }
    }

    /// <summary>A child's size in the group; NaN across means "not yet known" (preferred sizes).</summary>
    private Vector2 ChildSize(UiRect child, float crossSpace)
    {
        var current = child.Size;
        var size = current;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Controls(axis))
                continue;
            if (axis != Axis && Expands(axis) && !float.IsNaN(crossSpace))
                size[axis] = crossSpace;
            else
                size[axis] = axis == 0
                    ? UiLayout.PreferredWidth(child, emptyKeepsSize: false)
                    : UiLayout.PreferredHeight(child, size.X, emptyKeepsSize: false);
        }
        return size;
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
}
