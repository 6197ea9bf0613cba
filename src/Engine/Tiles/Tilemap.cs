namespace NumberIsles.Engine;

/// <summary>
/// A layer of tiles on the cells of the <see cref="Grid"/> above it. Conversions go through this
/// object's transform with the grid's cell size; <see cref="cellBounds"/> is always the tight box of used cells.
/// </summary>
public sealed class Tilemap : Behaviour
{
    private readonly Dictionary<Vector3Int, Tile> _tiles = new();
    private BoundsInt _bounds;
    private bool _boundsStale;
    private HashSet<Tile>? _distinct;

    /// <summary>Tint of every tile of the layer (multiplied with each tile's own colour).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The grid this layer lies on, or null (then cells are 1 × 1 at this object's position).</summary>
    public Grid? layoutGrid => GetComponentInParent<Grid>();

    /// <summary>Size of one cell, from the grid above (1 × 1 without one).</summary>
    public Vector3 cellSize => layoutGrid?.cellSize ?? CellLayout.DefaultCellSize;

    /// <summary>Puts a tile in the cell; null empties it.</summary>
    public void SetTile(Vector3Int cell, Tile? tile)
    {
        version++;
        if (tile == null)
        {
            if (!_tiles.Remove(cell)) return;
            // Only losing a cell on the edge can shrink the box.
            if (!_boundsStale && (cell.x == _bounds.xMin || cell.x == _bounds.xMax - 1 || cell.y == _bounds.yMin
                || cell.y == _bounds.yMax - 1 || cell.z == _bounds.zMin || cell.z == _bounds.zMax - 1))
                _boundsStale = true;
            return;
        }
        bool added = _tiles.TryAdd(cell, tile);
        if (!added) { _tiles[cell] = tile; return; }
        if (_boundsStale) return;
        if (_tiles.Count == 1) { _bounds = new BoundsInt(cell, new Vector3Int(1, 1, 1)); return; }
        _bounds = Grow(_bounds, cell);
    }

    /// <summary>The tile in the cell, or null.</summary>
    public Tile? GetTile(Vector3Int cell) => _tiles.TryGetValue(cell, out var t) ? t : null;

    /// <summary>The cell's tile if it is a <typeparamref name="T"/>.</summary>
    public T? GetTile<T>(Vector3Int cell) where T : Tile => GetTile(cell) as T;

    /// <summary>True when the cell holds a tile.</summary>
    public bool HasTile(Vector3Int cell) => _tiles.ContainsKey(cell);

    /// <summary>The smallest box holding every used cell (empty layer: all zero).</summary>
    public BoundsInt cellBounds
    {
        get
        {
            if (_boundsStale) Recompute();
            return _bounds;
        }
    }

    /// <summary>Number of cells holding a tile.</summary>
    public int cellCount => _tiles.Count;

    /// <summary>The cell's origin corner in world space.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => transform.TransformPoint(CellLayout.CellToLocal(cell, cellSize));

    /// <summary>The world position of the cell's centre.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int cell) => transform.TransformPoint(CellLayout.CellCenterLocal(cell, cellSize));

    /// <summary>The cell containing the world point (rounded down on every axis).</summary>
    public Vector3Int WorldToCell(Vector3 world) => CellLayout.LocalToCell(transform.InverseTransformPoint(world), cellSize);

    /// <summary>Empties every cell.</summary>
    public void ClearAllTiles()
    {
        version++;
        _tiles.Clear();
        _bounds = default;
        _boundsStale = false;
    }

    /// <summary>The bounds are always tight already; kept for callers that ask for it.</summary>
    public void CompressBounds()
    {
        if (_boundsStale) Recompute();
    }

    /// <summary>How many different tile assets the layer uses.</summary>
    public int GetUsedTilesCount()
    {
        var set = _distinct ??= new HashSet<Tile>(ReferenceEqualityComparer.Instance);
        foreach (var kv in _tiles) set.Add(kv.Value);
        int n = set.Count;
        set.Clear();
        return n;
    }

    /// <summary>The used cells, for drawing; a struct enumerator, so walking it allocates nothing.</summary>
    internal Dictionary<Vector3Int, Tile> cells => _tiles;

    /// <summary>Changes with every change of the cells, so a drawer can keep what it derives from them.</summary>
    internal int version { get; private set; }

    private void Recompute()
    {
        _boundsStale = false;
        _bounds = default;
        bool first = true;
        foreach (var kv in _tiles)
        {
            if (first) { _bounds = new BoundsInt(kv.Key, new Vector3Int(1, 1, 1)); first = false; }
            else _bounds = Grow(_bounds, kv.Key);
        }
    }

    private static BoundsInt Grow(BoundsInt b, Vector3Int c)
    {
        var lo = new Vector3Int(Math.Min(b.xMin, c.x), Math.Min(b.yMin, c.y), Math.Min(b.zMin, c.z));
        var hi = new Vector3Int(Math.Max(b.xMax, c.x + 1), Math.Max(b.yMax, c.y + 1), Math.Max(b.zMax, c.z + 1));
        return new BoundsInt(lo, hi - lo);
    }
}
