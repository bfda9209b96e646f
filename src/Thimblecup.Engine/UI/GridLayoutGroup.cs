/*
 * Works out how many rows and columns the children need, reports the size that takes, then gives
 * each child a cell position and the cell size. The two Calculate methods turn a child count into
 * a width and a height; the two Set methods share one routine that places cells on a single axis
 * per call. In flexible mode the counts come from the current rectangle, so the height input
 * depends on the width the rectangle has at that moment.
 */
using System.Numerics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Places children in cells of one size, row by row (or column by column), from a start corner. The
/// number of columns is fixed, follows a fixed row count, or is as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner = GridCorner.TopLeft;
    private GridAxis _startAxis = GridAxis.Horizontal;
    private GridConstraint _constraint = GridConstraint.Flexible;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>Columns or rows for the fixed constraints (at least 1).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // A value of 0 or below is stored as 1, which keeps the remainder and division by this
        // count in the cell loop from dividing by zero.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(n, _constraintCount);
                break;
            default:
                // A flexible grid can shrink to one column but prefers a roughly square block: 10
                // children give a root of about 3.16, so 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }

        // Each column counts a cell plus a gap, and one gap is taken off because none follows the
        // last: 3 columns of 100 with spacing 10 need 320 plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = CeilDiv(n, _constraintCount);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
                // Reads the rectangle's present width, so a width set after this call leaves the
                // reported height out of step with the rows.
                rows = CeilDiv(n, FittingCount(0));
                break;
        }

        var height = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var n = RectChildren.Count;
        // Besides saving work, this keeps the clamps below valid: their upper bound would be 0,
        // under the lower bound of 1, and Math.Clamp throws on that.
        if (n == 0)
        {
            return;
        }

        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(n, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(n, rows);
                break;
            default:
                columns = FittingCount(0);
                rows = FittingCount(1);
                break;
        }

        // perLine is how many children go in a line before the next begins; the actual counts are
        // cut down to lines and cells that children can occupy, so 2 children in a 5-column grid
        // make a block 2 wide.
        int perLine, actualColumns, actualRows;
        if (_startAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            actualColumns = Math.Clamp(columns, 1, n);
            actualRows = Math.Clamp(rows, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = rows;
            actualRows = Math.Clamp(rows, 1, n);
            actualColumns = Math.Clamp(columns, 1, CeilDiv(n, perLine));
        }

        var required = new Vector2(
            actualColumns * _cellSize.X + (actualColumns - 1) * _spacing.X,
            actualRows * _cellSize.Y + (actualRows - 1) * _spacing.Y);
        var start = GetStartOffset(axis, Axis(required, axis));
        var right = _startCorner is GridCorner.TopRight or GridCorner.BottomRight;
        var bottom = _startCorner is GridCorner.BottomLeft or GridCorner.BottomRight;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (_startAxis == GridAxis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }

            // Mirrors within the occupied block, not the full column count: with 3 actual columns,
            // x 0 becomes 2.
            if (right)
            {
                x = actualColumns - 1 - x;
            }

            if (bottom)
            {
                y = actualRows - 1 - y;
            }

            var cell = axis == 0 ? x : y;
            SetChildAlongAxis(RectChildren[i], axis, start + (Axis(_cellSize, axis) + Axis(_spacing, axis)) * cell, Axis(_cellSize, axis));
        }
    }

    /// <summary>How many cells fit across the rectangle on an axis (at least 1).</summary>
    private int FittingCount(int axis)
    {
        var step = Axis(_cellSize, axis) + Axis(_spacing, axis);
        // Cells that do not advance have no limit, so all children share one line; CeilDiv widens
        // to long so this huge divisor cannot overflow its sum.
        if (step <= 0f)
        {
            return int.MaxValue;
        }

        var size = Axis(Rect.Size, axis);
        // One spacing is added because the last cell needs no gap after it: 320 free, cell 100 and
        // spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding error from losing a cell that
        // fits exactly.
        return Math.Max(1, (int)MathF.Floor((size - PaddingOn(axis) + Axis(_spacing, axis) + 0.001f) / step));
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? a : (int)(((long)a + b - 1) / b);
}
