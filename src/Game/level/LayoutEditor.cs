using System.Globalization;
using MapType = NumberIsles.LevelSaveAndLoad.MapType;

namespace NumberIsles;

/// <summary>
/// The designer's layout mode: paints the chosen catalogue tile (or erases) on the chosen layer where the
/// pointer presses, saves the layers into the layout file, loads and clears them. A level with no stored
/// layout starts from the map the game builds for it.
/// </summary>
public sealed class LayoutEditor : Behaviour
{
    public const string FileName = "layouts.json";
    /// <summary>A press of an arrow (or a pan button) moves half the view; a held arrow, after a moment, a view a second.</summary>
    public const float StepOfView = 0.5f, HeldViewsPerSecond = 1f, HoldDelay = 0.3f;

    public LevelSaveAndLoad layout = null!;
    public MapGeneration map = null!;
    public LevelDataSO levels = new();
    public Camera view = null!;
    public Text status = null!;
    public int level;
    public MapType layer = MapType.Ground;
    /// <summary>The tile painted; null erases.</summary>
    public string? brush = "land_2";
    /// <summary>Buttons that light up for the chosen layer and brush.</summary>
    public readonly Dictionary<MapType, Image> layerButtons = new();
    public readonly Dictionary<string, Image> brushButtons = new();

    private static readonly Key[] LayerKeys = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6 };

    protected override void Start()
    {
        layout.LevelIndex = level;
        // Opened once here, so that a damaged file is set aside before anything is drawn or saved.
        layout.SaveFile = new SaveFile(layout.FilePath);
        if (layout.SaveFile.HasKey(LevelSaveAndLoad.KeyFor(level)))
        {
            layout.LoadLevel(level);
            Say("The stored layout is loaded.");
        }
        else if (level < levels.LevelList.Count)
        {
            DrawGeneratedMap();
            Say("Nothing stored yet: the map the game builds.");
        }
        else Say($"Level {level} is not in the catalogue: an empty layout.");
        Highlight();
    }

    protected override void Update()
    {
        for (int i = 0; i < LayerKeys.Length; i++)
            if (Input.GetKeyDown(LayerKeys[i])) SelectLayer((MapType)i);
        if (Input.GetKeyDown(Key.S)) Save();
        PanByKeys();
        PanByDrag();
    }

    /// <summary>The width of the map the view shows, in world units.</summary>
    public float viewWidth => 2f * view.orthographicSize * view.aspect;

    private float _panHeld;
    private float? _dragFrom;

    // One step on a press (also one too quick to be seen held), then a steady pan while the key stays down.
    private void PanByKeys()
    {
        float step = (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) ? 1f : 0f) - (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) ? 1f : 0f);
        if (step != 0f) Pan(step * StepOfView * viewWidth);
        float held = (Input.GetKey(Key.Right) || Input.GetKey(Key.D) ? 1f : 0f) - (Input.GetKey(Key.Left) || Input.GetKey(Key.A) ? 1f : 0f);
        if (held == 0f) { _panHeld = 0f; return; }
        _panHeld += Time.unscaledDeltaTime;
        if (_panHeld > HoldDelay) Pan(held * HeldViewsPerSecond * viewWidth * Time.unscaledDeltaTime);
    }

    // With the right or middle button held, the map follows the pointer, as if grabbed.
    private void PanByDrag()
    {
        if (!Input.rightButtonHeld && !Input.middleButtonHeld) { _dragFrom = null; return; }
        float at = view.CanvasToWorldPoint(Viewport.WindowToCanvas(Input.pointerPosition)).X;
        if (_dragFrom is float from) Pan(from - at);
        // Where the pointer is now, seen through the view as it stands after the pan.
        _dragFrom = view.CanvasToWorldPoint(Viewport.WindowToCanvas(Input.pointerPosition)).X;
    }

    public void SelectLayer(MapType type)
    {
        layer = type;
        Highlight();
        Say($"Painting on the {Name(type)} layer.");
    }

    public void SelectBrush(string? tileName)
    {
        brush = tileName;
        Highlight();
        Say(tileName == null ? "Erasing." : $"Painting '{tileName}'.");
    }

    /// <summary>Paints or erases the cell under a canvas point on the chosen layer.</summary>
    public void PaintAt(Vector2 canvasPoint)
    {
        var target = layout.GetMapType(layer);
        if (target == null) return;
        var cell = target.WorldToCell(view.CanvasToWorldPoint(canvasPoint));
        cell = new Vector3Int(cell.x, cell.y, 0);
        var tile = brush == null ? null : layout.tileDataSO.GetTileByName(brush);
        if (target.GetTile(cell) == tile) return;
        target.SetTile(cell, tile);
    }

    /// <summary>Stores the layers under this level's key and writes the layout file.</summary>
    public void Save()
    {
        layout.LevelIndex = level;
        layout.SaveLevel();
        bool written = layout.SaveFile!.Sync();
        Say(written ? $"Saved to {Path.GetFileName(layout.SaveFile.path)}." : "Not saved: the file could not be written (see the log).");
    }

    public void Load()
    {
        layout.LoadLevel(level);
        Say($"Loaded level {level}.");
    }

    /// <summary>Clears the chosen layer; on the background layer, every layer (as the layout tool does).</summary>
    public void Clear()
    {
        layout.RemoveAllTiles(layer);
        Say(layer == MapType.BackGround ? "Cleared every layer." : $"Cleared the {Name(layer)} layer.");
    }

    public void Pan(float dx)
    {
        var p = view.transform.position;
        view.transform.position = new Vector3(p.X + dx, p.Y, p.Z);
    }

    public void PanLeft() => Pan(-StepOfView * viewWidth);

    public void PanRight() => Pan(StepOfView * viewWidth);

    public static string Name(MapType type) => type switch
    {
        MapType.BackGround => "background",
        MapType.PlayerPos => "hero marker",
        MapType.EnemyPos => "enemy marker",
        _ => type.ToString().ToLowerInvariant(),
    };

    private void DrawGeneratedMap()
    {
        var tiles = layout.tileDataSO;
        map.LookUpTiles();
        var bridges = levels.LevelList[level].Bridges;
        map.numBridges = bridges.Count;
        map.decorLevel = level;
        map.bridgeLengths = new int[bridges.Count];
        for (int i = 0; i < bridges.Count; i++) map.bridgeLengths[i] = bridges[i].bridgeLength;
        map.GenerateBackGround();
        map.GenerateMap();

        // The islands the builder recorded: the hero on the first, an enemy on each one after a bridge.
        var islands = GameController.Instance?.tileList;
        if (islands == null) return;
        for (int i = 0; i < islands.Count; i++)
            layout.GetMapType(i == 0 ? MapType.PlayerPos : MapType.EnemyPos)?.SetTile(islands[i], tiles.GetTileByName(i == 0 ? "Player" : "Enemy"));
    }

    private void Highlight()
    {
        foreach (var (type, image) in layerButtons) image.color = type == layer ? Color.white : new Color(1f, 1f, 1f, 0.45f);
        foreach (var (name, image) in brushButtons) image.color = name == (brush ?? "") ? Color.white : new Color(1f, 1f, 1f, 0.5f);
        // The other layers fade a little, so the one being painted stands out.
        foreach (var type in Enum.GetValues<MapType>())
        {
            var t = layout.GetMapType(type);
            if (t != null) t.color = type == layer || type == MapType.BackGround ? Color.white : new Color(1f, 1f, 1f, 0.7f);
        }
    }

    private void Say(string text)
    {
        if (status) status.text = text;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Layout mode: {0}", text));
    }
}
