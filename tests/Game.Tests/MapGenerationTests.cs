/*
 * Checks how MapGeneration turns bridge lengths into islands, bridge cells and decor. Build sets
 * up a one-level catalogue, four tilemap layers and a GameController, then generates the map; the
 * tests read the tiles from the layers and the positions from the controller's lists. Each caller
 * resets the runtime before Build, so that objects of an earlier map do not linger.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class MapGenerationTests
{
    private static (MapGeneration map, GameController gc) Build(int[] lengths, int groundWidth = 3, int groundHeight = 3)
    {
        var level = new Level { PlayerScore = 1 };
        foreach (var l in lengths)
        {
            var b = new Bridge { bridgeLength = l };
            // Gives the bridge as many tiles as it has cells; their values do not matter to the
            // map.
            for (int i = 0; i < l; i++) b.MathList.Add(new NumberIsles.Math { score = 1 });
            level.Bridges.Add(b);
        }
        var catalogue = new LevelDataSO();
        catalogue.LevelList.Add(level);

        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        Tilemap Layer(string n) => new GameObject(n, grid.transform).AddComponent<Tilemap>();
        var gcObj = new GameObject("GameController");
        var gc = gcObj.AddComponent<GameController>();
        gc.enabled = false; // only its lists are used here
        var map = new GameObject("Map").AddComponent<MapGeneration>();
        map.LevelData = catalogue;
        map.tileDataSO = GameTileCatalogue.Create();
        map.BackGround = Layer("bg"); map.Ground = Layer("ground"); map.Bridge = Layer("bridge"); map.Decor = Layer("decor");
        map.GroundWidth = groundWidth;
        map.GroundHeight = groundHeight;
        map.bridgeLengths = new int[4];
        map.GenerateLevel();
        return (map, gc);
    }

    [Fact]
    public void IslandsAndBridgesForLengthsThreeAndFour()
    {
        Runtime.Reset();
        var (map, gc) = Build(new[] { 3, 4 });
        // With ground width 3 a bridge starts two cells right of its anchor, and the next anchor
        // follows its last cell: 0 + 2 + 3 = 5, then 5 + 2 + 4 = 11.
        Assert.Equal(new[] { new Vector3Int(0, 0), new Vector3Int(5, 0), new Vector3Int(11, 0) }, gc.tileList);
        Assert.Equal(new[] { 2, 3, 4, 7, 8, 9, 10 }, gc.bridgePos.Select(c => c.x));
        Assert.All(gc.bridgePos, c => Assert.Equal(0, c.y));
        Assert.All(gc.bridgePos, c => Assert.Equal("bridge_place 1", map.Bridge.GetTile(c)?.name));

        // An island, bottom to top: land_1/land_4 below the path, land_2/land_5 on it, land_3/land_6 above.
        string At(int x, int y) => map.Ground.GetTile(new Vector3Int(x, y))?.name ?? "";
        // Range takes a start and a count, so this reads rows -2 to 2 with the path in the middle.
        Assert.Equal(new[] { "land_1", "land_1", "land_2", "land_3", "land_3" }, Enumerable.Range(-2, 5).Select(y => At(5, y)));
        Assert.Equal(new[] { "land_4", "land_4", "land_5", "land_6", "land_6" }, Enumerable.Range(-2, 5).Select(y => At(6, y)));
        Assert.Equal("", At(7, 0));
        Assert.Equal("bg", map.BackGround.GetTile(new Vector3Int(-25, 24))?.name);
        Assert.Null(map.BackGround.GetTile(new Vector3Int(25, 0)));
        // Decor never covers the walking row of an island.
        Assert.Null(map.Decor.GetTile(new Vector3Int(0, 0)));
        Assert.Null(map.Decor.GetTile(new Vector3Int(1, 0)));
    }

    [Fact]
    public void GroundHeightOneEndsWithLand4BesideTheAnchor()
    {
        Runtime.Reset();
        var (map, _) = Build(new[] { 2 }, groundWidth: 2, groundHeight: 1);
        // The right-hand column has land_4 on the path row here, where a height of 3 puts land_5.
        Assert.Equal("land_4", map.Ground.GetTile(new Vector3Int(1, 0))?.name);
        Assert.Equal("land_2", map.Ground.GetTile(new Vector3Int(0, 0))?.name);
        Assert.Null(map.Ground.GetTile(new Vector3Int(0, 1)));
    }

    /// <summary>
    /// The first bridge cell is the anchor plus the width minus one: width 2 gives cells 1 and 2
    /// and the next anchor 3, width 1 gives cells 0 and 1 and the next anchor 2.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2 }, 3)] // the bridge starts on the island's right-hand column
    [InlineData(1, new[] { 0, 1 }, 2)] // ... or on the anchor column itself
    public void NarrowerGroundWidthsStartTheBridgeOnTheIsland(int width, int[] cells, int nextAnchor)
    {
        Runtime.Reset();
        var (_, gc) = Build(new[] { 2 }, groundWidth: width);
        Assert.Equal(cells, gc.bridgePos.Select(c => c.x));
        Assert.Equal(nextAnchor, gc.tileList[1].x);
    }

    [Fact]
    public void GroundHeightZeroDrawsOnlyTheAnchor()
    {
        Runtime.Reset();
        var (map, _) = Build(new[] { 2 }, groundHeight: 0);
        Assert.Equal("land_2", map.Ground.GetTile(new Vector3Int(0, 0))?.name);
        for (int y = -1; y <= 1; y++) Assert.Null(map.Ground.GetTile(new Vector3Int(1, y)));
        Assert.Null(map.Ground.GetTile(new Vector3Int(0, 1)));
    }

    /// <summary>
    /// Lists the decor of a five-bridge map as text, one cell=name entry per tile. Cells are
    /// visited in the order of the bounds, so equal strings mean the same tiles in the same places.
    /// </summary>
    private static string DecorOf(int seed, int drawsBefore)
    {
        Runtime.Reset();
        Random.InitState(seed);
        // Frames before the level (menus, tweens, sounds) take numbers from the shared sequence, as many as real time allows.
        for (int i = 0; i < drawsBefore; i++) Random.Range(0, 100);
        var (map, _) = Build(new[] { 3, 4, 2, 5, 3 });
        var cells = new List<string>();
        foreach (var cell in map.Decor.cellBounds.allPositionsWithin)
            if (map.Decor.GetTile(cell) is { } tile) cells.Add($"{cell}={tile.name}");
        return string.Join(" ", cells);
    }

    [Fact]
    public void TheSameSeedDressesTheIslandsAlikeWhateverWasDrawnBefore()
    {
        string first = DecorOf(7, 0);
        // Two bare maps would compare equal, so the first must have decor for the comparisons to
        // mean anything.
        Assert.NotEmpty(first);
        Assert.Equal(first, DecorOf(7, 0));
        // Thirteen earlier draws move the shared sequence on, yet the decor must depend on the
        // seed alone. The other seed below rules out decor that is simply constant.
        Assert.Equal(first, DecorOf(7, 13));
        Assert.NotEqual(first, DecorOf(8, 0));
    }
}
