/*
 * Builds a level editing scene from code and wires its parts together. Register must run before
 * the scene is loaded, since GameBoot.RegisterScenes does not add it, and `level` must be set
 * before Build, which reads it. Build makes the tilemaps first, hands them to both the save/load
 * tool and the map builder, then gives those two and the camera to one LayoutEditor. The button
 * helpers come last because their handlers call that editor, and they file the layer and brush
 * button images in it.
 */
using MapType = NumberIsles.LevelSaveAndLoad.MapType;

namespace NumberIsles;

/// <summary>
/// The designer's layout mode: the six layers of one level under a camera that pans along the row, and
/// below them the layer buttons, a palette of every catalogue tile, and save, load and clear.
/// </summary>
public sealed class LayoutSceneData : ISceneData
{
    public const string SceneName = "Layout";
    /// <summary>
    /// GameBoot takes numbers 0 to 4, so this is the next free one.
    /// </summary>
    public const int SceneNumber = 5;

    /// <summary>The level the next layout scene opens.</summary>
    public static int level;

    private const float CameraSize = 9f;
    private static readonly Vector2 Bottom = new(0.5f, 0f), Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);

    /// <summary>
    /// May be called repeatedly: the name check keeps the scene from being added twice.
    /// </summary>
    public static void Register()
    {
        if (!SceneManager.HasScene(SceneName)) SceneManager.AddToBuild(SceneName, SceneNumber, () => new LayoutSceneData());
    }

    public void Build(Scene scene)
    {
        var tiles = GameCatalogues.Tiles;
        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        var tool = new GameObject("LevelSaveAndLoad").AddComponent<LevelSaveAndLoad>();
        // A higher order draws over a lower one, so the hero and enemy markers lie above the decor
        // and the background lies under everything.
        tool.BackGround = Layer(grid, "BackGround", -10);
        tool.Ground = Layer(grid, "Ground", -9);
        tool.Bridge = Layer(grid, "Bridge", -8);
        tool.Decor = Layer(grid, "Decor", -7);
        tool.PlayerPos = Layer(grid, "PlayerPos", -6);
        tool.EnemyPos = Layer(grid, "EnemyPos", -5);
        tool.FilePath = LayoutEditor.FileName;
        tool.tileDataSO = tiles;

        // The map builder only draws here; the level controller beside it stays asleep and just keeps the island list.
        var builder = new GameObject("MapBuilder");
        builder.AddComponent<GameController>().enabled = false;
        var map = builder.AddComponent<MapGeneration>();
        map.tileDataSO = tiles;
        // These are the tool's own tilemaps, not copies, so whatever the builder draws is what the
        // tool works on. The two marker layers stay with the tool alone.
        map.BackGround = tool.BackGround;
        map.Ground = tool.Ground;
        map.Bridge = tool.Bridge;
        map.Decor = tool.Decor;
        map.GroundHeight = 3;
        map.GroundWidth = 3;

        var camera = new GameObject("Main Camera");
        // Orthographic size is half the view's height, so the camera shows y from -11.7 to 6.3.
        // World y = 0 then sits about 65% of the way up, above the tool board.
        camera.transform.position = new Vector3(4.5f, -2.7f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = new Color(0.2f, 0.24f, 0.3f);

        var canvasObject = new GameObject("Canvas", null, rect: true);
        canvasObject.AddComponent<Canvas>();
        var root = (RectTransform)canvasObject.transform;
        root.sizeDelta = Canvas.ReferenceResolution;

        var editor = canvasObject.AddComponent<LayoutEditor>();
        editor.layout = tool;
        editor.map = map;
        // Waits here if the background read is still running; a refused catalogue arrives as an
        // empty one, not null.
        editor.levels = GameCatalogues.Levels;
        editor.view = cam;
        // Copied once, as is the title below: changing the static afterwards affects only the next
        // scene built.
        editor.level = level;

        // First child: every other element lies over it and catches its own presses first.
        var paint = UiBuild.Fill("PaintArea", root).gameObject;
        // A press needs a graphic to land on; a fully clear one catches it while leaving the
        // tilemaps visible.
        paint.AddComponent<Image>().color = Color.clear;
        paint.AddComponent<LayoutPaintArea>().editor = editor;

        var bar = UiBuild.Picture("TopBar", root, "panel", Top, new Vector2(0f, -90f), new Vector2(1060f, 170f));
        UiBuild.Label("Title", bar.transform, $"Layout mode: level {level}", 56f, Centre, new Vector2(0f, 32f), new Vector2(1000f, 70f));
        editor.status = UiBuild.Label("Status", bar.transform, "", 30f, Centre, new Vector2(0f, -38f), new Vector2(1000f, 60f));

        var panel = UiBuild.Picture("Tools", root, "board", Bottom, new Vector2(0f, 330f), new Vector2(1070f, 650f));
        LayerButtons(panel.transform, editor);
        Palette(panel.transform, editor, tiles);
        Commands(panel.transform, editor);
    }

    private static void LayerButtons(Transform panel, LayoutEditor editor)
    {
        // Indexed by the numeric value of MapType, so the order here must follow the enum, and a
        // new layer needs a caption too.
        string[] captions = { "1 Back", "2 Ground", "3 Bridge", "4 Hero", "5 Enemy", "6 Decor" };
        var labels = new List<Text>();
        foreach (var type in Enum.GetValues<MapType>())
        {
            int i = (int)type;
            var t = type;
            // The row keeps clear of the board's corner nails, and each caption of its button's rounded ends.
            var b = UiBuild.Press("Layer" + type, panel, "button_blue", "", new Vector2(-390f + i * 156f, 255f), new Vector2(148f, 90f), () => editor.SelectLayer(t));
            var label = UiBuild.Label("Caption", b.transform, "", 30f, Centre, Vector2.Zero, new Vector2(124f, 90f));
            LabelFit.Write(label, captions[i], 30f);
            labels.Add(label);
            editor.layerButtons[type] = b.GetComponent<Image>()!;
        }
        // One size for the row, the longest caption's.
        float size = labels.Min(l => l.fontSize);
        // Needs a second pass, because the smallest size is known only once all captions have been
        // fitted.
        foreach (var l in labels) l.fontSize = size;
    }

    private static void Palette(Transform panel, LayoutEditor editor, TileDataSO tiles)
    {
        const int PerRow = 9;
        const float Cell = 112f;
        // One cell more than the tiles, for the eraser at the end.
        int count = tiles.tileList.Count + 1;
        for (int i = 0; i < count; i++)
        {
            string? name = i < tiles.tileList.Count ? tiles.tileList[i].name : null;
            // Integer division picks the row: i = 10 gives column 1, row 1, so x = -336 and y = 8.
            // Three rows, 27 cells, fit; a fourth at y = -216 would land on the command buttons at
            // -225.
            var pos = new Vector2(-4f * Cell + i % PerRow * Cell, 120f - i / PerRow * Cell);
            // The handler captures `name`, which is new in each pass; `i` is shared by the whole
            // loop and would equal `count` by the time of a press.
            var b = UiBuild.Press("Brush " + (name ?? "eraser"), panel, "board_tile", "", pos, new Vector2(Cell - 8f, Cell - 8f), () => editor.SelectBrush(name));
            if (name != null)
            {
                var art = UiBuild.Rect("Tile", b.transform, Centre, Vector2.Zero, new Vector2(Cell - 30f, Cell - 30f)).gameObject.AddComponent<Image>();
                art.sprite = tiles.tileList[i].tile?.sprite;
                // Lets the press through to the button underneath.
                art.raycastTarget = false;
            }
            else LabelFit.Write(UiBuild.Label("Caption", b.transform, "", 30f, Centre, Vector2.Zero, new Vector2(Cell - 28f, Cell)), "erase", 30f);
            // The eraser's null name is swapped for a non-null key here, though SelectBrush
            // receives the null itself. Tile names must differ, or a later button replaces an
            // earlier one.
            editor.brushButtons[name ?? ""] = b.GetComponent<Image>()!;
        }
    }

    private static void Commands(Transform panel, LayoutEditor editor)
    {
        // The row stands between the board's two lower nails.
        var size = new Vector2(210f, 100f);
        // Centres are spaced to leave 10 units between buttons: Clear ends at 85 + 105 = 190 and
        // PanLeft starts at 255 - 55 = 200.
        Command(panel, "Save", "button_green", -355f, size, editor.Save);
        Command(panel, "Load", "button_blue", -135f, size, editor.Load);
        Command(panel, "Clear", "button_red", 85f, size, editor.Clear);
        Command(panel, "PanLeft", "button_round", 255f, new Vector2(110f, 100f), editor.PanLeft, "<");
        Command(panel, "PanRight", "button_round", 375f, new Vector2(110f, 100f), editor.PanRight, ">");
    }

    // A caption at the menu's size would fill these low buttons to their ends.
    private static void Command(Transform panel, string name, string sprite, float x, Vector2 size, Action onClick, string? caption = null)
    {
        var b = UiBuild.Press(name, panel, sprite, caption ?? name, new Vector2(x, -225f), size, onClick);
        // Relies on UiBuild.Press making a child called "Caption" that holds a Text; if that name
        // changes, this throws while the scene is being built.
        var label = b.transform.Find("Caption")!.GetComponent<Text>()!;
        LabelFit.Write(label, label.text, 48f);
    }

    private static Tilemap Layer(GameObject grid, string name, int order)
    {
        var go = new GameObject(name, grid.transform);
        go.AddComponent<TilemapRenderer>().sortingOrder = order;
        return go.AddComponent<Tilemap>();
    }
}
