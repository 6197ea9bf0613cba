namespace NumberIsles;

/// <summary>Draws a level's background, islands and empty bridge cells, and records the level's coordinates in the controller.</summary>
public sealed class MapGeneration : Behaviour
{
    public LevelDataSO LevelData = new();
    public TileDataSO tileDataSO = new();
    public Tilemap BackGround = null!;
    public Tilemap Ground = null!;
    public Tilemap Bridge = null!;
    public Tilemap Decor = null!;
    public int GroundHeight = 3;
    public int GroundWidth = 3;
    public int[] bridgeLengths = new int[8];

    public int numBridges;
    /// <summary>The level whose islands are dressed; with the run's seed it fixes every island's decor.</summary>
    public int decorLevel;
    public Tile? bg, bridge_place, Land1, Land2, Land3, Land4, Land5, Land6;

    private const double DecorChance = 0.6f;

    public void GenerateLevel()
    {
        var progress = PlayerData.Instance;
        var levels = LevelData.LevelList;
        if (levels.Count == 0) { Debug.LogError("The level catalogue holds no level; no map is built."); return; }
        if (progress != null && (progress.LevelIndex >= levels.Count || progress.LevelIndex < 0)) progress.LevelIndex = Random.Range(0, levels.Count);
        int index = progress != null ? progress.LevelIndex : 0;

        LookUpTiles();

        var level = levels[index];
        decorLevel = index;
        numBridges = level.Bridges.Count;
        if (bridgeLengths.Length < numBridges)
        {
            // A too small array would lose the far bridges; grow it rather than build half a level.
            Debug.LogError($"bridgeLengths holds {bridgeLengths.Length} entries but level {index} has {numBridges} bridges; it is enlarged.");
            Array.Resize(ref bridgeLengths, numBridges);
        }
        for (int i = 0; i < numBridges; i++) bridgeLengths[i] = level.Bridges[i].bridgeLength;

        GenerateBackGround();
        int farEnd = GenerateMap();
        CoverFarSea(farEnd);
    }

    /// <summary>Takes the sea, bridge-slot and land tiles the builder draws from the tile catalogue.</summary>
    public void LookUpTiles()
    {
        bg = tileDataSO.GetTileByName("bg");
        bridge_place = tileDataSO.GetTileByName("bridge_place 1");
        Land1 = tileDataSO.GetTileByName("land_1");
        Land2 = tileDataSO.GetTileByName("land_2");
        Land3 = tileDataSO.GetTileByName("land_3");
        Land4 = tileDataSO.GetTileByName("land_4");
        Land5 = tileDataSO.GetTileByName("land_5");
        Land6 = tileDataSO.GetTileByName("land_6");
    }

    public void GenerateBackGround()
    {
        for (int x = -25; x < 25; x++)
            for (int y = -25; y < 25; y++)
                BackGround.SetTile(new Vector3Int(x, y, 0), bg);
    }

    /// <summary>Lays the islands and bridges; returns the column of the last island's anchor.</summary>
    public int GenerateMap()
    {
        int x = 0;
        GenerateGround(new Vector3Int(0, 0, 0));
        for (int i = 0; i < numBridges; i++)
        {
            x += GroundWidth - 1;
            GenerateBridge(new Vector3Int(x, 0, 0), bridgeLengths[i]);
            x += bridgeLengths[i];
            GenerateGround(new Vector3Int(x, 0, 0));
        }
        return x;
    }

    /// <summary>Columns of sea beyond the last island: the widest view's half width and a little more.</summary>
    public const int FarSeaMargin = 8;

    // A long level ends near the square of sea laid above; the camera that frames its last island must not look past it.
    private void CoverFarSea(int lastAnchor)
    {
        for (int x = 25; x <= lastAnchor + GroundWidth + FarSeaMargin; x++)
            for (int y = -25; y < 25; y++)
                BackGround.SetTile(new Vector3Int(x, y, 0), bg);
    }

    public void GenerateGround(Vector3Int startPos)
    {
        int x = startPos.x, y = startPos.y, h = GroundHeight;
        for (int j = 0; j < h; j++)
        {
            Ground.SetTile(new Vector3Int(x + 1, y, 0), Land5);
            Ground.SetTile(new Vector3Int(x + 1, y + j, 0), Land6);
            Ground.SetTile(new Vector3Int(x + 1, y - j, 0), Land4);
        }
        for (int k = 0; k < h; k++)
        {
            Ground.SetTile(new Vector3Int(x, y + k, 0), Land3);
            Ground.SetTile(new Vector3Int(x, y - k, 0), Land1);
        }
        Ground.SetTile(new Vector3Int(x, y, 0), Land2);
        GameController.Instance?.tileList.Add(new Vector3Int(x, y, 0));

        // A generator per island, seeded from the run's seed, the level and the island: `--seed` repeats the decor
        // exactly, whatever the frames before drew from the shared sequence.
        var rng = new System.Random(Random.Derive(decorLevel, x));
        for (int c = x; c <= x + 1; c++)
            for (int r = y - 1; r <= y + 1; r++)
            {
                var cell = new Vector3Int(c, r, 0);
                if (rng.NextDouble() >= DecorChance) continue;
                var ground = Ground.GetTile(cell);
                if (ground == Land5 || ground == Land2) continue;
                int n = rng.Next(0, 5);
                if (n < tileDataSO.decorTiles.Length) Decor.SetTile(cell, tileDataSO.decorTiles[n]);
            }
    }

    public Vector3Int GenerateBridge(Vector3Int startPos, int length)
    {
        var controller = GameController.Instance;
        for (int k = 0; k < length; k++)
        {
            var cell = new Vector3Int(startPos.x + k, startPos.y, 0);
            Bridge.SetTile(cell, bridge_place);
            controller?.bridgePos.Add(cell);
        }
        return new Vector3Int(startPos.x + length, startPos.y, 0);
    }
}
