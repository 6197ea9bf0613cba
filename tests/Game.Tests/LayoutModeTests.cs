/*
 * Drives the layout editor's scene from outside: each test calls Open for a fresh run, then acts
 * through taps, pointer strokes and keys instead of calling the editor's own methods. Results are
 * read from the editor's tilemaps, from the log captured by the latest Open, and from the layout
 * file in a temporary folder. That folder outlives a second Open within one test, which is how a
 * stored layout is shown to come back. A stroke paints with the layer and brush selected at that
 * moment, so those buttons are pressed before it.
 */
using NumberIsles;
using MapType = NumberIsles.LevelSaveAndLoad.MapType;

namespace NumberIsles.Game.Tests;

/// <summary>The designer's layout mode, driven through the pointer as in the window.</summary>
public class LayoutModeTests : IDisposable
{
    /// <summary>
    /// Has to lie inside the catalogue, because one test looks up this level's bridges. The key
    /// "level25_allMaps" is spelled out in several tests and must change together with this number.
    /// </summary>
    private const int Level = 25;
    private readonly TempPrefs _folder = new();
    /// <summary>
    /// Replaced by each Open, so log checks cover only the latest run.
    /// </summary>
    private ListLogSink _log = null!;

    public void Dispose() => _folder.Dispose();

    private string FilePath => Path.Combine(_folder.dir, LayoutEditor.FileName);

    private LayoutEditor Open(int level = Level)
    {
        // The static level is set before the scene loads, because it is the only way the scene
        // learns which level to edit. Two frames pass before the editor is returned, so callers
        // can check its layout at once.
        Runtime.Reset();
        _folder.Relaunch();
        _log = Debug.Capture();
        LayoutSceneData.level = level;
        LayoutSceneData.Register();
        SceneManager.LoadScene(LayoutSceneData.SceneName);
        Runtime.Step(1 / 60f);
        Runtime.Step(1 / 60f);
        return Object.FindObjectOfType<LayoutEditor>()!;
    }

    private static void Press(string name) => Taps.Touch((RectTransform)GameObject.Find(name)!.transform);

    /// <summary>The window point over a cell's middle, through the layout camera.</summary>
    private static Vector2 Over(LayoutEditor editor, Vector3Int cell)
        => Viewport.CanvasToWindow(editor.view.WorldToCanvasPoint(editor.layout.Ground!.GetCellCenterWorld(cell)));

    /// <summary>Presses on the first cell, drags through the others, releases.</summary>
    private static void Stroke(LayoutEditor editor, params Vector3Int[] cells)
    {
        foreach (var cell in cells)
        {
            // The button stays down from one frame to the next, so the first cell is the press and
            // the later ones are a drag. One frame per cell lets the editor see each position.
            Input.SetPointer(Over(editor, cell), true);
            Runtime.Step(1 / 60f);
        }
        // The release happens over the last cell, so it reaches no cell outside the stroke. At
        // least one cell is needed here.
        Input.SetPointer(Over(editor, cells[^1]), false);
        Runtime.Step(1 / 60f);
    }

    private static Tile? Tile(string name) => GameCatalogues.Tiles.GetTileByName(name);

    [Fact]
    public void EveryToolCaptionStaysOnItsButtonAndNoButtonCoversTheBoardsNails()
    {
        Open();
        // Checks what is actually drawn: the recorded screen-space calls give the final positions
        // and sizes of board, buttons and captions.
        var calls = new RecordingRenderer().Capture().calls.Where(c => c.space == RenderSpace.Screen).ToList();
        var board = calls.Single(c => c.kind == DrawKind.Quad && c.spriteName == "board");
        // Screen units per pixel of the board's picture, separately for each axis.
        var k = board.size / UiArt.BoardPicture;
        // The y axis points up, so the top edge is max.Y and the picture's downward distances are
        // subtracted from it. At a scale of 0.5 the nails lie 24 in from the sides and 24 and 246
        // below the top.
        var (min, max) = (board.position - board.size / 2f, board.position + board.size / 2f);
        // The nails as the board's picture places them, 48 in from its sides, 48 and 492 down from its top.
        var nails = new[] { min.X + 48f * k.X, max.X - 48f * k.X }.SelectMany(x => new[] { 48f, 492f }, (x, y) => new Vector2(x, max.Y - y * k.Y)).ToList();
        float nail = 12f * k.X; // its radius with its rim
        var tools = Object.FindObjectsOfType<Button>().Where(b => b.transform.Find("Caption") != null || b.name.StartsWith("Brush")).ToList();
        // Keeps the loop below from passing because it found no buttons.
        Assert.True(tools.Count > 10);
        foreach (var button in tools)
        {
            var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), ((RectTransform)button.transform).canvasMatrix);
            var face = calls.Where(c => c.kind == DrawKind.Quad && Vector2.Distance(c.position, centre) < 0.5f).MaxBy(c => c.size.X)!; // not the art on a brush
            var (a, b) = (face.position - face.size / 2f, face.position + face.size / 2f);
            // Overlap of two boxes: the nail, widened by its radius on each side, and the button's
            // face. Edges that only touch do not count.
            foreach (var n in nails)
                Assert.False(n.X + nail > a.X && n.X - nail < b.X && n.Y + nail > a.Y && n.Y - nail < b.Y, $"{button.name} covers the nail at {n}");
            if (button.transform.Find("Caption")?.GetComponent<Text>() is not { } caption) continue;
            // Single also demands that the caption's text is drawn exactly once on the screen.
            var (ta, tb) = calls.Single(c => c.kind == DrawKind.Text && c.text == caption.text).TextBox();
            // On a face 200 wide this reserves 16 at each end, so the caption must fit within the
            // middle 168.
            float end = face.size.X * 0.08f; // the rounded ends
            Assert.True(ta.X >= a.X + end && tb.X <= b.X - end, $"\"{caption.text}\" spans {ta.X}..{tb.X} on a button from {a.X} to {b.X}");
        }
    }

    [Fact]
    public void ALevelWithNoStoredLayoutOpensOnTheMapTheGameBuilds()
    {
        var editor = Open();
        // The starting island plus one for each bridge, so the opponents checked below number one
        // fewer than the islands.
        var islands = GameCatalogues.Levels.LevelList[Level].Bridges.Count + 1;
        Assert.Equal(Tile("land_2"), editor.layout.Ground!.GetTile(new Vector3Int(0, 0)));
        Assert.Equal(Tile("Player"), editor.layout.PlayerPos!.GetTile(new Vector3Int(0, 0)));
        Assert.Equal(islands - 1, editor.layout.EnemyPos!.cellCount);
        Assert.Equal(50 * 50, editor.layout.BackGround!.cellCount);
        Assert.Empty(_log.Of(LogType.Error));
        Assert.Empty(_log.Of(LogType.Warning));
    }

    [Fact]
    public void ALevelPastTheCatalogueOpensEmptyAndCanBeLaidOutFromScratch()
    {
        var editor = Open(999);
        Assert.Equal(0, editor.layout.Ground!.cellCount + editor.layout.BackGround!.cellCount);
        Assert.Equal("Level 999 is not in the catalogue: an empty layout.", editor.status.text);
        // No layer or brush is chosen first, so the stroke uses the selection the editor opens
        // with. Only the saved key is checked afterwards.
        Stroke(editor, new Vector3Int(0, 0));
        Press("Save");
        Assert.Contains("level999_allMaps", File.ReadAllText(FilePath));
    }

    [Fact]
    public void APaintedLayoutIsSavedWrittenAndOpensAgainInTheNextRun()
    {
        var editor = Open();
        // Button names are made from the enum names, here "LayerDecor", so renaming a MapType
        // value renames its button for these tests.
        Press("Layer" + MapType.Decor);
        Press("Brush decor_palm");
        Stroke(editor, new Vector3Int(1, 1), new Vector3Int(2, 1), new Vector3Int(3, 1));
        Press("Layer" + MapType.Ground);
        Press("Brush eraser");
        Stroke(editor, new Vector3Int(0, 2));
        Assert.Equal(Tile("decor_palm"), editor.layout.Decor!.GetTile(new Vector3Int(3, 1)));
        Assert.Null(editor.layout.Ground!.GetTile(new Vector3Int(0, 2)));
        Press("Save");
        // The Save button writes to disk at once, unlike SaveLevel on its own, which keeps the
        // layout in memory.
        Assert.Contains("level25_allMaps", File.ReadAllText(FilePath));

        // The old editor belongs to the world that was reset. What the new one shows beyond the
        // built map can only come from the file.
        editor = Open();
        Assert.Contains("Layout mode: The stored layout is loaded.", _log.Of(LogType.Log));
        foreach (var x in new[] { 1, 2, 3 }) Assert.Equal(Tile("decor_palm"), editor.layout.Decor!.GetTile(new Vector3Int(x, 1)));
        Assert.Null(editor.layout.Ground!.GetTile(new Vector3Int(0, 2)));
        Assert.Equal(Tile("land_2"), editor.layout.Ground.GetTile(new Vector3Int(0, 0)));
    }

    [Fact]
    public void ClearEmptiesTheChosenLayerOrAllOnBackgroundAndLoadBringsTheSavedOneBack()
    {
        var editor = Open();
        // Gives Load something to restore: the map as built, before any layer is cleared.
        Press("Save");
        Press("Layer" + MapType.Bridge);
        Press("Clear");
        Assert.Equal(0, editor.layout.Bridge!.cellCount);
        Assert.True(editor.layout.Ground!.cellCount > 0);
        // With the background layer chosen, Clear empties the other layers as well.
        Press("Layer" + MapType.BackGround);
        Press("Clear");
        Assert.Equal(0, editor.layout.Ground.cellCount + editor.layout.Decor!.cellCount + editor.layout.PlayerPos!.cellCount);
        Press("Load");
        Assert.True(editor.layout.Bridge.cellCount > 0);
        Assert.Equal(Tile("Player"), editor.layout.PlayerPos.GetTile(new Vector3Int(0, 0)));
    }

    [Fact]
    public void ADamagedLayoutFileIsSetAsideAndNotWrittenOver()
    {
        // Written before Open so that the editor meets the cut-off JSON while starting. It then
        // falls back to the built map, as if nothing were stored.
        File.WriteAllText(FilePath, "{\"level25_allMaps\": [");
        var editor = Open();
        var aside = Directory.GetFiles(_folder.dir, LayoutEditor.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(Tile("land_2"), editor.layout.Ground!.GetTile(new Vector3Int(0, 0)));
        Press("Save");
        // Saving must leave the set-aside copy exactly as it was and write a new file under the
        // usual name.
        Assert.Equal("{\"level25_allMaps\": [", File.ReadAllText(aside[0]));
        Assert.Contains("level25_allMaps", File.ReadAllText(FilePath));
    }
    [Theory]
    [InlineData("six presses of the right arrow", 2.9f, 3.1f)]   // half the view each
    [InlineData("the right arrow held two seconds", 2f, 2.3f)] // a step, then a view a second after a moment
    [InlineData("a drag with the right button", 0.5f, 0.5f)]
    [InlineData("a drag with the middle button", 0.5f, 0.5f)]
    public void The_view_pans_by_useful_steps_and_while_held(string how, float leastViews, float mostViews)
    {
        var editor = Open();
        float start = editor.view.transform.position.X, width = editor.viewWidth;
        // The wording of each case picks its input: "a drag" and "six" are matched as prefixes,
        // and other text runs the held arrow. Rewording a case can switch its branch.
        if (how.StartsWith("a drag", StringComparison.Ordinal))
        {
            bool right = how.Contains("right");
            // The pointer moves left by half the window: the map it holds moves with it.
            var from = new Vector2(Input.screenSize.X * 0.75f, Input.screenSize.Y * 0.3f);
            // The world x under the pointer when the drag begins. It must stay under the pointer
            // in each frame, not just at the end.
            float held = editor.view.CanvasToWorldPoint(Viewport.WindowToCanvas(from)).X;
            // The first pass presses without moving; the other ten move 0.05 of the window each,
            // half a window in all.
            for (int i = 0; i <= 10; i++)
            {
                var at = from - new Vector2(Input.screenSize.X * 0.05f * i, 0f);
                Input.SetPointer(at, false);
                Input.SetOtherButtons(right, !right);
                Runtime.Step(1 / 60f);
                Assert.Equal(held, editor.view.CanvasToWorldPoint(Viewport.WindowToCanvas(at)).X, 3);
            }
            Input.SetOtherButtons(false, false);
            Runtime.Step(1 / 60f);
        }
        else if (how.StartsWith("six", StringComparison.Ordinal))
            for (int i = 0; i < 6; i++)
            {
                // Each press lasts one short frame, and all six take 12/150 = 0.08 seconds, so
                // they act as single steps: 6 x 0.5 = 3 views.
                Input.SetKey(Key.Right, true);
                Runtime.Step(1 / 150f);
                Input.SetKey(Key.Right, false);
                Runtime.Step(1 / 150f);
            }
        else
        {
            Input.SetKey(Key.Right, true);
            Runtime.RunFor(2f);
            Input.SetKey(Key.Right, false);
            Runtime.Step(1 / 60f);
        }
        // Measured in view widths, so the limits hold at any zoom. Dragging the map left moves the
        // view right, which makes the result positive here too.
        float views = (editor.view.transform.position.X - start) / width;
        Assert.InRange(views, leastViews - 0.01f, mostViews + 0.01f);
        Assert.Equal(Tile("land_2"), editor.layout.Ground!.GetTile(new Vector3Int(0, 0))); // panning paints nothing
    }
}
