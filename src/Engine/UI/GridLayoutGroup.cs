namespace NumberIsles.Engine;

/// <summary>
/// Places children in cells of <see cref="cellSize"/>, row by row from the top-left, with <see cref="spacing"/>
/// between cells; the whole block sits in the padded area by <see cref="LayoutGroup.childAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size given to every child.</summary>
    public Vector2 cellSize { get; set; } = new(100f, 100f);
    /// <summary>Gap between neighbouring cells.</summary>
    public Vector2 spacing { get; set; }
    /// <summary>Whether the column or row count is fixed.</summary>
    public GridConstraint constraint { get; set; } = GridConstraint.Flexible;
    /// <summary>Columns (FixedColumnCount) or rows (FixedRowCount); at least 1.</summary>
    public int constraintCount { get; set; } = 2;

    /// <summary>Columns the current children take.</summary>
    public int ColumnsFor(int childCount, Vector2 inner)
    {
        int k = Math.Max(1, constraintCount);
        return constraint switch
        {
            GridConstraint.FixedColumnCount => k,
            GridConstraint.FixedRowCount => Math.Max(1, (childCount + k - 1) / k),
            _ => Math.Max(1, (int)MathF.Floor((inner.X + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
    }

    protected override void ArrangeChildren(List<RectTransform> children, Vector2 inner)
    {
        int n = children.Count;
        if (n == 0) return;
        int cols = Math.Min(ColumnsFor(n, inner), n);
        int rows = (n + cols - 1) / cols;
        var block = new Vector2(cols * cellSize.X + (cols - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        float left = (inner.X - block.X) * AlignX, top = (inner.Y - block.Y) * AlignY;
        for (int i = 0; i < n; i++)
        {
            int c = i % cols, r = i / cols;
            Place(children[i], left + c * (cellSize.X + spacing.X), top + r * (cellSize.Y + spacing.Y), cellSize);
        }
    }
}
