using NumberIsles;

namespace NumberIsles.Game.Tests;

public class LevelBridgeFlowTests
{
    private static Vector3 Marker(LevelSceneFixture f, int island)
        => f.gc.groundTilemap.CellToWorld(f.gc.tileList[island]) + new Vector3(1f, 0.75f, 0f);

    [Theory]
    [InlineData(0, 0)] // one bridge: its completion is at once the last
    [InlineData(4, 4)] // three bridges, the last a big boss
    public void EachTapFillsTheNextCellAndEachFullBridgeSendsTheHeroOn(int level, int shown)
    {
        using var f = new LevelSceneFixture(level, shown, store: shown != 0);
        var rig = Object.FindObjectOfType<CameraRig>()!;
        var bridges = f.gc.LevelData.LevelList[level].Bridges;
        var labels = f.gc.bridgeTilemap.transform;
        for (int b = 0; b < bridges.Count; b++)
        {
            f.WaitForBoard();
            if (b > 0) Assert.Equal(Marker(f, b + 1), f.gc.EnemyTemptrans.transform.position); // framed after the win
            var (order, _) = LevelPlayTests.Choose(f.hero.CurentScore, bridges[b], best: true);
            var tiles = f.BoardTiles();
            for (int t = 0; t < order.Length; t++)
            {
                int k = f.gc.BridgeIndexCount;
                var tapped = tiles[order[t]];
                var (score, method) = (tapped.score, tapped.method);
                int logged = f.log.lines.Count;
                Taps.Touch((RectTransform)tapped.transform);

                // The label logs each digit it draws, then the tap logs the bridge index it leaves: the same
                // one, or the next after the completing tap.
                var digitLines = f.log.lines.Skip(logged).Select(l => l.message).Where(m => m.Length > 0 && m.All(char.IsAsciiDigit));
                var expected = score.ToString().Select(c => c.ToString()).Append((t < order.Length - 1 ? b : b + 1).ToString());
                Assert.Equal(expected, digitLines);

                // The k-th tap of the level lands on entry k, carrying the tapped tile's number.
                Assert.Equal(k + 1, f.gc.BridgeIndexCount);
                Assert.Equal("bridge", f.gc.bridgeTilemap.GetTile(f.gc.bridgePos[k])?.name);
                var label = labels.GetChild(labels.childCount - 1).gameObject.GetComponent<Scoreandmethod>()!;
                Assert.Equal(f.gc.bridgeTilemap.CellToWorld(f.gc.bridgePos[k]), label.transform.position);
                Assert.Equal((score, method), (label.score, label.method));
                if (t < order.Length - 1) Assert.Equal((b, t + 1), (f.gc.CurrentBridge, f.gc.CurrentBridgeProgress));
            }

            // Full: the leftover tiles are gone and the next bridge is counted.
            Assert.Empty(f.BoardTiles());
            Assert.Equal((b + 1, 0), (f.gc.CurrentBridge, f.gc.CurrentBridgeProgress));
            bool last = b == bridges.Count - 1;
            Assert.Equal(last, f.hero.isLastBot);
            // Between bridges the camera holds still until the walk; after the last it keeps its framing.
            Assert.Equal(last ? 2 : 0, rig.CameraTargets.Count);
            Assert.True(Runtime.RunUntil(() => f.hero.isMoving, 3f));
            Assert.True(Runtime.RunUntil(() => !f.hero.isMoving, 20f));
        }
        Assert.True(Runtime.RunUntil(() => f.ui.WinPanel.activeSelf, 20f), "the win panel never opened");

        var at = f.gc.Player.transform.position;
        f.hero.Move();
        Assert.True(f.log.Contains("Reached end of positions list"));
        Runtime.RunFor(0.5f);
        Assert.Equal(at, f.gc.Player.transform.position);
    }

    [Fact]
    public void ATapInTheFrameThatCompletesABridgeLaysNothingOnTheNextOne()
    {
        using var f = new LevelSceneFixture(4, 4);
        var bridge = f.gc.LevelData.LevelList[4].Bridges[0];
        f.WaitForBoard();
        var (order, _) = LevelPlayTests.Choose(f.hero.CurentScore, bridge, best: true);
        f.Tap(order[..^1]);
        Assert.Equal(2, f.BoardTiles().Count); // one to complete the bridge, one left over

        // Both keys go down in one frame: the first completes the bridge, the second finds its tile thrown away.
        Input.SetKey(Key.Digit1, true);
        Input.SetKey(Key.Digit2, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(Key.Digit1, false);
        Input.SetKey(Key.Digit2, false);
        Runtime.Step(1 / 60f);

        Assert.Equal(bridge.bridgeLength, f.gc.BridgeIndexCount);
        Assert.Equal((1, 0), (f.gc.CurrentBridge, f.gc.CurrentBridgeProgress));
        Assert.Equal("bridge_place 1", f.gc.bridgeTilemap.GetTile(f.gc.bridgePos[bridge.bridgeLength])?.name); // still the empty-cell marker
    }

    [Theory]
    [InlineData(0, 1)] // the first level of the catalogue: only as far as its first opponent
    [InlineData(4, 3)]
    [InlineData(9, 4)]
    public void OpeningFlightGoesToTheFarIslandAndBack(int level, int island)
    {
        using var f = new LevelSceneFixture(level, level);
        var director = Object.FindObjectOfType<CameraController>()!;
        Runtime.RunFor(0.55f);
        var ground = f.gc.groundTilemap;
        Assert.Equal(ground.CellToWorld(f.gc.tileList[island]), director.Endmap.position);
        Assert.Equal(ground.CellToWorld(f.gc.tileList[0]), director.bridgeTransform.position);
        Assert.Equal(new[] { director.Endmap, director.bridgeTransform }, director.cinematics.CinematicTargets.Select(t => t.target));

        // Its end hands over to the first bridge's framing, and doing that twice changes nothing.
        f.WaitForBoard();
        for (int i = 0; i < 2; i++)
        {
            director.RemoveallTarget();
            Assert.Empty(director.cinematics.CinematicTargets);
            Assert.Equal(Marker(f, 1), f.gc.EnemyTemptrans.transform.position);
            Assert.Equal(2, Object.FindObjectOfType<CameraRig>()!.CameraTargets.Count);
        }
    }

    [Theory]
    [InlineData("Block", false)]
    [InlineData("stone Block 2", false)]
    [InlineData("block", true)] // the name test minds letter case
    public void AnIslandWhoseGroundIsABlockIsNotWalkedTo(string tileName, bool walks)
    {
        using var f = new LevelSceneFixture(1, 1);
        f.WaitForBoard();
        f.gc.MG.Ground.SetTile(f.gc.tileList[1], new Tile(tileName));
        var bridge = f.gc.LevelData.LevelList[1].Bridges[0];
        f.Tap(LevelPlayTests.Choose(f.hero.CurentScore, bridge, best: true).order);
        var start = f.gc.Player.transform.position;
        Assert.Equal(walks, Runtime.RunUntil(() => f.hero.isMoving, 2f));
        // Move still skips the starting island; a refused target leaves the index on the island it wanted.
        Assert.Equal(walks ? 2 : 1, f.hero.currentPositionIndex);
        if (!walks) Assert.Equal(start, f.gc.Player.transform.position);
    }
}
