/*
 * Cells turns the number of children taking part into columns and rows, from which Measure derives
 * the content's size and Arrange each child's cell. Nothing is kept between the passes, so a
 * flexible grid's height follows from the width its rectangle has by then.
 */
using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>Places its children in equal cells, row by row, or column by column when the rows are fixed.</summary>
public class GridLayout : LayoutGroup
{
    // Lets cells that were sized to fill the rectangle exactly fit in it, whatever the rounding.
    private const float Tolerance = 0.001f;

    public Vector2 CellSize { get; set; } = new(100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get;
        set => field = Math.Max(value, 1);
    } = 2;

    public override LayoutSize Measure(int axis)
    {
        var length = ContentSize(Cells())[axis] + Padding.Total[axis];
        var canNarrow = axis == 0 && Constraint == GridConstraint.Flexible;
        // A flexible grid can shrink to a single column, so its least width is one cell.
        return new LayoutSize(canNarrow ? MathF.Min(length, CellSize.X + Padding.Total.X) : length, length);
    }

    internal override void Arrange(int axis)
    {
        var cells = Cells();
        var start = AlignedStart(axis, ContentSize(cells)[axis]);
        var place = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;
            // With three rows fixed, place 4 is column 1, row 1.
            var cell =
                Constraint == GridConstraint.FixedRowCount
                    ? new Vector2(place / cells.Rows, place % cells.Rows)
                    : new Vector2(place % cells.Columns, place / cells.Columns);
            child.LayOut(axis, start + (cell * (CellSize + Spacing))[axis], CellSize[axis]);
            place++;
        }
    }

    private (int Columns, int Rows) Cells()
    {
        var count = Layout.CountTakingPart(Transform);
        // Leaves early because the clamp below would throw if its upper bound were 0.
        if (count == 0)
            return (0, 0);
        var wanted =
            Constraint == GridConstraint.Flexible
                ? (int)((Room(0) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X))
                : ConstraintCount;
        // Seven children in a room of 320, with cells of 100 and spacing of 10, get three per line
        // and so three lines.
        var perLine = Math.Clamp(wanted, 1, count);
        var lines = (count + perLine - 1) / perLine;
        return Constraint == GridConstraint.FixedRowCount ? (lines, perLine) : (perLine, lines);
    }

    /// <summary>
    /// Takes off the spacing after the last cell; the maximum keeps an empty grid from going
    /// negative.
    /// </summary>
    private Vector2 ContentSize((int Columns, int Rows) cells) =>
        Vector2.Max(new Vector2(cells.Columns, cells.Rows) * (CellSize + Spacing) - Spacing, Vector2.Zero);
}
