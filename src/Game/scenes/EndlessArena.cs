namespace NumberIsles;

/// <summary>
/// The endless arena's floor, walls and decoration: a checked meadow inside a ring of stone blocks in the sea.
/// The walls are solid "Walls"-tagged boxes just inside the block ring, so the hero's trigger meets them.
/// </summary>
internal static class EndlessArena
{
    /// <summary>Half the walled floor's width; the floor spans −Inner..Inner on both axes.</summary>
    public const int Inner = 11;
    private const int Sea = 6;

    private static readonly Lazy<Tile> _meadow = new(() => Grass("endless_meadow", Palette.Grass, Palette.GrassDark));
    private static readonly Lazy<Tile> _meadowLight = new(() => Grass("endless_meadow_light", Color.Lerp(Palette.Grass, Palette.GrassLight, 0.35f), Palette.GrassDark));

    public static void Build()
    {
        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        var water = Layer(grid, "Sea", -12);
        var floor = Layer(grid, "Floor", -11);
        var decor = Layer(grid, "Decor", -10);

        var sea = GameTiles.Get("bg");
        var block = GameTiles.Get("Block");
        int outer = Inner + Sea;
        for (int x = -outer; x < outer; x++)
            for (int y = -outer; y < outer; y++)
            {
                var cell = new Vector3Int(x, y, 0);
                bool inside = x >= -Inner && x < Inner && y >= -Inner && y < Inner;
                bool ring = !inside && x >= -Inner - 1 && x <= Inner && y >= -Inner - 1 && y <= Inner;
                if (inside) floor.SetTile(cell, ((x + y) & 1) == 0 ? _meadow.Value : _meadowLight.Value);
                else if (ring) floor.SetTile(cell, block);
                else water.SetTile(cell, sea);
            }

        // A fixed scatter, so every run's arena looks the same and tests see the same floor.
        var rng = new System.Random(7);
        for (int i = 0; i < 26; i++)
        {
            var cell = new Vector3Int(rng.Next(-Inner, Inner), rng.Next(-Inner, Inner), 0);
            if (System.Math.Abs(cell.x) < 2 && System.Math.Abs(cell.y) < 2) continue; // keep the hero's start clear
            decor.SetTile(cell, GameTiles.Get(GameTiles.DecorNames[rng.Next(GameTiles.DecorNames.Length)]));
        }

        Wall("WallLeft", new Vector2(-Inner - 0.5f, 0f), new Vector2(1f, 2f * Inner + 2f));
        Wall("WallRight", new Vector2(Inner + 0.5f, 0f), new Vector2(1f, 2f * Inner + 2f));
        Wall("WallBottom", new Vector2(0f, -Inner - 0.5f), new Vector2(2f * Inner + 2f, 1f));
        Wall("WallTop", new Vector2(0f, Inner + 0.5f), new Vector2(2f * Inner + 2f, 1f));
    }

    private static void Wall(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { tag = "Walls" };
        go.transform.position = new Vector3(centre.X, centre.Y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
    }

    private static Tilemap Layer(GameObject grid, string name, int order)
    {
        var go = new GameObject(name, grid.transform);
        go.AddComponent<TilemapRenderer>().sortingOrder = order;
        return go.AddComponent<Tilemap>();
    }

    private static Tile Grass(string name, Color ground, Color tuft)
    {
        var d = new Drawing(name, TileArt.Size, TileArt.Size);
        d.Rect(0, 0, TileArt.Size, TileArt.Size, Paint.Fill(ground));
        d.Path(new PathData().MoveTo(24, 34).LineTo(28, 22).LineTo(32, 34).MoveTo(64, 74).LineTo(68, 62).LineTo(72, 74), Paint.Stroke(tuft, 4f));
        return new Tile(name, Sprite.FromDrawing(d, TileArt.Size));
    }
}
