/*
 * Lays out grid children so that a partly filled last row or column gets its own start offset. The
 * horizontal pass uses the inherited cell placement; the vertical pass then sets both position
 * axes of every child, replacing the horizontal result. It derives the grid's size in cells, one
 * offset for full lines and one for the last, and then places the children in order.
 */
using System.Numerics;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Layout;

/// <summary>A grid whose incomplete last line is aligned by itself (centred under a centred grid, say).</summary>
public class GridLayoutGroupExtended : GridLayoutGroup
{
    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        var n = children.Count;
        // Besides having nothing to place, a count of zero would make the clamps below throw, as
        // their maximum would fall under 1.
        if (n == 0)
        {
            return;
        }
        GetCellCounts(out var cellsX, out var cellsY);
        int perLine, columns, rows;
        if (StartAxis == RectAxis.Horizontal)
        {
            perLine = cellsX;
            columns = Math.Clamp(cellsX, 1, n);
            // Only lines really in use count towards the block's size: 7 children at 3 per line
            // give 3 rows.
            rows = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(n / (float)perLine));
        }
        else
        {
            perLine = cellsY;
            rows = Math.Clamp(cellsY, 1, n);
            columns = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(n / (float)perLine));
        }
        var step = CellSize + Spacing;
        var ox = GetStartOffset(0, columns * CellSize.X + (columns - 1) * Spacing.X);
        var oy = GetStartOffset(1, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        // A remainder of 0 means the last line is full: 7 children at 3 per line leave 1, while 6
        // leave 3, not 0.
        var lastCount = n % perLine == 0 ? perLine : n % perLine;
        float gx = ox, gy = oy;
        if (StartAxis == RectAxis.Horizontal)
        {
            // Only the axis along the line is realigned; across it the last line keeps the common
            // offset, and so its place in the block.
            gx = GetStartOffset(0, lastCount * CellSize.X + (lastCount - 1) * Spacing.X);
        }
        else
        {
            gy = GetStartOffset(1, lastCount * CellSize.Y + (lastCount - 1) * Spacing.Y);
        }
        var mirrorX = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var mirrorY = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            int column, row;
            if (StartAxis == RectAxis.Horizontal)
            {
                column = i % perLine;
                row = i / perLine;
            }
            else
            {
                row = i % perLine;
                column = i / perLine;
            }
            if (mirrorX)
            {
                column = columns - 1 - column;
            }
            if (mirrorY)
            {
                row = rows - 1 - row;
            }
            // With 7 children and lastCount 1, only index 6 qualifies.
            var inLastLine = i >= n - lastCount;
            var position = new Vector2((inLastLine ? gx : ox) + step.X * column, (inLastLine ? gy : oy) + step.Y * row);
            SetChildAlongAxis(children[i], 0, position.X, CellSize.X);
            SetChildAlongAxis(children[i], 1, position.Y, CellSize.Y);
        }
    }
}
