namespace NumberIsles;

/// <summary>The tile catalogue: the map's tiles by name and the decor tiles the islands are dressed with.</summary>
public sealed class TileDataSO
{
    public Tile?[] decorTiles = Array.Empty<Tile?>();
    public List<TileInfo> tileList = new();

    /// <summary>The first tile of that exact name, or null.</summary>
    public Tile? GetTileByName(string name)
    {
        for (int i = 0; i < tileList.Count; i++)
            if (tileList[i].name == name) return tileList[i].tile;
        return null;
    }
}
