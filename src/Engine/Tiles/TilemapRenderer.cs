namespace NumberIsles.Engine;

/// <summary>
/// Draws the <see cref="Tilemap"/> on its object: each used tile's sprite stretched over its cell, in the map's own
/// order. Cells outside the main camera's view are skipped (a level's sea is far larger than the screen): for a
/// layer that is neither turned nor sheared (every layer the game makes) only the columns in view are looked at (a level runs wide).
/// </summary>
public sealed class TilemapRenderer : Renderer
{
    private Tilemap? _tilemap;

    // The cells in the map's order, and their places in that order sorted by column: rebuilt when the map changes.
    private Vector3Int[] _keys = [];
    private Tile[] _tiles = [];
    private long[] _byColumn = []; // column << 32 | place, ascending
    private int[] _inView = [];
    private int _count;
    private int _version = -1;
    private Tilemap? _indexed;

    protected internal override void Draw(IRenderer renderer)
    {
        if (!Object.Exists(_tilemap)) _tilemap = GetComponent<Tilemap>();
        var map = _tilemap;
        if (map == null) return;
        Index(map);
        var size = map.cellSize;
        var world = map.transform.localToWorldMatrix;
        var tint = map.color;
        var cam = Camera.main;
        if (cam == null)
        {
            for (int i = 0; i < _count; i++) Draw(renderer, i, size, world, tint, false, default, default, 0f);
            return;
        }
        var c = cam.transform.position;
        var half = new Vector2(cam.orthographicSize * cam.aspect, cam.orthographicSize);
        var viewMin = new Vector2(c.X, c.Y) - half;
        var viewMax = new Vector2(c.X, c.Y) + half;
        // Half the cell's diagonal after the layer's scale: a cell whose centre is this far outside is unseen.
        float scale = MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        float reach = new Vector2(size.X, size.Y).Length() * 0.5f * scale;
        float columnWidth = size.X * world.M11;
        if (world.M12 != 0f || world.M21 != 0f || columnWidth == 0f || !float.IsFinite(columnWidth))
        {
            for (int i = 0; i < _count; i++) Draw(renderer, i, size, world, tint, true, viewMin, viewMax, reach);
            return;
        }
        // A column's centres sit at (column + 0.5) × columnWidth + offset: the columns in view, one of slack either side.
        float a = (viewMin.X - reach - world.M31) / columnWidth - 0.5f, b = (viewMax.X + reach - world.M31) / columnWidth - 0.5f;
        long first = (long)MathF.Floor(MathF.Min(a, b)) - 1, last = (long)MathF.Ceiling(MathF.Max(a, b)) + 1;
        first = System.Math.Clamp(first, int.MinValue, int.MaxValue);
        last = System.Math.Clamp(last, int.MinValue, int.MaxValue - 1);
        int from = LowerBound(first << 32), to = LowerBound((last + 1) << 32);
        int n = 0;
        for (int j = from; j < to; j++) _inView[n++] = (int)(_byColumn[j] & 0xffffffffL);
        // Back into the map's order, so what overlaps is drawn as before.
        Array.Sort(_inView, 0, n);
        for (int j = 0; j < n; j++) Draw(renderer, _inView[j], size, world, tint, true, viewMin, viewMax, reach);
    }

    private void Draw(IRenderer renderer, int i, Vector3 size, Matrix3x2 world, Color tint, bool cull, Vector2 viewMin, Vector2 viewMax, float reach)
    {
        var tile = _tiles[i];
        var sprite = tile.sprite;
        if (sprite == null) return;
        var corner = CellLayout.CellToLocal(_keys[i], size);
        // Unit square → cell rectangle in the layer → world.
        var m = new Matrix3x2(size.X, 0, 0, size.Y, corner.X, corner.Y) * world;
        if (cull)
        {
            var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), m);
            if (centre.X + reach < viewMin.X || centre.X - reach > viewMax.X || centre.Y + reach < viewMin.Y || centre.Y - reach > viewMax.Y) return;
        }
        renderer.DrawQuad(sprite, m, UvRect.Full, tint * tile.color);
    }

    private void Index(Tilemap map)
    {
        if (ReferenceEquals(map, _indexed) && map.version == _version) return;
        _indexed = map;
        _version = map.version;
        var cells = map.cells;
        _count = cells.Count;
        if (_keys.Length < _count)
        {
            int capacity = System.Math.Max(_count, _keys.Length * 2);
            _keys = new Vector3Int[capacity];
            _tiles = new Tile[capacity];
            _byColumn = new long[capacity];
            _inView = new int[capacity];
        }
        int i = 0;
        foreach (var kv in cells)
        {
            _keys[i] = kv.Key;
            _tiles[i] = kv.Value;
            _byColumn[i] = ((long)kv.Key.x << 32) | (uint)i;
            i++;
        }
        Array.Clear(_tiles, _count, _tiles.Length - _count);
        Array.Sort(_byColumn, 0, _count);
    }

    // The first place in the column index whose entry is at least key.
    private int LowerBound(long key)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_byColumn[mid] < key) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
