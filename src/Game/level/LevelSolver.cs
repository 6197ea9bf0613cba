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
        var bridges = level.Bridges;
        // entering[i]: the numbers the hero can step onto bridge i with, and how many orders bring each.
        var entering = new List<Dictionary<float, UInt128>> { new() { [level.PlayerScore] = 1 } };
        UInt128 all = 1;
        var ends = new Dictionary<float, ulong>();
        foreach (var bridge in bridges)
        {
            all *= Arrangements(bridge.MathList.Count, bridge.bridgeLength);
            var next = new Dictionary<float, UInt128>();
            foreach (var (start, orders) in entering[^1])
            {
                ends.Clear();
                Walk(bridge, start, new bool[bridge.MathList.Count], 0, 0, (end, _) => ends[end] = ends.GetValueOrDefault(end) + 1);
                foreach (var (end, ways) in ends)
                {
                    if (!Beats(end, bridge)) continue;
                    float after = end + bridge.EnemyScore;
                    next[after] = next.GetValueOrDefault(after) + orders * ways;
                }
            }
            entering.Add(next);
        }

        UInt128 winning = 0;
        float? best = null;
        foreach (var (number, orders) in entering[^1])
        {
            winning += orders;
            if (best == null || number > best) best = number;
        }
        return new LevelVerdict(index, winning, all, best, IdleTiles(bridges, entering));
    }

    /// <summary>Ordered picks of <paramref name="length"/> tiles out of <paramref name="offered"/>.</summary>
    public static UInt128 Arrangements(int offered, int length)
    {
        UInt128 n = 1;
        for (int i = 0; i < length; i++) n *= (UInt128)System.Math.Max(0, offered - i);
        return n;
    }

    // Backwards from the last fight: which entering numbers can still win, and which tiles such wins tap.
    private static List<(int bridge, int tile)> IdleTiles(List<Bridge> bridges, List<Dictionary<float, UInt128>> entering)
    {
        var idle = new List<(int, int)>();
        var canFinish = new HashSet<float>(entering[^1].Keys);
        for (int b = bridges.Count - 1; b >= 0; b--)
        {
            var bridge = bridges[b];
            int used = 0;
            var finishing = new HashSet<float>();
            foreach (var start in entering[b].Keys)
                Walk(bridge, start, new bool[bridge.MathList.Count], 0, 0, (end, tapped) =>
                {
                    if (!Beats(end, bridge) || !canFinish.Contains(end + bridge.EnemyScore)) return;
                    used |= tapped;
                    finishing.Add(start);
                });
            for (int t = bridge.MathList.Count - 1; t >= 0; t--)
                if ((used & (1 << t)) == 0) idle.Add((b, t));
            canFinish = finishing;
        }
        idle.Reverse();
        return idle;
    }

    // Strictly higher wins: a tie is a lost fight.
    private static bool Beats(float number, Bridge bridge) => number > bridge.EnemyScore;

    // tapped: a bit per board tile; a board holds far fewer than the 31 tiles it can tell apart.
    private static void Walk(Bridge bridge, float value, bool[] used, int placed, int tapped, Action<float, int> end)
    {
        if (placed == bridge.bridgeLength)
        {
            end(value, tapped);
            return;
        }
        for (int i = 0; i < used.Length; i++)
        {
            if (used[i]) continue;
            used[i] = true;
            var tile = bridge.MathList[i];
            Walk(bridge, HeroNumber.Apply(value, tile.score, tile.method), used, placed + 1, tapped | (1 << i), end);
            used[i] = false;
        }
    }
}
