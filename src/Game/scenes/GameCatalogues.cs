namespace NumberIsles;

/// <summary>The game's data assets, loaded once and shared read-only by every scene that uses them.</summary>
public static class GameCatalogues
{
    private static LevelDataSO? _levels;
    private static TileDataSO? _tiles;
    private static Task<LevelDataSO.Reading>? _reading;

    /// <summary>The built-in level catalogue; an empty one (and a logged error) if it was refused.</summary>
    public static LevelDataSO Levels => _levels ??= (_reading?.GetAwaiter().GetResult() ?? LevelDataSO.ReadDefault()).Logged() ?? new LevelDataSO();

    /// <summary>
    /// Starts reading the level catalogue on a worker (over a hundred levels take several milliseconds),
    /// so the first scene that asks for it on the frame loop finds it read; one of <see cref="GameBoot.BackgroundWork"/>.
    /// </summary>
    internal static void BeginLoading()
    {
        if (_levels == null) _reading ??= Task.Run(LevelDataSO.ReadDefault);
    }

    public static TileDataSO Tiles => _tiles ??= GameTileCatalogue.Create();

    /// <summary>The most bridges any level has: the map builder's bridge-length array is sized by it.</summary>
    public static int MaxBridges(LevelDataSO data)
    {
        int max = 1;
        foreach (var l in data.LevelList) max = System.Math.Max(max, l.Bridges.Count);
        return max;
    }
}
