/*
 * Stores a sparse tile layer and converts between its cells and world space. Tilemap keeps tiles
 * in a dictionary by cell, and its bounds are worked out from the stored keys on request.
 * Conversions scale by the cell size of the nearest Grid found through the parents, or by 1
 * without one, and then go through the layer's own transform.
 */
namespace NumberIsles.Engine;

// Stand-ins until the engine's tile layers land in main.
public class Tile(string name, Sprite? sprite = null)
{
    public string name { get; set; } = name;
    public Sprite? sprite { get; set; } = sprite;
}

public sealed class TilemapRenderer : Renderer
{
    protected override void Draw(IRenderer renderer) { }
}

/// <summary>
/// The range is half-open: min is inside and max is outside. On x, min 2 and size 4 cover cells 2
/// to 5, and a size of zero on an axis contains nothing.
/// </summary>
public readonly record struct BoundsInt(Vector3Int min, Vector3Int size)
{
    public Vector3Int max => min + size;
    public bool Contains(Vector3Int p) => p.x >= min.x && p.y >= min.y && p.z >= min.z && p.x < max.x && p.y < max.y && p.z < max.z;
}

public sealed class Grid : Behaviour
{
    public Vector3 cellSize { get; set; } = Vector3.One;
}

public sealed class Tilemap : Behaviour
{
    private readonly Dictionary<Vector3Int, Tile> _tiles = new();

    public Grid? layoutGrid => gameObject.GetComponentInParent<Grid>();
    private Vector3 cell => layoutGrid?.cellSize ?? Vector3.One;

    /// <summary>
    /// A null tile erases the cell, so a stored key always has a tile and HasTile agrees with
    /// GetTile.
    /// </summary>
    public void SetTile(Vector3Int p, Tile? t) { if (t == null) _tiles.Remove(p); else _tiles[p] = t; }
    public Tile? GetTile(Vector3Int p) => _tiles.TryGetValue(p, out var t) ? t : null;
    public bool HasTile(Vector3Int p) => _tiles.ContainsKey(p);
    public void ClearAllTiles() => _tiles.Clear();

    public BoundsInt cellBounds
    {
        get
        {
            if (_tiles.Count == 0) return new BoundsInt(Vector3Int.zero, Vector3Int.zero);
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
            // The + 1 below makes max exclusive: tiles at x 2 and 5 give min 2, size 4, max 6.
            foreach (var p in _tiles.Keys) { x0 = System.Math.Min(x0, p.x); y0 = System.Math.Min(y0, p.y); x1 = System.Math.Max(x1, p.x); y1 = System.Math.Max(y1, p.y); }
            return new BoundsInt(new Vector3Int(x0, y0, 0), new Vector3Int(x1 - x0 + 1, y1 - y0 + 1, 1));
        }
    }

    public Vector3 CellToWorld(Vector3Int p) => transform.TransformPoint(new Vector3(p.x * cell.X, p.y * cell.Y, 0));
    public Vector3 GetCellCenterWorld(Vector3Int p) => transform.TransformPoint(new Vector3((p.x + 0.5f) * cell.X, (p.y + 0.5f) * cell.Y, 0));
    public Vector3Int WorldToCell(Vector3 w)
    {
        var l = transform.InverseTransformPoint(w);
        // Floor, not a plain cast, keeps cells left of or below the origin apart: with cell size
        // 1, local x -0.5 gives cell -1, where a cast would give 0.
        return new Vector3Int((int)MathF.Floor(l.X / cell.X), (int)MathF.Floor(l.Y / cell.Y), 0);
    }

}
