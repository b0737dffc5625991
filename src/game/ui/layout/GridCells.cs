using System.Numerics;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Grows a grid's cells to fill its rectangle.</summary>
internal static class GridCells
{
    /// <param name="shape">The size whose orientation chooses between columns and rows, if any does.</param>
    public static void Fit(GridLayout grid, bool expandWidth, bool expandHeight, bool square, Vector2? shape)
    {
        var cell = grid.CellSize;
        if ((expandWidth || expandHeight) && shape is { } size)
            grid.Constraint = size.X <= size.Y ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;

        var perLine = grid.ConstraintCount;
        var lines = (Layout.CountTakingPart(grid.Transform) + perLine - 1) / perLine;
        var counts =
            grid.Constraint == GridConstraint.FixedColumnCount
                ? new Vector2(perLine, lines)
                : new Vector2(lines, perLine);
        // Never below 0: padding and spacing wider than the rectangle would otherwise turn the cells inside out.
        var room = grid.RectTransform.Size - grid.Padding.Total + grid.Spacing;
        if (expandWidth && counts.X > 0f)
            cell.X = MathF.Max(room.X / counts.X - grid.Spacing.X, 0f);
        if (expandHeight && counts.Y > 0f)
            cell.Y = MathF.Max(room.Y / counts.Y - grid.Spacing.Y, 0f);

        grid.CellSize = square ? new Vector2(MathF.Min(cell.X, cell.Y)) : cell;
    }
}
