/*
 * Sizes and places children in a grid whose shape comes from a fixed column count, a fixed row
 * count or the room in the rectangle. Calculate reports the size wanted per axis, and
 * ArrangeChildren repeats the column and row arithmetic to position the children, so a change to
 * the counting in one needs the same change in the other. With the flexible constraint both read
 * the current Transform.Size, so the width has to be settled before the height is calculated or
 * the children are arranged.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Which corner a grid starts filling from.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Whether a grid fills rows first or columns first.</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}

/// <summary>What fixes a grid's shape.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> columns.</summary>
    FixedColumnCount,

    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}

/// <summary>Places children in a grid of equal cells (bag slots, reward cells).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private GridConstraint _constraint = GridConstraint.Flexible;
    private GridAxis _startAxis = GridAxis.Horizontal;
    private GridCorner _startCorner = GridCorner.UpperLeft;
    private Vector2 _spacing;
    private Vector2 _cellSize = new(100, 100);
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    /// <summary>Gaps between columns (X) and rows (Y).</summary>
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

    /// <summary>Columns or rows for the fixed constraints; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // The count is used as a divisor, so it is held at 1 or more.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    protected override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var n = RectChildren.Count;
        if (axis == 0)
        {
            int minCols, prefCols;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minCols = prefCols = _constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    // Integer division rounded up: 7 children in 3 rows give (7 + 2) / 3 = 3
                    // columns.
                    minCols = prefCols = (n + _constraintCount - 1) / _constraintCount;
                    break;
                default:
                    minCols = 1;
                    // Prefers a roughly square grid: 10 children give a root of about 3.16, so 4
                    // columns. The minimum stays at one column because a flexible grid can wrap
                    // down to that.
                    prefCols = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }

            return (Extent(0, minCols), Extent(0, prefCols), 0);
        }

        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (n + _constraintCount - 1) / _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
                // Rows follow from the width the rectangle has now; a width set later leaves this
                // height out of date.
                var cols = ColumnsThatFit();
                rows = (n + cols - 1) / cols;
                break;
        }

        var h = Extent(1, rows);
        return (h, h, 0);
    }

    protected override void ArrangeChildren()
    {
        var children = RectChildren;
        var n = children.Count;
        // Besides saving work, this keeps the clamps below valid: with no children their upper
        // bound would be 0, under the lower bound of 1, and Math.Clamp would throw.
        if (n == 0)
        {
            return;
        }

        int countX, countY;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                countX = _constraintCount;
                countY = (n + countX - 1) / countX;
                break;
            case GridConstraint.FixedRowCount:
                countY = _constraintCount;
                countX = (n + countY - 1) / countY;
                break;
            default:
                countX = ColumnsThatFit();
                countY = RowsThatFit();
                break;
        }

        // perLine is how many cells are filled before moving to the next line; actualX and actualY
        // are the columns and rows the block is aligned and mirrored by.
        int perLine, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            perLine = countX;
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, (n + perLine - 1) / perLine);
        }
        else
        {
            perLine = countY;
            actualY = Math.Clamp(countY, 1, n);
            // Can be fewer than the columns asked for: 5 children with 4 fixed columns give 2
            // rows, so filling downwards takes (5 + 1) / 2 = 3 columns.
            actualX = Math.Clamp(countX, 1, (n + perLine - 1) / perLine);
        }

        // Measures the block without padding and by used columns, so 2 children where 5 columns
        // fit are aligned as a block two cells wide.
        var startX = StartOffset(0, actualX * CellSize.X + (actualX - 1) * Spacing.X);
        var startY = StartOffset(1, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var right = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var bottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }

            // Mirrors the index within the used columns: of 3, column 0 becomes 2. A part-filled
            // last row therefore keeps to the starting side.
            if (right)
            {
                x = actualX - 1 - x;
            }

            if (bottom)
            {
                y = actualY - 1 - y;
            }

            Place(children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            Place(children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    /// <summary>
    /// Padding plus cells plus one gap fewer than cells: three 100-wide cells with spacing 10 take
    /// 320 plus padding. Zero cells leave just the padding.
    /// </summary>
    private float Extent(int axis, int cells)
    {
        cells = Math.Max(cells, 0);
        return axis == 0
            ? Padding.Horizontal + cells * CellSize.X + Math.Max(cells - 1, 0) * Spacing.X
            : Padding.Vertical + cells * CellSize.Y + Math.Max(cells - 1, 0) * Spacing.Y;
    }

    private int ColumnsThatFit()
    {
        var width = Transform.Size.X;
        // Adding one spacing to the room pairs each cell with a gap: 320 inside the padding gives
        // 330 / 110 = 3 columns. The 0.001 stops float rounding from losing a column that fits
        // exactly, and the floor of 1 keeps callers from dividing by zero.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    /// <summary>
    /// Same sum for height. It sets the column length when a flexible grid fills downwards, and
    /// otherwise just caps the rows used for alignment.
    /// </summary>
    private int RowsThatFit()
    {
        var height = Transform.Size.Y;
        return Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
    }
}
