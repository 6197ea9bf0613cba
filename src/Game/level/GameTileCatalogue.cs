namespace NumberIsles;

/// <summary>Builds the game's tile catalogue from the tile art, under the names the map builder looks up.</summary>
public static class GameTileCatalogue
{
    public static readonly string[] MapTileNames =
    {
        "bg", "bridge_place 1", "bridge", "land_1", "land_2", "land_3", "land_4", "land_5", "land_6", "Block",
    };

    /// <summary>The marker tiles a level layout puts on its hero and enemy layers.</summary>
    public static readonly string[] MarkerTileNames = { "Player", "Enemy" };

    public static string[] DecorTileNames => GameTiles.DecorNames;

    public static TileDataSO Create()
    {
        var data = new TileDataSO();
        // Every name a layout file may store, so that a saved layout draws back whole.
        foreach (var name in MapTileNames) data.tileList.Add(new TileInfo { name = name, tile = Art(name) });
        foreach (var name in MarkerTileNames) data.tileList.Add(new TileInfo { name = name, tile = Art(name) });
        foreach (var name in DecorTileNames) data.tileList.Add(new TileInfo { name = name, tile = Art(name) });
        data.decorTiles = new Tile?[DecorTileNames.Length];
        for (int i = 0; i < DecorTileNames.Length; i++) data.decorTiles[i] = Art(DecorTileNames[i]);
        return data;
    }

    private static Tile? Art(string name) => GameTiles.Get(name);
}
