using NumberIsles;

namespace NumberIsles.Game.Tests;

public class LevelAdsTests
{
    private const string Interstitial = "Appsflyer EVENT af_inters_call_show";

    [Theory]
    [InlineData(3, 0)] // the remote threshold (3) itself never shows one
    [InlineData(4, 2)] // framing bridge 2 after the first win, then the restart
    public void InterstitialsOnlyPastTheRemoteLevelThreshold(int shown, int expected)
    {
        using var f = new LevelSceneFixture(2, shown);

        f.WaitForBoard();
        Assert.Equal(0, f.log.Count(Interstitial)); // framing bridge 1 after the opening flight never asks
        var bridge = f.gc.LevelData.LevelList[2].Bridges[0];
        // "+20 -12 /3" for two cells: +20 then -12 leaves 25 against 12.
        f.Tap(new[] { 0, 1 });
        Assert.True(Runtime.RunUntil(() => f.gc.CurrentBridge == 1 && f.BoardTiles().Count > 0, 20f));
        Assert.True(f.hero.CurentScore > bridge.EnemyScore);

        f.ui.RestartLevel();
        Assert.Equal(expected, f.log.Count(Interstitial));
    }
}
