/*
 * Lays children out in a grid of equal cells. The two Calculate methods report the space needed,
 * SetLayoutHorizontal only sizes the children, and SetLayoutVertical places them on both axes. A
 * flexible grid derives its columns from the rectangle's current width, so that width must be
 * settled before the vertical methods run.
 */
namespace Backgammon.Engine.UI;

/// <summary>Places children in equal cells, row by row or column by column, from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum ConstraintMode
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private Corner _startCorner;
    private Axis _startAxis;
    private ConstraintMode _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => SetProperty(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => SetProperty(ref _spacing, value); }

    public Corner StartCorner { get => _startCorner; set => SetProperty(ref _startCorner, value); }

    /// <summary>Horizontal fills a row before the next one; vertical fills columns.</summary>
    public Axis StartAxis { get => _startAxis; set => SetProperty(ref _startAxis, value); }

    public ConstraintMode Constraint { get => _constraint; set => SetProperty(ref _constraint, value); }

    /// <summary>
    /// At least 1, because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => SetProperty(ref _constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case ConstraintMode.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case ConstraintMode.FixedRowCount:
                // The small deduction keeps rounding error from adding a column: 6 children in 3
                // rows give 2, while 7 give 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children ask for 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // A row of n cells has n - 1 gaps, hence one spacing less: 3 columns of 100 with spacing
        // 10 take 320 plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        int minRows;
        switch (_constraint)
        {
            case ConstraintMode.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case ConstraintMode.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                minRows = (int)MathF.Ceiling(count / (float)ColumnsThatFit());
                break;
        }
        var space = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        // Minimum and preferred are equal because the number of rows is already decided here.
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    /// <summary>
    /// Positions wait for the vertical step, since the column of a child can depend on how many
    /// rows there are.
    /// </summary>
    public override void SetLayoutHorizontal()
    {
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = _cellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        var count = children.Count;
        // Past this point the upper bounds given to Math.Clamp are at least 1; with no children it
        // would throw, as its maximum would be below its minimum.
        if (count == 0) return;
        int cellsX, cellsY;
        switch (_constraint)
        {
            case ConstraintMode.FixedColumnCount:
                cellsX = _constraintCount;
                // Integer division rounded up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
                cellsY = count > cellsX ? (count + cellsX - 1) / cellsX : 1;
                break;
            case ConstraintMode.FixedRowCount:
                cellsY = _constraintCount;
                cellsX = count > cellsY ? (count + cellsY - 1) / cellsY : 1;
                break;
            default:
                cellsX = ColumnsThatFit();
                cellsY = RowsThatFit();
                break;
        }

        int perMainAxis, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            // The number of children placed before wrapping. The actual counts are cut to the
            // cells really used, so 2 children where 5 columns fit are aligned as a block 2 wide.
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }

        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var startX = GetStartOffset(0, required.X);
        var startY = GetStartOffset(1, required.Y);
        // Relies on the order of the Corner values: odd ones are right, the last two are lower.
        // LowerLeft is 2, which gives 0 and 1.
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            // Mirrors within the used cells, so with 3 columns the first child goes to column 2.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    private int ColumnsThatFit() => CellsThatFit(Transform.Rect.Width - Padding.Horizontal, _cellSize.X, _spacing.X);

    private int RowsThatFit() => CellsThatFit(Transform.Rect.Height - Padding.Vertical, _cellSize.Y, _spacing.Y);

    /// <summary>
    /// Adding one spacing to the space makes each cell count as cell plus gap: 320 with cells of
    /// 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps an exact fit from rounding down. A
    /// step of zero or less sets no limit, which also avoids dividing by zero.
    /// </summary>
    private static int CellsThatFit(float space, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + spacing + 0.001f) / (cell + spacing)));
}
