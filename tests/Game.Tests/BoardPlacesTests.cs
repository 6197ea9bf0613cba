/*
 * Plays real levels through LevelSceneFixture and judges the choose board by what
 * RecordingRenderer captures, not by layout fields. The click test records where each caption was
 * drawn, then presses those same points with ClickAt and looks at the label laid on the bridge.
 * The rim tests pick a level from the catalogue by its tile count or its widest caption and
 * compare drawn boxes. Each test waits for the board and steps one more frame before it captures
 * or clicks.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>The choose board as the pointer meets it: tiles stay where they were drawn, and every board stands inside its rim.</summary>
public class BoardPlacesTests
{
    // Where each board tile's number is drawn on the canvas, by its text.
    private static Dictionary<string, Vector2> DrawnTiles(LevelSceneFixture f, RecordingRenderer recorder)
    {
        // Taken tiles that are still waiting to be destroyed are left out, so the set holds just
        // the captions still on offer.
        var texts = f.BoardTiles().Where(t => !t.gameObject.isBeingDestroyed).Select(t => t.TextScore.text).ToHashSet();
        var drawn = recorder.Capture().calls.Where(c => c.kind == DrawKind.Text && c.space == RenderSpace.Screen && texts.Contains(c.text!)).ToList();
        // Captions serve as keys and must differ: two tiles reading the same would give one text
        // but two draw calls, and fail here.
        Assert.Equal(texts.Count, drawn.Count);
        return drawn.ToDictionary(c => c.text!, c => c.position);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the button down and then
    /// up. The point is converted because the pointer works in window coordinates.
    /// </summary>
    private static void ClickAt(Vector2 canvasPoint)
    {
        var at = Viewport.CanvasToWindow(canvasPoint);
        Input.SetPointer(at, true);
        Runtime.Step(1 / 60f);
        Input.SetPointer(at, false);
        Runtime.Step(1 / 60f);
    }

    [Theory]
    [InlineData(5, new[] { 0, 1, 2 })]          // four tiles in two rows: the row of one must not join the first
    [InlineData(17, new[] { 6, 0, 3, 4, 1 })]    // seven tiles, the lone last one first
    [InlineData(120, new[] { 2, 5, 0, 1, 3 })]
    public void Clicks_land_where_each_tile_was_first_drawn_and_the_rest_stay_put(int level, int[] places)
    {
        using var f = new LevelSceneFixture(level, level);
        f.WaitForBoard();
        Runtime.Step(1 / 60f);
        var recorder = new RecordingRenderer();
        // The list is taken once, so the numbers in places keep meaning the same tiles after some
        // have gone.
        var tiles = f.BoardTiles();
        var first = DrawnTiles(f, recorder);

        var labels = f.gc.bridgeTilemap.transform;
        foreach (int place in places)
        {
            var meant = tiles[place];
            string text = meant.TextScore.text;
            // Clicks the spot from the first capture, not the tile's present one, so a board that
            // closed up after a tile was taken would lose the click or give it to another tile.
            ClickAt(first[text]);
            Assert.True(meant.gameObject.isBeingDestroyed || !meant.exists, $"the click where {text} was drawn did not take it");
            // The newest label is the last child of the bridge tilemap; its score and method show
            // which tile was really laid.
            var placed = labels.GetChild(labels.childCount - 1).gameObject.GetComponent<Scoreandmethod>()!;
            Assert.Equal((meant.score, meant.method), (placed.score, placed.method));
            if (f.gc.CurrentBridge > 0) break; // the bridge is full: the board empties
            foreach (var (left, at) in DrawnTiles(f, recorder))
                Assert.True(Vector2.Distance(at, first[left]) < 0.5f, $"{left} moved from {first[left]} to {at} after {text} was taken");
        }
    }

    public static TheoryData<int> BoardSizes() => new() { 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(BoardSizes))]
    public void Every_board_size_stands_inside_the_wooden_rim(int offered)
    {
        var levels = GameCatalogues.Levels.LevelList;
        // Takes the first level from index 1 on whose first bridge offers this many tiles. First
        // throws when there is none, so the catalogue has to contain each size listed above.
        int level = Enumerable.Range(1, levels.Count - 1).First(i => levels[i].Bridges[0].MathList.Count == offered);
        using var f = new LevelSceneFixture(level, level);
        f.WaitForBoard();
        Runtime.Step(1 / 60f);
        var calls = new RecordingRenderer().Capture().calls.Where(c => c.space == RenderSpace.Screen && c.kind == DrawKind.Quad).ToList();
        var board = calls.Single(c => c.spriteName == "board");
        // The flat wood inside the rim, as the picture is drawn and stretched over the board.
        var k = board.size / UiArt.BoardPicture;
        // The rim is measured in the picture's own units, so k scales it to the drawn size: a side
        // rim of 10 on a picture 100 wide, drawn 200 wide, takes 20. Positions are centres, hence
        // the half sizes.
        var min = board.position - board.size / 2f + new Vector2(UiArt.BoardRimSide * k.X, UiArt.BoardRimBottom * k.Y);
        var max = board.position + board.size / 2f - new Vector2(UiArt.BoardRimSide * k.X, UiArt.BoardRimTop * k.Y);
        var tiles = calls.Where(c => c.spriteName == "board_tile").ToList();
        Assert.Equal(offered, tiles.Count);
        foreach (var t in tiles)
        {
            var (a, b) = (t.position - t.size / 2f, t.position + t.size / 2f);
            Assert.True(a.X >= min.X && a.Y >= min.Y && b.X <= max.X && b.Y <= max.Y,
                $"level {level}: a tile covers {a}..{b}, the wood inside the rim only {min}..{max}");
        }
    }

    [Fact]
    public void The_widest_tile_number_keeps_clear_of_its_tiles_rim()
    {
        var levels = GameCatalogues.Levels.LevelList;
        // Has to spell the caption just as the tile draws it, because the draw calls are searched
        // by this text.
        string Caption(Math m) => TileInfo.MethodString(m.method) + m.score;
        // Picks the level by measured width in the tile font rather than by digit count, as sign
        // and digits can differ in width.
        int level = Enumerable.Range(1, levels.Count - 1)
            .MaxBy(i => levels[i].Bridges[0].MathList.Max(m => TextMetrics.Width(Caption(m), LevelTemplates.BoardTileFont)));
        using var f = new LevelSceneFixture(level, level);
        f.WaitForBoard();
        Runtime.Step(1 / 60f);
        var calls = new RecordingRenderer().Capture().calls.Where(c => c.space == RenderSpace.Screen).ToList();
        var tiles = calls.Where(c => c.kind == DrawKind.Quad && c.spriteName == "board_tile").ToList();
        foreach (var m in levels[level].Bridges[0].MathList)
        {
            var (a, b) = calls.Single(c => c.kind == DrawKind.Text && c.text == Caption(m)).TextBox();
            // Pairs a number with its tile by position: the middle of the text box must lie within
            // half a tile of the tile's centre, both ways.
            var tile = tiles.Single(t => MathF.Abs(t.position.X - (a.X + b.X) / 2f) < t.size.X / 2f && MathF.Abs(t.position.Y - (a.Y + b.Y) / 2f) < t.size.Y / 2f);
            float rim = tile.size.X * 0.07f; // the tile's dark rim and the number's own outline
            Assert.True(a.X >= tile.position.X - tile.size.X / 2f + rim && b.X <= tile.position.X + tile.size.X / 2f - rim,
                $"level {level}: {Caption(m)} spans {a.X}..{b.X} on a tile from {tile.position.X - tile.size.X / 2f} to {tile.position.X + tile.size.X / 2f}");
        }
    }

    [Fact]
    public void The_tile_under_the_mouse_darkens_like_a_button_and_a_click_still_lays_it()
    {
        using var f = new LevelSceneFixture(5, 5);
        f.WaitForBoard();
        Runtime.Step(1 / 60f);
        var tiles = f.BoardTiles();
        var over = tiles[1];
        Input.pointerHovers = true;
        // The pointer is placed with the button up, so this frame can only hover and not take the
        // tile.
        Input.SetPointer(Viewport.CanvasToWindow(over.GetComponent<Image>()!.rectTransform.canvasCenter), false);
        Runtime.Step(1 / 60f);
        var faces = new RecordingRenderer().Capture().calls.Where(c => c.kind == DrawKind.Quad && c.spriteName == "board_tile").ToList();
        var centre = over.GetComponent<Image>()!.rectTransform.canvasCenter;
        var tints = ColorBlock.defaultColorBlock;
        // Checks the other tiles too: just the face within one unit of the hovered centre may have
        // the highlighted tint.
        Assert.All(faces, c => Assert.Equal(Vector2.Distance(c.position, centre) < 1f ? tints.highlightedColor : tints.normalColor, c.tint));

        ClickAt(centre);
        Assert.True(over.gameObject.isBeingDestroyed || !over.exists);
        // One tile laid counts as one, so the hover before the click laid nothing.
        Assert.Equal(1, f.gc.BridgeIndexCount);
    }
}
