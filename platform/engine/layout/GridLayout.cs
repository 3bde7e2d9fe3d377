/*
 * Measures and places equal cells, with Shape supplying the column and row counts to both steps.
 * When neither count is set, columns come from the inner width, so the horizontal pass must settle
 * before the vertical one.
 */
namespace Vestrel.Engine;

/// <summary>Puts children in equal cells, row by row. A last row that is not full follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Gap { get; set => Change(ref field, value); }

    /// <summary>Zero for as many as the width holds.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Above zero, the grid has this many rows and grows sideways, column by column.</summary>
    public int Rows { get; set => Change(ref field, value); }

    protected override Extent MeasureMembers(List<SceneObject> members, Axis axis)
    {
        if (axis == Axis.Horizontal && Columns <= 0 && Rows <= 0)
        {
            // The width is not settled yet, so this asks for one cell at least and a single row at
            // best.
            return new Extent(CellSize.X, Span(members.Count, axis));
        }

        var (columns, rows) = Shape(members.Count);
        return Extent.Exactly(Span(axis == Axis.Horizontal ? columns : rows, axis));
    }

    protected override void ArrangeMembers(List<SceneObject> members, Axis axis)
    {
        var (columns, rows) = Shape(members.Count);
        for (var i = 0; i < members.Count; i++)
        {
            var (column, row) = Rows > 0 ? (i / rows, i % rows) : (i % columns, i / columns);
            // Five members in three columns leave two in the last row, which is aligned by its own
            // span.
            var inRow = Rows > 0 ? columns : Math.Min(columns, members.Count - row * columns);
            var (cell, cells) = axis == Axis.Horizontal ? (column, inRow) : (row, rows);
            // Cells that overflow start at the padding instead of at a negative offset.
            var start = Math.Max(0, AlignedStart(axis, Span(cells, axis))) + cell * (CellSize + Gap).Along(axis);
            Place(members[i], axis, start, CellSize.Along(axis));
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        if (Rows > 0)
        {
            // Rounds up: five members in two rows need three columns.
            return ((count + Rows - 1) / Rows, Math.Min(Rows, count));
        }

        // Keeps float rounding from losing a column that fits exactly: width 320, cells 100 and
        // gap 10 give 330 / 110 = 3.
        const float Slack = 0.01f;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize.X + Gap.X + Slack) / Math.Max(1, CellSize.X + Gap.X)));
        return (Math.Min(columns, count), (count + columns - 1) / columns);
    }

    /// <summary>
    /// The last cell has no gap after it.
    /// </summary>
    private float Span(int cells, Axis axis) => cells == 0 ? 0 : cells * (CellSize + Gap).Along(axis) - Gap.Along(axis);
}
