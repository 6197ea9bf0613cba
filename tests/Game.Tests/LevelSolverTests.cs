/*
 * Checks LevelSolver twice: on tiny levels whose orders can be counted by hand, and on the whole
 * catalogue of the game. The helpers T, B and L build a tile, a bridge and a level, and Fixtures
 * pairs such levels with the expected verdict.
 */
using NumberIsles;
using M = NumberIsles.Math;

namespace NumberIsles.Game.Tests;

public class LevelSolverTests
{
    private static M T(M.Method method, int score) => new() { method = method, score = score };

    private static Bridge B(int length, int enemy, params M[] tiles) => new() { bridgeLength = length, EnemyScore = enemy, MathList = tiles.ToList() };

    private static Level L(int start, params Bridge[] bridges) => new() { PlayerScore = start, Bridges = bridges.ToList() };

    /// <summary>
    /// The columns are a name, the level, its winning orders, its possible orders, the best final
    /// number and the tiles no win uses, as bridge.tile. Three tiles for two cells give 3 x 2 = 6
    /// orders, and bridges multiply. The best number includes the beaten enemy: 45 + 44 = 89. It is
    /// null when nothing wins.
    /// </summary>
    public static TheoryData<string, Level, ulong, ulong, float?, string> Fixtures => new()
    {
        // (10+5)x3 = 45 is the only order above 44; every other order lands lower.
        { "one winning order", L(10, B(2, 44, T(M.Method.Addition, 5), T(M.Method.Multiplication, 3), T(M.Method.Addition, 1))), 1, 6, 89f, "0.2" },
        { "no order reaches the enemy", L(10, B(2, 100, T(M.Method.Addition, 5), T(M.Method.Multiplication, 3), T(M.Method.Subtraction, 1))), 0, 6, null, "0.0 0.1 0.2" },
        { "a tie loses", L(10, B(1, 12, T(M.Method.Addition, 2))), 0, 1, null, "0.0" },
        // 7/2 = 3.5 beats 3 in the hero's float; (3.5 + 3) x 2 = 13 then beats 12.
        { "fractions count", L(7, B(1, 3, T(M.Method.Division, 2)), B(1, 12, T(M.Method.Multiplication, 2))), 1, 1, 25f, "" },
        // Both orders of bridge 0 survive (25 and 30), only 30 + 20 = 50 then beats 45 with +0.
        { "orders multiply across bridges", L(10, B(2, 20, T(M.Method.Addition, 5), T(M.Method.Multiplication, 2)), B(1, 45, T(M.Method.Addition, 0), T(M.Method.Subtraction, 50))), 1, 4, 95f, "1.1" },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void CountsWinningOrdersTheBestNumberAndTheTilesNoWinTaps(string what, Level level, ulong winning, ulong all, float? best, string idle)
    {
        var v = LevelSolver.Solve(level, 0);
        Assert.Equal(idle, string.Join(" ", v.idleTiles.Select(t => $"{t.bridge}.{t.tile}")));
        Assert.True((UInt128)winning == v.winningOrders, what);
        Assert.Equal((UInt128)all, v.allOrders);
        Assert.Equal(best, v.bestNumber);
        Assert.Equal(winning > 0, v.winnable);
        Assert.Equal(winning < all, v.losable);
    }

    [Fact]
    public void EveryLevelOfTheGameCanBeWonAndEveryLevelAfterTheTutorialLost()
    {
        Runtime.Reset();
        var data = LevelDataSO.LoadDefault()!;
        var verdicts = LevelSolver.SolveAll(data);
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.True(verdicts.Count >= 118);
        Assert.All(verdicts, v => Assert.True(v.winnable, $"level {v.index} cannot be won"));
        Assert.All(verdicts.Skip(1), v => Assert.True(v.losable, $"level {v.index} cannot be lost"));

        // Bait: many of the new levels offer a - or / tile that every winning order leaves on the board.
        bool Bait(LevelVerdict v) => v.idleTiles.Any(t => data.LevelList[v.index].Bridges[t.bridge].MathList[t.tile].method
            is M.Method.Subtraction or M.Method.Division);
        // Multiplying by four avoids a division: at least a quarter of the levels from index 18 on
        // must offer bait. With 118 verdicts, that is 25 of 100.
        Assert.True(verdicts.Skip(18).Count(Bait) * 4 >= verdicts.Count - 18);
    }
}
