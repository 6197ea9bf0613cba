namespace NumberIsles;

/// <summary>The map's tile assets by name, built once on first use; a map cell is one world unit.</summary>
public static class GameTiles
{
    /// <summary>The five decoration tiles, in the order the map builder draws among them.</summary>
    public static readonly string[] DecorNames = { "decor_flowers", "decor_bush", "decor_rock", "decor_palm", "decor_mushrooms" };

    private static readonly object _gate = new();
    private static Dictionary<string, Tile>? _tiles;

    /// <summary>Every tile, in a stable order.</summary>
    public static IReadOnlyCollection<Tile> All { get { lock (_gate) return (_tiles ??= Build()).Values; } }

    /// <summary>The tile with this name, or null with an error logged.</summary>
    public static Tile? Get(string name)
    {
        lock (_gate)
        {
            _tiles ??= Build();
            if (_tiles.TryGetValue(name, out var t)) return t;
        }
        Debug.LogError($"No tile named '{name}' in the game's art.");
        return null;
    }

    private static Dictionary<string, Tile> Build()
    {
        var drawings = new List<Drawing>
        {
            TileArt.Water(),
            TileArt.BridgeSlot(),
            TileArt.Land("land_1", west: true, path: false, variant: 1),
            TileArt.Land("land_2", west: true, path: true, variant: 2),
            TileArt.Land("land_3", west: true, path: false, variant: 3),
            TileArt.Land("land_4", west: false, path: false, variant: 4),
            TileArt.Land("land_5", west: false, path: true, variant: 5),
            TileArt.Land("land_6", west: false, path: false, variant: 6),
            TileArt.BridgePlank(),
            TileArt.Flowers(), TileArt.Bush(), TileArt.Rock(), TileArt.Palm(), TileArt.Mushrooms(),
            TileArt.Block(),
            TileArt.Marker("Player", Palette.Blue, "P"),
            TileArt.Marker("Enemy", Palette.Red, "E"),
        };
        var tiles = new Dictionary<string, Tile>();
        foreach (var d in drawings) tiles.Add(d.name, new Tile(d.name, Sprite.FromDrawing(d, TileArt.Size)));
        return tiles;
    }
}
