namespace Tillwick.Engine.UI.Layout;

/// <summary>Puts children into cells of one size, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    private const float FitTolerance = 0.01f;

    [Authored]
    public Vector2 CellSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(96f);

    [Authored]
    public Vector2 Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>A fixed number of columns; at 0 it follows from <see cref="Rows"/>, or else from the width.</summary>
    [Authored]
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public int Rows
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Fills each column before starting the next.</summary>
    [Authored]
    public bool ColumnsFirst
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>The columns and rows that the children take up at the present width.</summary>
    public Vector2Int CountCells()
    {
        CollectChildren();
        var count = Math.Max(1, Children.Count);
        if (Columns <= 0 && Rows > 0)
            return new((count + Rows - 1) / Rows, Rows);

        // Columns that follow from the width are no more than the children fill, so that fewer children than a row
        // holds are aligned as one block.
        var fitting = (InnerSize(UIAxis.Horizontal) + Spacing.X + FitTolerance) / (CellSize.X + Spacing.X);
        var columns = Columns > 0 ? Columns : Math.Clamp((int)fitting, 1, count);
        return new(columns, (count + columns - 1) / columns);
    }

    public override LayoutSize Measure(UIAxis axis)
    {
        var padding = Padding.Total[(int)axis];
        var size = Extent(CountCells())[(int)axis] + padding;
        var wraps = axis == UIAxis.Horizontal && Columns <= 0 && Rows <= 0;
        return wraps ? new(CellSize.X + padding, size, 1f) : new(size, size);
    }

    public override void Arrange(UIAxis axis)
    {
        var cells = CountCells();
        var start = AlignedStart(axis, Extent(cells)[(int)axis]);
        var step = (CellSize + Spacing)[(int)axis];
        for (var i = 0; i < Children.Count; i++)
        {
            var cell = ColumnsFirst ? new Vector2(i / cells.Y, i % cells.Y) : new Vector2(i % cells.X, i / cells.X);
            Place(Children[i], axis, start + cell[(int)axis] * step, CellSize[(int)axis]);
        }
    }

    private Vector2 Extent(Vector2Int cells) => new Vector2(cells.X, cells.Y) * (CellSize + Spacing) - Spacing;
}
