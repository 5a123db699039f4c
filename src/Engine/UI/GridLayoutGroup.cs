/*
 * Lays children out in equal cells over two measuring passes and two placing passes that share
 * RectChildren, the child list. The measuring passes turn the child count and constraint into
 * column and row counts and report the sizes through SetLayoutInputForAxis. The vertical measure
 * of a flexible grid reads the current width, so it has to run after the horizontal layout is set.
 * The horizontal placing pass only sizes the children, and the vertical one positions them on both
 * axes, using GetCellCounts and the start corner and axis.
 */
using System.Numerics;

namespace Varnhold.Engine.UI;

/// <summary>
/// Places children in cells of one size, filling lines along <see cref="StartAxis"/> from <see cref="StartCorner"/>.
/// Subclasses may override the two passes (a grid that centres its last line, say) using the protected helpers.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between cells.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The corner the first cell sits in.</summary>
    public GridCorner StartCorner { get; set; }

    /// <summary>The direction lines fill in (horizontal: rows).</summary>
    public RectAxis StartAxis { get; set; }

    /// <summary>What fixes the grid's shape.</summary>
    public GridConstraint Constraint { get; set; }

    /// <summary>The column or row count of a fixed constraint.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <inheritdoc/>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var n = RectChildren.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                // The column count is known up front, so minimum and preferred width are the same.
                minColumns = preferredColumns = ConstraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up so a part-filled column counts: 7 children in 3 rows give 2.333, so 3
                // columns. Subtracting 0.001 keeps a quotient that lands a hair above a whole
                // number from adding an empty column.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)ConstraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children have a root of about 3.16, so 4
                // columns. The minimum stays at one column because a flexible grid can wrap all
                // the way down.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        // Each column brings one spacing, so the last one is taken off again: 3 columns of 100
        // with spacing 10 need 330 - 10 = 320 plus padding. The -1 means no opinion on flexible
        // width.
        SetLayoutInputForAxis(Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X, -1, 0);
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        var n = RectChildren.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(n / (float)ConstraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = ConstraintCount;
                break;
            default:
                var width = RectTransform.Size.X;
                // One spacing is added to the room because the last cell in a row needs none after
                // it: 320 wide without padding, cells of 100 and spacing 10 give 330 / 110 = 3.
                // The 0.001 stops rounding error from losing a cell that fits exactly, and at
                // least one cell per row is kept however narrow the grid is.
                var perRow = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                minRows = (int)MathF.Ceiling(n / (float)perRow);
                break;
        }
        var space = Padding.Vertical + (CellSize.Y + Spacing.Y) * minRows - Spacing.Y;
        // Minimum and preferred height are equal, since the row count is already settled by the
        // constraint or the width.
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    /// <inheritdoc/>
    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    /// <inheritdoc/>
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    /// <summary>The number of cells per row and per column for the current rectangle.</summary>
    protected void GetCellCounts(out int cellsX, out int cellsY)
    {
        var size = RectTransform.Size;
        var n = RectChildren.Count;
        cellsX = 1;
        cellsY = 1;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            cellsX = ConstraintCount;
            if (n > cellsX)
            {
                // Integer division rounded up: 7 children in 3 columns give 2 + 1 = 3 rows. When
                // the children fit in one row, the default of 1 stands.
                cellsY = n / cellsX + (n % cellsX > 0 ? 1 : 0);
            }
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            cellsY = ConstraintCount;
            if (n > cellsY)
            {
                cellsX = n / cellsY + (n % cellsY > 0 ? 1 : 0);
            }
        }
        else
        {
            // A cell step of zero or less would make the division meaningless, so the line is
            // treated as unlimited; SetCellsAlongAxis later clamps the count to the number of
            // children.
            cellsX = CellSize.X + Spacing.X <= 0
                ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            cellsY = CellSize.Y + Spacing.Y <= 0
                ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        }
    }

    /// <summary>The standard cell placement: sizes on the horizontal pass, positions on the vertical one.</summary>
    protected void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        if (axis == 0)
        {
            for (var i = 0; i < children.Count; i++)
            {
                // Both anchors go to the upper left corner, so the cell size no longer depends on
                // the parent's size. Positions wait for the vertical pass because a flexible
                // grid's cell counts need the final width and height.
                var c = children[i];
                c.AnchorMin = new Vector2(0, 1);
                c.AnchorMax = new Vector2(0, 1);
                c.SizeDelta = CellSize;
            }
            return;
        }
        var n = children.Count;
        GetCellCounts(out var cellsX, out var cellsY);
        // Relies on the order of GridCorner: an odd value is a right corner, and 2 or more is a
        // lower one. LowerRight is 3, giving 1 and 1.
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        int perLine, actualX, actualY;
        if (StartAxis == RectAxis.Horizontal)
        {
            perLine = cellsX;
            // Counts only the cells in use, so the block is aligned by its real extent: room for 5
            // columns but 3 children gives 3. The inner Math.Max keeps the upper bound at 1 for an
            // empty grid, as Math.Clamp throws when the maximum is below the minimum.
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, n));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)perLine)));
        }
        else
        {
            perLine = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, n));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)perLine)));
        }
        // The extent of the used cells without padding, with spacing only between neighbours.
        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int px, py;
            if (StartAxis == RectAxis.Horizontal)
            {
                // With 3 per line, child 4 lands in column 1 of row 1, counting from 0.
                px = i % perLine;
                py = i / perLine;
            }
            else
            {
                px = i / perLine;
                py = i % perLine;
            }
            // Mirrors the index inside the used block, so with 3 columns a right corner puts the
            // first child in column 2 and a short last row hugs the right side.
            if (cornerX == 1)
            {
                px = actualX - 1 - px;
            }
            if (cornerY == 1)
            {
                py = actualY - 1 - py;
            }
            SetChildAlongAxis(children[i], 0, start.X + (CellSize.X + Spacing.X) * px, CellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (CellSize.Y + Spacing.Y) * py, CellSize.Y);
        }
    }
}
