namespace NumberIsles;

/// <summary>
/// Plays a level through every order of taps at once, with the hero's own arithmetic: each board gives
/// bridgeLength of its tiles in some order, the hero walks them, must beat the enemy strictly and takes its number.
/// Orders that reach the same number are counted together, so long levels stay cheap.
/// </summary>
public static class LevelSolver
{
    public static List<LevelVerdict> SolveAll(LevelDataSO data)
    {
        var verdicts = new List<LevelVerdict>(data.LevelList.Count);
        for (int i = 0; i < data.LevelList.Count; i++) verdicts.Add(Solve(data.LevelList[i], i));
        return verdicts;
    }

    public static LevelVerdict Solve(Level level, int index)
    {
        var alive = new Dictionary<float, UInt128> { [level.PlayerScore] = 1 };
        UInt128 all = 1;
        var walked = new Dictionary<float, ulong>();
        foreach (var bridge in level.Bridges)
        {
            all *= Arrangements(bridge.MathList.Count, bridge.bridgeLength);
            var next = new Dictionary<float, UInt128>();
            foreach (var (start, orders) in alive)
            {
                walked.Clear();
                Walk(bridge, start, new bool[bridge.MathList.Count], 0, walked);
                foreach (var (end, ways) in walked)
                {
                    if (!(end > bridge.EnemyScore)) continue; // a tie loses
                    float after = end + bridge.EnemyScore;
                    next[after] = next.GetValueOrDefault(after) + orders * ways;
                }
            }
            alive = next;
        }

        UInt128 winning = 0;
        float? best = null;
        foreach (var (number, orders) in alive)
        {
            winning += orders;
            if (best == null || number > best) best = number;
        }
        return new LevelVerdict(index, winning, all, best);
    }

    /// <summary>Ordered picks of <paramref name="length"/> tiles out of <paramref name="offered"/>.</summary>
    public static UInt128 Arrangements(int offered, int length)
    {
        UInt128 n = 1;
        for (int i = 0; i < length; i++) n *= (UInt128)System.Math.Max(0, offered - i);
        return n;
    }

    private static void Walk(Bridge bridge, float value, bool[] used, int placed, Dictionary<float, ulong> ends)
    {
        if (placed == bridge.bridgeLength)
        {
            ends[value] = ends.GetValueOrDefault(value) + 1;
            return;
        }
        for (int i = 0; i < used.Length; i++)
        {
            if (used[i]) continue;
            used[i] = true;
            var tile = bridge.MathList[i];
            Walk(bridge, HeroNumber.Apply(value, tile.score, tile.method), used, placed + 1, ends);
            used[i] = false;
        }
    }
}
