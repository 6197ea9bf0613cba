namespace NumberIsles.Engine;

/// <summary>
/// Draws the <see cref="Tilemap"/> on its object: each used tile's sprite stretched over its cell.
/// Cells outside the main camera's view are skipped (a level's sea is far larger than the screen).
/// </summary>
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
        var cam = Camera.main;
        bool cull = cam != null;
        Vector2 viewMin = default, viewMax = default;
        float reach = 0f;
        if (cam != null)
        {
            var c = cam.transform.position;
            var half = new Vector2(cam.orthographicSize * cam.aspect, cam.orthographicSize);
            viewMin = new Vector2(c.X, c.Y) - half;
            viewMax = new Vector2(c.X, c.Y) + half;
            // Half the cell's diagonal after the layer's scale: a cell whose centre is this far outside is unseen.
            float scale = MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
            reach = new Vector2(size.X, size.Y).Length() * 0.5f * scale;
        }
        // A layer that is neither turned nor sheared (every layer the game makes) places a cell's centre at
        // scale × centre + offset on each axis: most of a large layer's cells are passed over on that before the
        // full placement below, which keeps the last word, so what is drawn does not change.
        bool straight = cull && world.M12 == 0f && world.M21 == 0f;
        float slack = reach * 1.01f + 1e-3f;
        foreach (var kv in map.cells)
        {
            var tile = kv.Value;
            var sprite = tile.sprite;
            if (sprite == null) continue;
            if (straight)
            {
                float cx = (kv.Key.x + 0.5f) * size.X * world.M11 + world.M31;
                float cy = (kv.Key.y + 0.5f) * size.Y * world.M22 + world.M32;
                if (cx + slack < viewMin.X || cx - slack > viewMax.X || cy + slack < viewMin.Y || cy - slack > viewMax.Y) continue;
            }
            var corner = CellLayout.CellToLocal(kv.Key, size);
            // Unit square → cell rectangle in the layer → world.
            var m = new Matrix3x2(size.X, 0, 0, size.Y, corner.X, corner.Y) * world;
            if (cull)
            {
                var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), m);
                if (centre.X + reach < viewMin.X || centre.X - reach > viewMax.X || centre.Y + reach < viewMin.Y || centre.Y - reach > viewMax.Y) continue;
            }
            renderer.DrawQuad(sprite, m, UvRect.Full, tint * tile.color);
        }
    }
}
