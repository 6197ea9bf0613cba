namespace NumberIsles.Engine;

/// <summary>
/// A uniform grid stored as a spatial hash: each item is listed in every cell its bounds touch, so
/// finding neighbours costs the local crowding, not the total count. Rebuilt each physics step into
/// reused arrays; items spanning very many cells are kept aside in <see cref="large"/> instead.
/// </summary>
internal sealed class BroadphaseGrid
{
    private const int MaxCellsPerItem = 1024;
    private const float MaxCellIndex = 1e8f;

    private float _inv = 1f;
    private int[] _heads = new int[64];
    private int _mask = 63;
    private int[] _next = new int[256];
    private int[] _item = new int[256];
    private int[] _cellX = new int[256];
    private int[] _cellY = new int[256];
    private int[] _bucket = new int[256];
    private int _count;
    // The entries regrouped by hash bucket (GroupByBucket): each bucket's entries side by side, so a pair
    // search walks one short run per cell once instead of the whole chain again for every item in it.
    private int[] _runStart = new int[65];
    private int[] _cursor = new int[64];
    private int[] _grouped = new int[256];
    // Each item's box (centre and half size), kept side by side so a pair search reads neighbours' boxes
    // from one array instead of from every collider object in turn.
    private Vector2[] _centre = new Vector2[256];
    private Vector2[] _half = new Vector2[256];

    /// <summary>Items too big to list per cell; every query and pair search looks at them directly.</summary>
    public readonly List<int> large = new(8);

    /// <summary>Empties the grid and sets its cell edge for this step.</summary>
    public void Begin(float cellSize, int expectedItems)
    {
        _inv = 1f / MathF.Max(cellSize, 1e-4f);
        int want = 64;
        while (want < expectedItems * 2) want <<= 1;
        if (_heads.Length < want) _heads = new int[want];
        _mask = want - 1;
        if (_centre.Length < expectedItems)
        {
            _centre = new Vector2[expectedItems * 2];
            _half = new Vector2[expectedItems * 2];
        }
        Array.Fill(_heads, -1, 0, want);
        _count = 0;
        large.Clear();
    }

    public int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inv, -MaxCellIndex, MaxCellIndex));

    /// <summary>Lists the item in every cell of the box; false when it went to <see cref="large"/>.</summary>
    public bool Insert(int item, Vector2 min, Vector2 max)
    {
        int x0 = Cell(min.X), x1 = Cell(max.X), y0 = Cell(min.Y), y1 = Cell(max.Y);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells > MaxCellsPerItem)
        {
            large.Add(item);
            return false;
        }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                AddEntry(item, x, y);
        return true;
    }

    /// <summary>Keeps the item's box for <see cref="BoundsOverlap"/>; items are numbered below the count given to <see cref="Begin"/>.</summary>
    public void SetBox(int item, Vector2 centre, Vector2 half)
    {
        _centre[item] = centre;
        _half[item] = half;
    }

    /// <summary>Moves a kept box (its shape was pushed during the search).</summary>
    public void MoveBox(int item, Vector2 centre) => _centre[item] = centre;

    /// <summary>The kept boxes' overlap test, as <see cref="Shape2D.BoundsOverlap"/> does it on the shapes.</summary>
    public bool BoundsOverlap(int a, int b, float tolerance)
    {
        var ca = _centre[a]; var cb = _centre[b];
        var ha = _half[a]; var hb = _half[b];
        return MathF.Abs(ca.X - cb.X) <= ha.X + hb.X + tolerance && MathF.Abs(ca.Y - cb.Y) <= ha.Y + hb.Y + tolerance;
    }

    /// <summary>The kept box's lower corner.</summary>
    public Vector2 Min(int item) => _centre[item] - _half[item];

    /// <summary>The first entry of the cell's hash chain (-1 when empty); entries of other cells may share it.</summary>
    public int Head(int x, int y) => _heads[Hash(x, y)];
    public int Next(int entry) => _next[entry];
    public int Item(int entry) => _item[entry];
    public bool IsIn(int entry, int x, int y) => _cellX[entry] == x && _cellY[entry] == y;

    /// <summary>Number of hash buckets; <see cref="RunStart"/> of bucket b to that of b + 1 are its grouped entries.</summary>
    public int Buckets => _mask + 1;

    /// <summary>Where the bucket's entries begin among the grouped ones (valid after <see cref="GroupByBucket"/>).</summary>
    public int RunStart(int bucket) => _runStart[bucket];

    /// <summary>The grouped entry at this place.</summary>
    public int Grouped(int k) => _grouped[k];

    /// <summary>True when two entries lie in the same cell (a bucket may hold several cells).</summary>
    public bool SameCell(int e, int f) => _cellX[e] == _cellX[f] && _cellY[e] == _cellY[f];

    public int CellX(int entry) => _cellX[entry];
    public int CellY(int entry) => _cellY[entry];

    /// <summary>
    /// Groups the entries by bucket, each bucket's in insertion order; call after the last <see cref="Insert"/>.
    /// A counting sort: linear in the entries, and allocation-free once the arrays have grown.
    /// </summary>
    public void GroupByBucket()
    {
        int buckets = _mask + 1;
        if (_runStart.Length < buckets + 1) _runStart = new int[buckets + 1];
        if (_cursor.Length < buckets) _cursor = new int[buckets];
        if (_grouped.Length < _count) _grouped = new int[_next.Length];
        Array.Clear(_runStart, 0, buckets + 1);
        for (int e = 0; e < _count; e++) _runStart[_bucket[e] + 1]++;
        for (int b = 0; b < buckets; b++) _runStart[b + 1] += _runStart[b];
        Array.Copy(_runStart, _cursor, buckets);
        for (int e = 0; e < _count; e++) _grouped[_cursor[_bucket[e]]++] = e;
    }

    private void AddEntry(int item, int x, int y)
    {
        if (_count == _next.Length) Grow();
        int h = Hash(x, y);
        _item[_count] = item;
        _cellX[_count] = x;
        _cellY[_count] = y;
        _bucket[_count] = h;
        _next[_count] = _heads[h];
        _heads[h] = _count;
        _count++;
    }

    private int Hash(int x, int y)
    {
        uint h = unchecked((uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u);
        h ^= h >> 15;
        return (int)(h & (uint)_mask);
    }

    private void Grow()
    {
        int size = _next.Length * 2;
        Array.Resize(ref _next, size);
        Array.Resize(ref _item, size);
        Array.Resize(ref _cellX, size);
        Array.Resize(ref _cellY, size);
        Array.Resize(ref _bucket, size);
    }
}
