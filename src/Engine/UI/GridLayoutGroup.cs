namespace NumberIsles.Engine;

/// <summary>
/// Places children in cells of <see cref="cellSize"/>, row by row from the top-left, with <see cref="spacing"/>
/// between cells; the whole block sits in the padded area by <see cref="LayoutGroup.childAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    // With holdPlaces: the cell each child was dealt, and how many cells the deal laid out.
    private readonly Dictionary<RectTransform, int> _dealt = new();
    private int _dealtCells;

    /// <summary>Size given to every child.</summary>
    public Vector2 cellSize { get; set; } = new(100f, 100f);
    /// <summary>Gap between neighbouring cells.</summary>
    public Vector2 spacing { get; set; }
    /// <summary>Whether the column or row count is fixed.</summary>
    public GridConstraint constraint { get; set; } = GridConstraint.Flexible;
    /// <summary>Columns (FixedColumnCount) or rows (FixedRowCount); at least 1.</summary>
    public int constraintCount { get; set; } = 2;

    /// <summary>
    /// When set, a child keeps the cell it was given while others leave, and a child that leaves leaves its cell empty:
    /// nothing moves under the pointer. The cells are dealt afresh, in child order, once none of the children they were
    /// dealt to is left; a child that joins before then takes the next cell after the others.
    /// </summary>
    public bool holdPlaces { get; set; }

    /// <summary>The cell (counted row by row from the first) a child was last placed in, or −1 if it is not placed.</summary>
    public int CellOf(RectTransform child) => _dealt.TryGetValue(child, out int cell) ? cell : -1;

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
        if (!holdPlaces) _dealt.Clear();
        if (n == 0) return;
        int cells = holdPlaces ? Deal(children) : n;
        int cols = Math.Min(ColumnsFor(cells, inner), cells);
        int rows = (cells + cols - 1) / cols;
        var block = new Vector2(cols * cellSize.X + (cols - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        float left = (inner.X - block.X) * AlignX, top = (inner.Y - block.Y) * AlignY;
        for (int i = 0; i < n; i++)
        {
            int cell = holdPlaces ? _dealt[children[i]] : i;
            if (!holdPlaces) _dealt[children[i]] = i;
            int c = cell % cols, r = cell / cols;
            Place(children[i], left + c * (cellSize.X + spacing.X), top + r * (cellSize.Y + spacing.Y), cellSize);
        }
    }

    // Keeps the cells of children still here; deals anew when none is. Returns the cells the block is laid out for.
    private int Deal(List<RectTransform> children)
    {
        bool anyKept = false;
        foreach (var c in children)
            if (_dealt.ContainsKey(c)) { anyKept = true; break; }
        if (!anyKept)
        {
            _dealt.Clear();
            _dealtCells = 0;
        }
        foreach (var c in children)
            if (!_dealt.ContainsKey(c)) _dealt[c] = _dealtCells++;
        return _dealtCells;
    }
}
