namespace NumberIsles.Tools.Bench;

/// <summary>Makes the game's sounds into a data folder's store, as a player's first run leaves it, for benchmarks of later runs.</summary>
public static class BenchSounds
{
    public static bool Store(string folder, TimeSpan limit)
    {
        GameSounds.cache = new ClipCache(folder);
        return GameSounds.WaitUntilLoaded(limit);
    }
}
