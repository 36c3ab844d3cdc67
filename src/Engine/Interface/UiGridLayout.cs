/*
 * Lays children out in a grid of equal cells. Shape turns a cell count and a group size into
 * columns and rows, and Block turns those into the space the cells cover. PreferredSize reports
 * that space plus padding, while Arrange uses the same two steps to align the block in the group
 * and put each child in its cell. Nothing is cached, so changed properties take effect at the next
 * call.
 */
using System.Numerics;

namespace Zeph.Engine.Interface;

/// <summary>
/// Children in cells of one size, in rows (or columns, when the start axis is vertical) from a start corner,
/// with spacing between; every child takes the cell's size. Code that sizes the container itself reads
/// <see cref="CellSize"/>, <see cref="Spacing"/> and <see cref="Shape"/>.
/// </summary>
public sealed class UiGridLayout : UiLayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public UiGridCorner StartCorner { get; set; }

    /// <summary>True fills columns first (top to bottom), false fills rows first.</summary>
    public bool VerticalStartAxis { get; set; }

    public UiGridConstraint Constraint { get; set; }

    /// <summary>
    /// Read only under a fixed constraint; values below 1 count as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns and rows for a number of cells in a group of a size.</summary>
    public (int Columns, int Rows) Shape(int cells, Vector2 groupSize)
    {
        if (cells <= 0)
            return (0, 0);
        var inner = groupSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        int columns, rows;
        switch (Constraint)
        {
            case UiGridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                // Divides rounding up: 7 cells in 3 columns give (7 + 2) / 3 = 3 rows.
                rows = (cells + columns - 1) / columns;
                break;
            case UiGridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                columns = (cells + rows - 1) / rows;
                break;
            default:
                if (VerticalStartAxis)
                {
                    rows = Fit(inner.Y, CellSize.Y, Spacing.Y);
                    columns = (cells + rows - 1) / rows;
                }
                else
                {
                    columns = Fit(inner.X, CellSize.X, Spacing.X);
                    rows = (cells + columns - 1) / columns;
                }
                break;
        }
        return (columns, rows);

        // n cells need only n - 1 gaps, so one spacing is added to the space: 320 with cells of
        // 100 and spacing 10 gives 330 / 110 = 3. The small addend stops rounding error from
        // losing a cell that just fits, and the minimum of 1 lets callers divide by the result.
        static int Fit(float space, float cell, float spacing) =>
            Math.Max(1, (int)MathF.Floor((space + spacing + 1e-3f) / Math.Max(1e-3f, cell + spacing)));
    }

    internal override Vector2 PreferredSize(UiRect group, IReadOnlyList<UiRect> children)
    {
        // A flexible grid wraps by the size the group has now, so its preferred size depends on
        // its current one.
        var (columns, rows) = Shape(children.Count, group.Size);
        return Block(columns, rows) + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    internal override void Arrange(UiRect group, IReadOnlyList<UiRect> children)
    {
        var (columns, rows) = Shape(children.Count, group.Size);
        if (columns == 0)
            return;
        var inner = group.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var block = Block(columns, rows);
        var align = ChildAlignment.FromTopLeft();
        // Spare space is shared out by the alignment; a block larger than the group has none and
        // starts at the padding.
        var origin = new Vector2(Padding.Left, Padding.Top) + Vector2.Max(Vector2.Zero, inner - block) * align;
        var step = CellSize + Spacing;
        var fromRight = StartCorner is UiGridCorner.UpperRight or UiGridCorner.LowerRight;
        var fromBottom = StartCorner is UiGridCorner.LowerLeft or UiGridCorner.LowerRight;
        for (var i = 0; i < children.Count; i++)
        {
            int column, row;
            if (VerticalStartAxis)
            {
                // Filling down 3 rows, child 5 lands in row 2 of column 1; filling across 3
                // columns it is column 2 of row 1.
                row = i % rows;
                column = i / rows;
            }
            else
            {
                column = i % columns;
                row = i / columns;
            }
            // Mirrors within the whole shape, so an unfinished last row still starts at the chosen
            // corner: from the right with 3 columns, child 3 takes column 2.
            if (fromRight)
                column = columns - 1 - column;
            if (fromBottom)
                row = rows - 1 - row;
            Put(group, children[i], origin + new Vector2(column * step.X, row * step.Y), CellSize);
        }
    }

    /// <summary>
    /// The zero cases keep an empty grid from getting a negative size of one spacing.
    /// </summary>
    private Vector2 Block(int columns, int rows) => new(
        columns == 0 ? 0 : columns * CellSize.X + (columns - 1) * Spacing.X,
        rows == 0 ? 0 : rows * CellSize.Y + (rows - 1) * Spacing.Y);
}
