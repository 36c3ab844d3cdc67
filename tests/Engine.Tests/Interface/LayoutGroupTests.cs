/*
 * Checks where vertical, horizontal and grid layout groups put their children and what size they
 * give them. The Group helper builds one group with children of given sizes, applies the test's
 * settings and steps once so that layout runs. Corners and Sizes then turn the result into rounded
 * strings, which lets a whole arrangement be compared in one assertion.
 */
using System.Numerics;
using Zeph.Engine.Interface;

namespace Zeph.Engine.Tests.Interface;

public class LayoutGroupTests
{
    /// <summary>A 400 x 300 group whose top-left corner is at (100, 700) on the screen, with children of the
    /// given sizes ("w x h" separated by spaces).</summary>
    private static (UiTestBed Bed, UiRect Group, List<UiRect> Children) Group<T>(string sizes, Action<T> configure)
        where T : UiLayoutGroup, new()
    {
        var bed = new UiTestBed();
        var group = Ui.Rect(bed.Canvas().Rect, "Group");
        // The pivot is the top-left corner, so the group covers x 100 to 500 and y 400 to 700.
        group.Place(Vector2.Zero, new Vector2(100, 700), new Vector2(400, 300), new Vector2(0, 1));
        group.Owner.Add(configure);
        var children = new List<UiRect>();
        foreach (var size in sizes.Split(' '))
        {
            var wh = size.Split('x').Select(float.Parse).ToArray();
            var child = Ui.Rect(group, $"Child {children.Count}");
            child.SizeDelta = new Vector2(wh[0], wh[1]);
            // An off-centre pivot makes the expected corners come out only if the layout allows
            // for each child's pivot.
            child.Pivot = new Vector2(0.3f, 0.8f);
            children.Add(child);
        }
        bed.Step();
        return (bed, group, children);
    }

    /// <summary>Top-left corners on the screen (y up), rounded, as "x,y" joined by spaces.</summary>
    private static string Corners(List<UiRect> children) => string.Join(' ', children.Select(c =>
    {
        var corners = c.ScreenCorners();
        // The corner at index 3 is the top-left one.
        var topLeft = corners[3];
        return $"{MathF.Round(topLeft.X)},{MathF.Round(topLeft.Y)}";
    }));

    private static string Sizes(List<UiRect> children) =>
        string.Join(' ', children.Select(c => $"{MathF.Round(c.Size.X)}x{MathF.Round(c.Size.Y)}"));

    /// <summary>
    /// With MiddleCentre the stack is 70 high, so it starts (300 - 70) / 2 = 115 below the top, at
    /// 585, and each child is centred across by its own width. In the last row 200 + 20 + 200
    /// overflows the 300 height; the stack still starts at the top and runs out of the bottom.
    /// </summary>
    [Theory]
    [InlineData("50x20 80x40 30x10", 0f, 0f, UiAlign.UpperLeft, "100,700 100,680 100,640")]
    [InlineData("50x20 80x40 30x10", 10f, 5f, UiAlign.UpperLeft, "105,695 105,665 105,615")]
    [InlineData("50x20 80x40 30x10", 0f, 0f, UiAlign.MiddleCentre, "275,585 260,565 285,525")]
    [InlineData("50x20 80x40", 0f, 0f, UiAlign.LowerRight, "450,460 420,440")]
    [InlineData("100x200 100x200", 20f, 0f, UiAlign.UpperLeft, "100,700 100,480")]
    public void A_vertical_group_stacks_children_down_from_the_top(string sizes, float spacing, float padding, UiAlign align, string expected)
    {
        var (_, _, children) = Group<UiVerticalLayout>(sizes, l =>
        {
            l.Spacing = spacing;
            l.Padding = UiPadding.All(padding);
            l.ChildAlignment = align;
        });

        Assert.Equal(expected, Corners(children));
    }

    /// <summary>
    /// UpperRight: the row is 50 + 80 + 30 plus two gaps of 10, or 180, so it starts at 500 - 180 =
    /// 320. In the last row the width of 400 is split evenly into 200 each, whatever widths the
    /// children had.
    /// </summary>
    [Theory]
    [InlineData("50x20 80x40 30x10", 0f, UiAlign.UpperLeft, false, false, "100,700 150,700 230,700", "50x20 80x40 30x10")]
    [InlineData("50x20 80x40 30x10", 10f, UiAlign.UpperRight, false, false, "320,700 380,700 470,700", "50x20 80x40 30x10")]
    [InlineData("50x20 80x40 30x10", 0f, UiAlign.MiddleLeft, false, false, "100,560 150,570 230,555", "50x20 80x40 30x10")]
    [InlineData("50x20 80x40", 0f, UiAlign.UpperLeft, false, true, "100,700 150,700", "50x300 80x300")]
    [InlineData("50x20 150x40", 0f, UiAlign.UpperLeft, true, false, "100,700 300,700", "200x20 200x40")]
    public void A_horizontal_group_lines_children_up_and_can_size_them(string sizes, float spacing, UiAlign align,
        bool expandWidth, bool fillHeight, string expectedCorners, string expectedSizes)
    {
        var (_, _, children) = Group<UiHorizontalLayout>(sizes, l =>
        {
            l.Spacing = spacing;
            l.ChildAlignment = align;
            l.ControlChildWidth = expandWidth;
            l.ChildForceExpandWidth = expandWidth;
            l.ControlChildHeight = fillHeight;
            l.ChildForceExpandHeight = fillHeight;
        });

        Assert.Equal(expectedSizes, Sizes(children));
        Assert.Equal(expectedCorners, Corners(children));
    }

    /// <summary>
    /// Cells repeat every 100 across and 50 down, gaps included. Flexible fits four columns in 400,
    /// because the last one needs no gap after it, and the fifth child wraps. LowerRight reverses
    /// the filling order inside the block of cells, but the block itself stays at the group's upper
    /// left.
    /// </summary>
    [Theory]
    [InlineData(5, UiGridConstraint.Flexible, 0, UiGridCorner.UpperLeft, false, "100,700 200,700 300,700 400,700 100,650")]
    [InlineData(5, UiGridConstraint.FixedColumnCount, 2, UiGridCorner.UpperLeft, false, "100,700 200,700 100,650 200,650 100,600")]
    [InlineData(4, UiGridConstraint.FixedColumnCount, 2, UiGridCorner.LowerRight, false, "200,650 100,650 200,700 100,700")]
    [InlineData(5, UiGridConstraint.FixedRowCount, 2, UiGridCorner.UpperLeft, true, "100,700 100,650 200,700 200,650 300,700")]
    public void A_grid_fills_cells_from_its_start_corner(int count, UiGridConstraint constraint, int constraintCount,
        UiGridCorner corner, bool columnsFirst, string expected)
    {
        var sizes = string.Join(' ', Enumerable.Repeat("10x10", count));
        var (_, _, children) = Group<UiGridLayout>(sizes, g =>
        {
            g.CellSize = new Vector2(90, 40);
            g.Spacing = new Vector2(10, 10);
            g.Constraint = constraint;
            g.ConstraintCount = constraintCount;
            g.StartCorner = corner;
            g.VerticalStartAxis = columnsFirst;
        });

        Assert.Equal(expected, Corners(children));
        // The children were made 10 x 10, so this shows that the cell size replaces their own.
        Assert.All(children, c => Assert.Equal(new Vector2(90, 40), c.Size));
    }

    [Fact]
    public void A_fitted_group_takes_its_childrens_size_and_skips_ignored_and_inactive_ones()
    {
        var (bed, group, children) = Group<UiVerticalLayout>("50x20 80x40 30x10 60x60", l =>
        {
            l.Spacing = 5;
            l.Padding = new UiPadding(1, 2, 3, 4);
        });
        // These changes come after the step inside Group, so the bed has to be stepped again
        // before the size is read.
        children[2].Owner.Add<UiLayoutElement>(e => e.IgnoreLayout = true);
        children[3].Owner.SetActive(false);
        group.Owner.Add<UiContentSizeFitter>(f =>
        {
            f.Horizontal = UiFit.Preferred;
            f.Vertical = UiFit.Preferred;
        });
        bed.Step();

        // Just the first two children count: the width is the wider one plus side padding, 83, and
        // the height is both plus one gap and the vertical padding, 72.
        Assert.Equal(new Vector2(1 + 80 + 2, 3 + 20 + 5 + 40 + 4), group.Size);
    }
}
