namespace NumberIsles;

/// <summary>Builds the game's tile catalogue from the tile art, under the names the map builder looks up.</summary>
public static class GameTileCatalogue
{
    public static readonly string[] MapTileNames =
    {
        "bg", "bridge_place 1", "bridge", "land_1", "land_2", "land_3", "land_4", "land_5", "land_6", "Block",
    };

    public static readonly string[] DecorTileNames =
    {
        "decor_flowers", "decor_bush", "decor_rock", "decor_palm", "decor_mushrooms",
    };

    public static TileDataSO Create()
    {
        var data = new TileDataSO();
        foreach (var name in MapTileNames) data.tileList.Add(new TileInfo { name = name, tile = Art(name) });
        data.decorTiles = new Tile?[DecorTileNames.Length];
        for (int i = 0; i < DecorTileNames.Length; i++) data.decorTiles[i] = Art(DecorTileNames[i]);
        return data;
    }

    // Until the shared tile registry lands, the tiles are drawn here from the same tile art, one cell per 100 pixels.
    private static Tile Art(string name) => new(name, Sprite.FromDrawing(Draw(name), TileArt.Size));

    private static Drawing Draw(string name) => name switch
    {
        "bg" => TileArt.Water(),
        "bridge_place 1" => TileArt.BridgeSlot(),
        "bridge" => TileArt.BridgePlank(),
        "land_1" => TileArt.Land(name, west: true, path: false, 1),
        "land_2" => TileArt.Land(name, west: true, path: true, 2),
        "land_3" => TileArt.Land(name, west: true, path: false, 3),
        "land_4" => TileArt.Land(name, west: false, path: false, 4),
        "land_5" => TileArt.Land(name, west: false, path: true, 5),
        "land_6" => TileArt.Land(name, west: false, path: false, 6),
        "Block" => TileArt.Block(),
        "decor_flowers" => TileArt.Flowers(),
        "decor_bush" => TileArt.Bush(),
        "decor_rock" => TileArt.Rock(),
        "decor_palm" => TileArt.Palm(),
        _ => TileArt.Mushrooms(),
    };
}
