namespace NumberIsles;

/// <summary>The game's data assets, loaded once and shared read-only by every scene that uses them.</summary>
public static class GameCatalogues
{
    private static LevelDataSO? _levels;
    private static TileDataSO? _tiles;

    /// <summary>The built-in level catalogue; an empty one (and a logged error) if it was refused.</summary>
    public static LevelDataSO Levels => _levels ??= LevelDataSO.LoadDefault() ?? new LevelDataSO();

    public static TileDataSO Tiles => _tiles ??= GameTileCatalogue.Create();

    /// <summary>The most bridges any level has: the map builder's bridge-length array is sized by it.</summary>
    public static int MaxBridges(LevelDataSO data)
    {
        int max = 1;
        foreach (var l in data.LevelList) max = System.Math.Max(max, l.Bridges.Count);
        return max;
    }
}
