/*
 * Exercises the tool that stores a level's six tile layers in a JSON file and draws them back.
 * NewRun builds a fresh world around the tool while the temporary folder keeps its files, so
 * calling it again within a test acts as the next launch. Tests paint the layers by tile name, set
 * LevelIndex and call SaveLevel, which keeps the layout in memory; SaveFile.Sync is what writes it
 * to disk. LoadLevel draws a stored layout over what is already there, so tests clear the layers
 * or start a new run when they need an empty map.
 */
using System.Text.Json.Nodes;
using NumberIsles;
using MapType = NumberIsles.LevelSaveAndLoad.MapType;

namespace NumberIsles.Game.Tests;

public class LevelLayoutFileTests : IDisposable
{
    private readonly TempPrefs _folder = new();
    private ListLogSink _log = null!;
    /// <summary>
    /// Replaced by each NewRun along with its layers, so a tilemap taken from it earlier belongs to
    /// the previous run.
    /// </summary>
    private LevelSaveAndLoad _tool = null!;

    /// <summary>
    /// xUnit creates a new instance for each test, so each starts with its own folder and an empty
    /// map.
    /// </summary>
    public LevelLayoutFileTests() => NewRun();

    public void Dispose() => _folder.Dispose();

    private string FilePath => Path.Combine(_folder.dir, "layouts.json");

    /// <summary>A fresh world with the tool and its six empty layers, as a new launch would have.</summary>
    private void NewRun()
    {
        // The world is reset before the relaunch and the new log, and the tool is built last, so
        // it belongs wholly to the new run.
        Runtime.Reset();
        _folder.Relaunch();
        _log = Debug.Capture();
        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        _tool = new GameObject("Layout").AddComponent<LevelSaveAndLoad>();
        _tool.BackGround = Layer(grid, "BackGround");
        _tool.Ground = Layer(grid, "Ground");
        _tool.Bridge = Layer(grid, "Bridge");
        _tool.PlayerPos = Layer(grid, "PlayerPos");
        _tool.EnemyPos = Layer(grid, "EnemyPos");
        _tool.Decor = Layer(grid, "Decor");
        // A bare file name, which ends up inside the temporary folder, where the FilePath property
        // of this class looks for it.
        _tool.FilePath = "layouts.json";
        _tool.tileDataSO = GameTileCatalogue.Create();
    }

    private static Tilemap Layer(GameObject grid, string name) => new GameObject(name, grid.transform).AddComponent<Tilemap>();

    private Tile Named(string name) => _tool.tileDataSO.GetTileByName(name)!;

    /// <summary>
    /// Puts tiles on five of the six layers and leaves Decor empty, so saving also meets a layer
    /// with nothing in it.
    /// </summary>
    private void PaintSample()
    {
        _tool.BackGround!.SetTile(new Vector3Int(-1, -1), Named("bg"));
        _tool.Ground!.SetTile(new Vector3Int(0, 0), Named("land_2"));
        _tool.Ground.SetTile(new Vector3Int(1, 2), Named("land_6"));
        _tool.Bridge!.SetTile(new Vector3Int(2, 0), Named("bridge_place 1"));
        _tool.Bridge.SetTile(new Vector3Int(3, 0), Named("bridge"));
        _tool.PlayerPos!.SetTile(new Vector3Int(0, 0), Named("Player"));
        _tool.EnemyPos!.SetTile(new Vector3Int(5, 0), Named("Enemy"));
    }

    [Fact]
    public void SavedLayoutIsStoredUnderTheLevelKeyAndDrawsBackThroughTheCatalogueNames()
    {
        PaintSample();
        // The index becomes part of the storage key, so it must be set before saving.
        _tool.LevelIndex = 3;
        _tool.SaveLevel();

        Assert.True(_tool.SaveFile!.HasKey("level3_allMaps"));
        // The empty dictionary is the fallback for a missing key, so the checks below would fail
        // on it.
        var maps = _tool.SaveFile.Get("level3_allMaps", new Dictionary<MapType, List<TileData>>());
        Assert.Equal(Enum.GetValues<MapType>(), maps.Keys.OrderBy(k => k));
        Assert.Empty(maps[MapType.Decor]); // an empty layer still has its list
        Assert.Equal(new[] { "land_2", "land_6" }, maps[MapType.Ground].Select(t => t.spriteName));
        Assert.All(maps[MapType.Ground], t => Assert.Equal(0, t.Score));
        Assert.Equal(new[] { "Bridge tile found at position: (2, 0, 0)", "Bridge tile found at position: (3, 0, 0)" },
            _log.Of(LogType.Log).Where(m => m.StartsWith("Bridge tile")));

        // Choosing the background clears all layers, so the tiles found below were drawn by
        // LoadLevel and are not left over from painting.
        _tool.RemoveAllTiles(MapType.BackGround);
        _tool.LoadLevel(3);
        Assert.Equal(Named("land_6"), _tool.Ground!.GetTile(new Vector3Int(1, 2)));
        Assert.Equal(Named("bridge"), _tool.Bridge!.GetTile(new Vector3Int(3, 0)));
        Assert.Equal(Named("bg"), _tool.BackGround!.GetTile(new Vector3Int(-1, -1)));
        Assert.Contains("Player position: (0, 0, 0)", _log.Of(LogType.Log));
        Assert.Contains("Enemy position: (5, 0, 0)", _log.Of(LogType.Log));
        Assert.False(File.Exists(FilePath)); // saving alone keeps the layout in memory
    }

    [Fact]
    public void WrittenLayoutLoadsInTheNextRunAndKeepsTheOtherLevelsOfTheFile()
    {
        PaintSample();
        _tool.LevelIndex = 4;
        _tool.SaveLevel();
        Assert.True(_tool.SaveFile!.Sync());
        // Level 3 is level 4's map with one more tile. That tile tells the two apart after the new
        // run, and the second Sync must not drop level 4 from the file.
        _tool.Ground!.SetTile(new Vector3Int(7, 1), Named("land_3"));
        _tool.LevelIndex = 3;
        _tool.SaveLevel();
        Assert.True(_tool.SaveFile!.Sync());

        // Discards the layouts held in memory, so both levels have to come from disk.
        NewRun();
        _tool.LoadLevel(4);
        Assert.Equal(Named("land_2"), _tool.Ground!.GetTile(new Vector3Int(0, 0)));
        Assert.Null(_tool.Ground.GetTile(new Vector3Int(7, 1)));
        // Level 4 is loaded first: loading leaves unmentioned cells alone, so level 3's extra tile
        // would otherwise still be there.
        _tool.LoadLevel(3);
        Assert.Equal(Named("land_3"), _tool.Ground.GetTile(new Vector3Int(7, 1)));
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Fact]
    public void LoadingKeepsUnmentionedCellsClearsUnknownNamesAndTreatsAnAbsentKeyAsEmpty()
    {
        // The name "land_9" is one the catalogue does not know.
        var stored = new Dictionary<MapType, List<TileData>>
        {
            [MapType.Ground] = new() { new TileData { position = new Vector3Int(0, 0), spriteName = "land_9" } },
        };
        File.WriteAllText(FilePath, new JsonObject { ["level2_allMaps"] = System.Text.Json.JsonSerializer.SerializeToNode(stored, JsonOptions) }.ToJsonString());
        _tool.Ground!.SetTile(new Vector3Int(0, 0), Named("land_2"));
        _tool.Ground.SetTile(new Vector3Int(4, 0), Named("land_5"));

        _tool.LoadLevel(2);
        // A stored cell with an unknown name is emptied and does not keep the tile it had.
        Assert.Null(_tool.Ground.GetTile(new Vector3Int(0, 0)));
        // The layout does not mention this cell, so loading leaves its tile in place.
        Assert.Equal(Named("land_5"), _tool.Ground.GetTile(new Vector3Int(4, 0)));

        // Level 9 has no key in the file. Loading it changes nothing and logs no error, so the one
        // tile left from before is still counted.
        _tool.LoadLevel(9);
        Assert.Equal(1, _tool.Ground.cellCount);
        Assert.Empty(_log.Of(LogType.Error));
    }

    // layouts.json as earlier builds wrote it, byte for byte: a layer with tiles (one with a score), an empty one.
    private const string EarlierLayout = """
        {
          "level2_allMaps": {
            "Ground": [
              {
                "position": {
                  "x": 1,
                  "y": -2,
                  "z": 0
                },
                "spriteName": "land_6",
                "Score": 4
              },
              {
                "position": {
                  "x": 0,
                  "y": 0,
                  "z": 0
                },
                "spriteName": "Player",
                "Score": 0
              }
            ],
            "Decor": []
          }
        }
        """ + "\n";

    [Fact]
    public void ALayoutFileOfEarlierBuildsLoadsAndIsWrittenBackByteForByte()
    {
        File.WriteAllText(FilePath, EarlierLayout);
        _tool.LoadLevel(2);
        Assert.Equal(Named("land_6"), _tool.Ground!.GetTile(new Vector3Int(1, -2)));
        Assert.Equal(Named("Player"), _tool.Ground.GetTile(new Vector3Int(0, 0)));

        var contract = LayoutJson.Default.DictionaryMapTypeListTileData;
        // A second reader on the same path, apart from the tool's own, so the file's values can be
        // checked and written back unchanged.
        var file = new SaveFile(FilePath);
        var maps = file.Get("level2_allMaps", new Dictionary<MapType, List<TileData>>(), contract);
        // The score is not visible on the drawn map, so it is checked in the stored data.
        Assert.Equal(4, maps[MapType.Ground][0].Score);
        file.Set("level2_allMaps", maps, contract);
        Assert.True(file.Sync());
        // Line endings are evened out on both sides, since those of the raw string follow the
        // source file and those of the output may follow the platform. The rest must match
        // exactly.
        Assert.Equal(EarlierLayout.ReplaceLineEndings(), File.ReadAllText(FilePath).ReplaceLineEndings());
        Assert.Empty(_log.Of(LogType.Error));
    }

    /// <summary>
    /// Used to build a test's input by hand, not by the tool. System.Text.Json leaves out public
    /// fields unless IncludeFields is set.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>
    /// Each case names the layer to clear and the layers that must still hold tiles. The second
    /// list has to follow the enum's order, because the check walks the layers that way.
    /// </summary>
    [Theory]
    [InlineData(MapType.BackGround, new MapType[0])]
    [InlineData(MapType.Decor, new[] { MapType.BackGround, MapType.Ground, MapType.Bridge, MapType.PlayerPos, MapType.EnemyPos })]
    [InlineData(MapType.Bridge, new[] { MapType.BackGround, MapType.Ground, MapType.PlayerPos, MapType.EnemyPos, MapType.Decor })]
    public void RemovingTilesClearsOneLayerOrAllOnBackground(MapType cleared, MapType[] left)
    {
        // Gives each layer one tile, at an x equal to its enum value, so a layer counts as cleared
        // only when its count drops to 0.
        foreach (var type in Enum.GetValues<MapType>()) Layer(type).SetTile(new Vector3Int((int)type, 1), Named("bg"));
        _tool.RemoveAllTiles(cleared);
        Assert.Equal(left, Enum.GetValues<MapType>().Where(t => Layer(t).cellCount > 0));
    }

    [Fact]
    public void RemovingWithALayerMissingNamesItAndClearsTheRest()
    {
        _tool.Ground!.SetTile(new Vector3Int(0, 0), Named("land_2"));
        _tool.PlayerPos = null;
        _tool.RemoveAllTiles(MapType.BackGround);
        // The missing layer is reported once, by name, and without an exception.
        Assert.Equal(new[] { "Tilemap not found for map type: PlayerPos" }, _log.Of(LogType.Error));
        Assert.Equal(0, _tool.Ground.cellCount);
    }

    [Fact]
    public void DamagedLayoutFileIsSetAsideAndTheNextSaveWritesAFreshOne()
    {
        File.WriteAllText(FilePath, "{ not a layout");
        // The file is read on this first load, which is when the damage is noticed and the file
        // moved aside. The map stays empty.
        _tool.LoadLevel(1);
        Assert.Equal(0, _tool.Ground!.cellCount);
        var aside = Directory.GetFiles(_folder.dir, "layouts.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal("{ not a layout", File.ReadAllText(aside[0]));
        Assert.Contains(_log.Of(LogType.Error), m => m.Contains("damaged"));

        PaintSample();
        _tool.LevelIndex = 1;
        _tool.SaveLevel();
        Assert.True(_tool.SaveFile!.Sync());
        Assert.Contains("level1_allMaps", File.ReadAllText(FilePath));
        // The new save must go to a file of its own and leave the damaged text as it was.
        Assert.Equal("{ not a layout", File.ReadAllText(aside[0]));
    }

    /// <summary>
    /// Finds an existing layer, unlike the static overload, which creates one. Decor is the default
    /// arm, so a new MapType value would end up there until it gets its own.
    /// </summary>
    private Tilemap Layer(MapType type) => type switch
    {
        MapType.BackGround => _tool.BackGround!,
        MapType.Ground => _tool.Ground!,
        MapType.Bridge => _tool.Bridge!,
        MapType.PlayerPos => _tool.PlayerPos!,
        MapType.EnemyPos => _tool.EnemyPos!,
        _ => _tool.Decor!,
    };
}
