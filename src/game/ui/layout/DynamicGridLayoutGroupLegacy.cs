using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Grows the cells of the grid on its object to fill the rectangle, every frame.</summary>
public sealed class DynamicGridLayoutGroupLegacy : InterfaceComponent
{
    public bool forceExpandWidth;
    public bool forceExpandHeight;
    public bool equilateralize;
    public OrientationConstraint orientationConstraint;

    private GridLayout? grid;

    /// <summary>Whose shape decides whether the columns or the rows are fixed.</summary>
    public enum OrientationConstraint
    {
        None = 0,
        Rect = 1,
        Screen = 2,
    }

    private Vector2? Shape =>
        orientationConstraint == OrientationConstraint.Rect ? RectTransform.Size
        : orientationConstraint == OrientationConstraint.Screen ? Display.Size
        : null;

    protected override void Update()
    {
        if (grid.Exists())
            GridCells.Fit(grid, forceExpandWidth, forceExpandHeight, equilateralize, Shape);
        else
            grid = GetComponent<GridLayout>();
    }
}
