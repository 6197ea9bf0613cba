/*
 * Checks a tilemap laid out on a grid: converting between cells and world points, tracking the box
 * of used cells, finding tiles by cell and type, and drawing them. Each test resets the shared
 * runtime before Layer builds a map in it, so objects from an earlier test play no part. World
 * points are compared through AssertNear, while cells are integers and must match exactly. The
 * drawing test captures draw calls and reads the corners back out of the quad's matrix.
 */
namespace NumberIsles.Engine.Tests.Tiles;

public class TilemapTests
{
    private static Tilemap Layer(Vector3 cellSize, Vector3 origin)
    {
        var grid = new GameObject("Grid");
        grid.transform.position = origin;
        grid.AddComponent<Grid>().cellSize = cellSize;
        return new GameObject("Ground", grid.transform).AddComponent<Tilemap>();
    }

    /// <summary>
    /// A corner is origin + cell * cell size, and the centre lies half a cell further. In the fifth
    /// row x is 10 - 4 * 0.5 = 8 and y is -3 + 3 * 2 = 3, so the centre is (8.25, 4).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3Int, Vector3, Vector3> Layouts => new()
    {
        // cell size, grid origin, cell, its corner, its centre
        { new(1, 1, 0), Vector3.Zero, new(0, 0, 0), new(0, 0, 0), new(0.5f, 0.5f, 0) },
        { new(1, 1, 0), Vector3.Zero, new(3, -2, 0), new(3, -2, 0), new(3.5f, -1.5f, 0) },
        { new(1, 1, 0), Vector3.Zero, new(-1, -1, 0), new(-1, -1, 0), new(-0.5f, -0.5f, 0) },
        { new(0.5f, 2, 0), new(10, -3, 0), new(0, 0, 0), new(10, -3, 0), new(10.25f, -2, 0) },
        { new(0.5f, 2, 0), new(10, -3, 0), new(-4, 3, 0), new(8, 3, 0), new(8.25f, 4, 0) },
        { new(0.32f, 0.32f, 0), new(-1.5f, 0.7f, 0), new(25, -25, 0), new(6.5f, -7.3f, 0), new(6.66f, -7.14f, 0) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Cells_convert_to_world_corners_and_centres_and_back(Vector3 cellSize, Vector3 origin, Vector3Int cell, Vector3 corner, Vector3 centre)
    {
        Runtime.Reset();
        var map = Layer(cellSize, origin);
        var grid = map.layoutGrid!;

        AssertNear(corner, map.CellToWorld(cell));
        AssertNear(corner, grid.CellToWorld(cell));
        AssertNear(centre, map.GetCellCenterWorld(cell));
        AssertNear(centre, grid.GetCellCenterWorld(cell));

        // Every point of the cell, corner included, belongs to it; the far edges belong to the neighbours.
        var far = corner + new Vector3(cellSize.X, cellSize.Y, 0);
        Assert.Equal(cell, map.WorldToCell(corner));
        Assert.Equal(cell, map.WorldToCell(centre));
        Assert.Equal(cell, grid.WorldToCell(far - new Vector3(0.01f, 0.01f, 0)));
        Assert.Equal(cell + new Vector3Int(1, 1, 0), map.WorldToCell(far));
        // Just below a corner the index must go down, even under zero: for cell (0, 0) the point
        // -0.01 belongs to cell -1, where cutting off the fraction would give 0.
        Assert.Equal(cell - new Vector3Int(1, 1, 0), map.WorldToCell(corner - new Vector3(0.01f, 0.01f, 0)));
    }

    [Fact]
    public void Bounds_are_the_box_of_used_cells_through_setting_and_clearing()
    {
        Runtime.Reset();
        var map = Layer(new Vector3(1, 1, 0), Vector3.Zero);
        var land = new Tile("land_2");
        Assert.Equal(default, map.cellBounds);

        map.SetTile(new Vector3Int(-2, 0), land);
        map.SetTile(new Vector3Int(3, 5), land);
        map.SetTile(new Vector3Int(0, -1), land);
        var b = map.cellBounds;
        // The max side is exclusive: the highest used cell is (3, 5, 0), so the max is (4, 6, 1).
        // The size is max minus min, 4 + 2 = 6 wide and 6 + 1 = 7 high.
        Assert.Equal((-2, -1, 0, 4, 6, 1), (b.xMin, b.yMin, b.zMin, b.xMax, b.yMax, b.zMax));
        Assert.Equal(new Vector3Int(-2, -1, 0), b.position);
        Assert.Equal(new Vector3Int(6, 7, 1), b.size);
        Assert.True(b.Contains(new Vector3Int(3, 5)));
        Assert.False(b.Contains(new Vector3Int(4, 5)));

        map.SetTile(new Vector3Int(3, 5), null);
        Assert.False(map.HasTile(new Vector3Int(3, 5)));
        // Setting null empties a cell, and the box shrinks to what is left, (-2, 0) and (0, -1): 3
        // wide and 2 high. Two of those 6 cells carry a tile, so a walk over the bounds has to
        // test each cell.
        Assert.Equal(new BoundsInt(new Vector3Int(-2, -1, 0), new Vector3Int(3, 2, 1)), map.cellBounds);

        int walked = 0;
        foreach (var cell in map.cellBounds.allPositionsWithin)
            if (map.HasTile(cell)) walked++;
        Assert.Equal(2, walked);

        map.ClearAllTiles();
        Assert.Equal(default, map.cellBounds);
        Assert.Null(map.GetTile(new Vector3Int(-2, 0)));
        map.SetTile(new Vector3Int(-7, -7), land);
        // After a clear the box starts afresh around the new cell and takes in neither the old
        // cells nor the origin.
        Assert.Equal(new BoundsInt(new Vector3Int(-7, -7, 0), new Vector3Int(1, 1, 1)), map.cellBounds);
    }

    private sealed class MarkerTile(string name) : Tile(name);

    [Fact]
    public void Tiles_are_looked_up_by_cell_and_type_and_counted_by_asset()
    {
        Runtime.Reset();
        var map = Layer(new Vector3(1, 1, 0), Vector3.Zero);
        var land = new Tile("land_1");
        var player = new MarkerTile("Player");
        map.SetTile(new Vector3Int(0, 0), land);
        map.SetTile(new Vector3Int(1, 0), land);
        map.SetTile(new Vector3Int(1, 0), player); // replaces
        map.SetTile(new Vector3Int(-5, -5), player);

        Assert.Same(land, map.GetTile(new Vector3Int(0, 0)));
        Assert.Same(player, map.GetTile<MarkerTile>(new Vector3Int(1, 0)));
        Assert.Null(map.GetTile<MarkerTile>(new Vector3Int(0, 0)));
        // This counts distinct tile assets, land and player, while cellCount counts the filled
        // cells (0, 0), (1, 0) and (-5, -5).
        Assert.Equal(2, map.GetUsedTilesCount());
        Assert.Equal(3, map.cellCount);
    }

    [Fact]
    public void The_renderer_stretches_each_tile_sprite_over_its_cell_with_both_tints()
    {
        Runtime.Reset();
        var map = Layer(new Vector3(0.5f, 0.5f, 0), new Vector3(1, 1, 0));
        map.gameObject.AddComponent<TilemapRenderer>();
        var sprite = Sprite.FromDrawing(new Drawing("bridge", 64, 64));
        map.color = new Color(1, 1, 1, 0.5f);
        map.SetTile(new Vector3Int(2, -1), new Tile("bridge", sprite) { color = new Color(1, 0, 0) });
        map.SetTile(new Vector3Int(0, 0), new Tile("marker")); // no picture: nothing drawn

        var quads = new RecordingRenderer().Capture().calls.Where(c => c.kind == DrawKind.Quad).ToList();

        var quad = Assert.Single(quads);
        Assert.Equal("bridge", quad.spriteName);
        // The matrix carries the unit square onto the cell, whatever the sprite's size: x starts
        // at 1 + 2 * 0.5 = 2 and y at 1 - 1 * 0.5 = 0.5, and each side is 0.5 long.
        AssertNear(new Vector3(2, 0.5f, 0), To3(Vector2.Transform(Vector2.Zero, quad.matrix)));
        AssertNear(new Vector3(2.5f, 1f, 0), To3(Vector2.Transform(Vector2.One, quad.matrix)));
        // The map's and the tile's colours multiply per channel, so half alpha on the map makes
        // the red tile half transparent.
        Assert.Equal(new Color(1, 0, 0, 0.5f), quad.tint);
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0);

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
