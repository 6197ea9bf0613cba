/*
 * Copies tile layers between the scene and a save file, one dictionary of cell lists per level
 * key. SaveLevel scans each layer for occupied cells and stores their position and tile name;
 * LoadLevel reads the same key and turns each name back into a tile through tileDataSO. Both reach
 * their layers through GetMapType, as does RemoveAllTiles, and share the SaveFile field, which
 * SaveLevel replaces and LoadLevel opens only when it is null.
 */
using System.Globalization;

namespace NumberIsles;

/// <summary>
/// The level-layout tool: copies six tile layers into a save file under the level's key, draws a stored
/// layout back through the tile catalogue's names, and clears layers. Designers run it by hand.
/// </summary>
public sealed class LevelSaveAndLoad : Behaviour
{
    /// <summary>
    /// The member names become the dictionary keys in the JSON, so renaming one cuts stored layouts
    /// off from their layer.
    /// </summary>
    public enum MapType { BackGround = 0, Ground = 1, Bridge = 2, PlayerPos = 3, EnemyPos = 4, Decor = 5 }

    public const string KeyFormat = "level{0}_allMaps";

    public Tilemap? BackGround, Ground, Bridge, PlayerPos, EnemyPos, Decor;
    public string FilePath = SaveFile.DefaultFile;
    public int LevelIndex;
    public SaveFile? SaveFile;
    public TileDataSO tileDataSO = new();

    private static readonly MapType[] Types = Enum.GetValues<MapType>();

    /// <summary>
    /// Level 3 gives "level3_allMaps". Saving and loading must both build the key here, or a stored
    /// layout is not found again.
    /// </summary>
    public static string KeyFor(int level) => string.Format(CultureInfo.InvariantCulture, KeyFormat, level);

    public void SaveLevel()
    {
        // A fresh object over the same file: the layouts of other levels stored there stay as they are.
        var file = OpenFile();
        var maps = new Dictionary<MapType, List<TileData>>();
        foreach (var type in Types)
        {
            var list = new List<TileData>();
            var layer = GetMapType(type);
            if (layer != null)
                foreach (var cell in layer.cellBounds.allPositionsWithin)
                {
                    var tile = layer.GetTile(cell);
                    // Only the tile's name is stored, so a layout can be redrawn only while the
                    // catalogue still knows that name.
                    if (tile != null) list.Add(new TileData { position = cell, spriteName = tile.name });
                }
            // A layer that is not set is stored as an empty list, so a saved layout has an entry
            // for each map type.
            maps[type] = list;
        }
        file.Set(KeyFor(LevelIndex), maps, LayoutJson.Default.DictionaryMapTypeListTileData);
        SaveFile = file;

        var bridge = GetMapType(MapType.Bridge);
        if (bridge == null) return;
        foreach (var cell in bridge.cellBounds.allPositionsWithin)
            if (bridge.GetTile(cell) != null) Debug.Log(string.Format(CultureInfo.InvariantCulture, "Bridge tile found at position: {0}", cell));
    }

    /// <summary>
    /// Draws over what is there: cells the stored layout does not mention keep their tiles, so call
    /// RemoveAllTiles first for an exact copy.
    /// </summary>
    public void LoadLevel(int levelIndex)
    {
        // The file opened here is kept, so a later change of FilePath has no effect on loading
        // until SaveLevel opens a new one.
        SaveFile ??= OpenFile();
        var maps = SaveFile.Get(KeyFor(levelIndex), new Dictionary<MapType, List<TileData>>(), LayoutJson.Default.DictionaryMapTypeListTileData);
        foreach (var type in Types)
        {
            var layer = GetMapType(type);
            // Layers that are unset, absent from the layout or stored as null are skipped, and the
            // others are still drawn.
            if (layer == null || !maps.TryGetValue(type, out var list) || list == null) continue;
            foreach (var data in list)
            {
                if (data == null) continue;
                layer.SetTile(data.position, tileDataSO.GetTileByName(data.spriteName ?? ""));
                if (data.spriteName == "Player") Debug.Log(string.Format(CultureInfo.InvariantCulture, "Player position: {0}", data.position));
                else if (data.spriteName == "Enemy") Debug.Log(string.Format(CultureInfo.InvariantCulture, "Enemy position: {0}", data.position));
            }
        }
    }

    /// <summary>Clears the layer of <paramref name="mapType"/>, or every layer when given <see cref="MapType.BackGround"/>.</summary>
    public void RemoveAllTiles(MapType mapType)
    {
        foreach (var type in Types)
        {
            // BackGround doubles as "all layers", so this method cannot clear the background
            // alone.
            if (mapType != MapType.BackGround && type != mapType) continue;
            var layer = GetMapType(type);
            if (layer == null)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Tilemap not found for map type: {0}", type));
                continue;
            }
            foreach (var cell in layer.cellBounds.allPositionsWithin)
                if (layer.GetTile(cell) != null) layer.SetTile(cell, null);
            layer.ClearAllTiles();
        }
    }

    private SaveFile OpenFile() => new(string.IsNullOrEmpty(FilePath) ? SaveFile.DefaultFile : FilePath);

    /// <summary>The tile layer that holds <paramref name="mapType"/>, or null when none is set.</summary>
    public Tilemap? GetMapType(MapType mapType)
    {
        switch (mapType)
        {
            case MapType.BackGround: return BackGround;
            case MapType.Ground: return Ground;
            case MapType.Bridge: return Bridge;
            case MapType.PlayerPos: return PlayerPos;
            case MapType.EnemyPos: return EnemyPos;
            case MapType.Decor: return Decor;
            default:
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Unsupported map type: {0}", mapType));
                return null;
        }
    }
}
