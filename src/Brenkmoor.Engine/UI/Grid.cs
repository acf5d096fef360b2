/*
 * Lays children out in equal cells. Measuring and arranging both take the column count from
 * ColumnsWithin and the block's size from SizeOf, so they agree on the rows. Align places the
 * whole block, while each child is centred in its cell.
 */
namespace Brenkmoor.Engine.UI;

/// <summary>Puts its children into cells of one size, row by row from the top left.</summary>
public class Grid : Widget
{
    public Grid(int columns, Vector2 cell, float gap = 0, params ReadOnlySpan<Node> children)
        : base(children)
    {
        Columns = columns;
        Cell = cell;
        Gap = new Vector2(gap);
        Align = Anchor.Top;
    }

    /// <summary>0 for as many as fit the width.</summary>
    public int Columns { get; set => SetLayout(ref field, value); }

    public Vector2 Cell { get; set => SetLayout(ref field, value); }

    public Vector2 Gap { get; set => SetLayout(ref field, value); }

    private protected override bool LinesUpChildren => true;

    /// <summary>
    /// Without a fixed count it asks for a single row of all cells, and at least one column.
    /// </summary>
    protected override float MeasureWidth() => SizeOf(Columns > 0 ? Columns : Math.Max(1, CountCells())).X;

    protected override float MeasureHeight(float width) => SizeOf(ColumnsWithin(width)).Y;

    private protected override void ArrangeChildren(in Rect inner)
    {
        var columns = ColumnsWithin(inner.Width);
        var cells = Align.Place(SizeOf(columns), inner);
        var index = 0;
        foreach (var child in LaidOutChildren(includeHidden: true))
        {
            var (row, column) = Math.DivRem(index, columns);
            var step = new Vector2(column, row) * (Cell + Gap);
            child.PlaceWithin(new Rect(cells.X + step.X, cells.MaxY - step.Y - Cell.Y, Cell.X, Cell.Y), Anchor.Center);
            // A hidden child uses up no cell, which matches CountCells; it shares the next active
            // child's.
            index += child.Active ? 1 : 0;
        }
    }

    /// <summary>
    /// The last column needs no gap, hence the added one: width 320, cell 100 and gap 10 give 330 /
    /// 110 = 3. The 0.01 absorbs rounding, and the minimum of 1 prevents a division by zero.
    /// </summary>
    private int ColumnsWithin(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Gap.X + 0.01f) / (Cell.X + Gap.X)));

    private Vector2 SizeOf(int columns)
    {
        // Rounds up: 7 cells in 3 columns make 9 / 3 = 3 rows.
        var rows = (CountCells() + columns - 1) / columns;
        // Without cells the height would be minus one gap, so it is held at 0.
        return Vector2.Max(default, (new Vector2(columns, rows) * (Cell + Gap)) - Gap);
    }

    private int CountCells()
    {
        var count = 0;
        foreach (var _ in LaidOutChildren())
        {
            count++;
        }

        return count;
    }
}
