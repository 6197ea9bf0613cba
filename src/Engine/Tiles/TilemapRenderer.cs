namespace NumberIsles.Engine;

/// <summary>Draws the <see cref="Tilemap"/> on its object: each used tile's sprite stretched over its cell.</summary>
public sealed class TilemapRenderer : Renderer
{
    private Tilemap? _tilemap;

    protected internal override void Draw(IRenderer renderer)
    {
        if (!Object.Exists(_tilemap)) _tilemap = GetComponent<Tilemap>();
        var map = _tilemap;
        if (map == null) return;
        var size = map.cellSize;
        var world = map.transform.localToWorldMatrix;
        var tint = map.color;
        foreach (var kv in map.cells)
        {
            var tile = kv.Value;
            var sprite = tile.sprite;
            if (sprite == null) continue;
            var corner = CellLayout.CellToLocal(kv.Key, size);
            // Unit square → cell rectangle in the layer → world.
            var m = new Matrix3x2(size.X, 0, 0, size.Y, corner.X, corner.Y) * world;
            renderer.DrawQuad(sprite, m, UvRect.Full, tint * tile.color);
        }
    }
}
