/*
 * Loads the level scene headless and checks what a player meets at its start: the tutorial and its
 * pointing hand, the title, the hero's idle animation, the network notice, the camera framing and
 * the level picked from stored progress. Each test builds a LevelSceneFixture, whose constructor
 * resets the runtime, stores the progress and steps the scene through its first two frames, so
 * anything the load depends on has to be set before or inside that constructor. The board fills
 * over later frames, which is why tests that read or tap tiles call WaitForBoard first. Time moves
 * only when the runtime is stepped, so the waits are game seconds.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class LevelSceneStartTests
{
    [Fact]
    public void FirstLaunchOpensTheTutorialWithItsBoardAndHand()
    {
        // With store false neither "level" nor "levelShow" is written, so the scene has no
        // progress to read and falls back to the tutorial.
        using var f = new LevelSceneFixture(0, 0, store: false);
        Assert.Equal("Tutorial", f.ui.TextLevel.text);
        Assert.Equal(new Vector3(0.175f, 0.425f, 0f), f.gc.Player.transform.position);
        var enemy = Object.FindObjectOfType<EnemyData>()!;
        var island1 = f.gc.tileList[1];
        // The enemy stands on the second island, a quarter of a unit right of its anchor cell;
        // tileList[0] is the island the hero starts on.
        Assert.Equal(new Vector3(island1.x + 0.25f, 0.5f, 0f), enemy.transform.position);

        f.WaitForBoard();
        var tiles = f.BoardTiles();
        Assert.Equal(new[] { "+5", "x2", "+3" }, tiles.Select(t => t.TextScore.text));
        Assert.True(f.gc.Hand.gameObject.activeSelf);

        // Position 1 is the "x2" tile. One tap has to do four things: put the hand away, count one
        // bridge cell, turn the first cell's tile into "bridge" and take the tile off the board,
        // leaving two of three.
        f.Tap(new[] { 1 });
        Assert.False(f.gc.Hand.gameObject.activeSelf);
        Assert.Equal(1, f.gc.BridgeIndexCount);
        Assert.Equal("bridge", f.gc.bridgeTilemap.GetTile(f.gc.bridgePos[0])?.name);
        Assert.Equal(2, f.BoardTiles().Count);
    }

    [Fact]
    public void TheTutorialHandPointsAtEachTileWithoutHidingItsNumber()
    {
        using var f = new LevelSceneFixture(0, 0, store: false);
        f.WaitForBoard();
        var hand = f.gc.Hand.rectTransform;
        // A rect is measured from its own pivot, so its y is the bottom edge and y plus height the
        // top. The canvas matrix brings hand, tile and number, which have different parents, into
        // one space where larger Y is higher.
        float Top(RectTransform r) => Vector2.Transform(new Vector2(0f, r.rect.y + r.rect.height), r.localToCanvasMatrix).Y;
        float Bottom(RectTransform r) => Vector2.Transform(new Vector2(0f, r.rect.y), r.localToCanvasMatrix).Y;

        // At full size (the hand only shrinks while it presses), for the first tile it rests on.
        Assert.True(Runtime.RunUntil(() => MathF.Abs(hand.anchoredPosition.X + 325f) < 0.5f && hand.localScale.X > 0.999f, 5f));
        var tile = f.BoardTiles()[0];
        var number = tile.TextScore.rectTransform;
        float numberMiddle = Vector2.Transform(number.rect.center, number.localToCanvasMatrix).Y;
        // Capitals are centred on the middle of the number, so they reach half a cap height below
        // it; CapHeight is a fraction of the font size.
        float capsBottom = numberMiddle - TextMetrics.CapHeight * tile.TextScore.fontSize / 2f;
        float fingertip = Top(hand);
        Assert.True(fingertip <= capsBottom, $"the fingertip at {fingertip:0} covers the number, whose letters reach down to {capsBottom:0}");
        // The lower limit is needed because a hand resting far beneath the tile would also leave
        // the number uncovered.
        Assert.True(fingertip >= Bottom((RectTransform)tile.transform), $"the fingertip at {fingertip:0} is below the tile");
    }

    [Fact]
    public void TheTutorialHandRestsAtEachBoardPositionInTurnPressingTwice()
    {
        using var f = new LevelSceneFixture(0, 0, store: false);
        f.WaitForBoard();
        var hand = f.gc.Hand.rectTransform;

        // Rests: runs of frames where the hand holds still, with the lowest scale it pressed down to.
        var rests = new List<(float x, float seconds, float lowest)>();
        // NaN equals nothing, itself included, so the first frame counts as a move and opens a run
        // instead of extending one.
        float lastX = float.NaN, still = 0f, lowest = 1f;
        for (int i = 0; i < 8 * 60; i++)
        {
            Runtime.Step(1 / 60f);
            float x = hand.anchoredPosition.X;
            // The exact comparison works because a resting hand keeps the very same x from frame
            // to frame. Each such frame adds 1/60 s, so 75 of them make a rest of 1.25 s.
            if (x == lastX) { still += 1 / 60f; lowest = MathF.Min(lowest, hand.localScale.X); continue; }
            // A run is recorded only when the hand moves on, and only if it lasted over half a
            // second. One still open when the eight seconds end is dropped.
            if (still > 0.5f) rests.Add((lastX, still, lowest));
            (lastX, still, lowest) = (x, 0f, 1f);
        }

        Assert.True(rests.Count >= 4, $"only {rests.Count} rests");
        // The fourth rest, back at -325, shows that the loop starts over from the first tile.
        Assert.Equal(new[] { -325f, 0f, 325f, -325f }, rests.Take(4).Select(r => r.x));
        // A rest holds the press inside the loop (0.75 s) and the extra one made while it is paused (0.5 s);
        // at -325 the loop's opening slide, which starts there, adds to it.
        Assert.All(rests.Skip(1).Take(2), r => Assert.InRange(r.seconds, 1.2f, 1.35f));
        Assert.All(rests.Take(4), r => Assert.True(r.seconds >= 1.2f, $"a rest at {r.x} lasts only {r.seconds} s"));
        Assert.All(rests.Take(4), r => Assert.Equal(0.8f, r.lowest, 2));
    }

    [Fact]
    public void TheHeroIdlesFromItsFirstFrameAndKeepsIdlingThroughItsSetup()
    {
        using var f = new LevelSceneFixture(2, 2);
        var anim = f.hero.playerAnim.anim!;
        string idle = PlayerState.GetAnimationName(EPlayerState.idle);
        // The track entry itself is kept, because a restarted idle would have the same name and
        // loop flag and only the object's identity tells them apart.
        var first = anim.state.GetCurrent(0);
        Assert.Equal((idle, true), (first?.animation.name, first?.loop));

        Runtime.RunFor(0.5f); // past the setup at 0.05 s, which asks for the idle it already shows
        Assert.Same(first, anim.state.GetCurrent(0));
        Assert.True(first!.trackTime > 0.4f);
    }

    [Fact]
    public void ShownLevelNumberTitlesTheLevel()
    {
        // Index and shown number differ on purpose: the title must come from the 7, the level data
        // from the 3.
        using var f = new LevelSceneFixture(3, 7);
        Assert.Equal("Level 7", f.ui.TextLevel.text);
        Assert.True(f.log.Contains("Loaded level index: 3"));
        f.WaitForBoard();
        Assert.False(f.gc.Hand.gameObject.activeSelf);
    }

    [Fact]
    public void NetworkNoticeFollowsReachability()
    {
        using var f = new LevelSceneFixture(1, 1);
        bool online = true;
        // This has to follow the fixture, whose constructor installs a probe of its own. The
        // lambda captures the local, so assigning online changes what the next check reads.
        Application.SetReachabilityProbe(() => online ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable);
        Runtime.RunFor(0.6f);
        Assert.False(f.ui.InternetCheck.activeSelf);
        online = false;
        // The notice may lag behind a change, but must have followed it within 2.1 s.
        Runtime.RunFor(2.1f);
        Assert.True(f.ui.InternetCheck.activeSelf);
        online = true;
        Runtime.RunFor(2.1f);
        Assert.False(f.ui.InternetCheck.activeSelf);
    }

    [Theory]
    [InlineData(-1)] // the level whose first bridge is the longest of the catalogue
    [InlineData(1)]  // a short level, seen closer up
    public void CameraFramesTheHeroWithTheNextBridgeAndIsland(int level)
    {
        var levels = LevelDataSO.LoadDefault()!.LevelList;
        // Attribute arguments must be constants, so -1 stands for an index worked out here. When
        // several first bridges share the greatest length, MaxBy gives the first of them.
        if (level < 0) level = Enumerable.Range(0, levels.Count).MaxBy(i => levels[i].Bridges[0].bridgeLength);
        using var f = new LevelSceneFixture(level, level);
        f.WaitForBoard();
        Runtime.RunFor(2f); // let the rig settle on the bridge framing
        var cam = Camera.main!;
        // Zoomed in as far as the level's longest bridge allows.
        Assert.Equal(CameraFraming.SizeFor(levels[level].Bridges.Max(b => b.bridgeLength)), cam.orthographicSize, 2);
        // The orthographic size is half the height of the view, so multiplying by the aspect gives
        // half its width.
        float halfWidth = cam.orthographicSize * Viewport.Aspect;
        float x = cam.transform.position.X;
        var hero = f.gc.Player.transform.position;
        var farIsland = f.gc.groundTilemap.CellToWorld(f.gc.tileList[1]);
        Assert.InRange(hero.X - 0.5f, x - halfWidth, x + halfWidth);
        // An island is two columns wide, so two units right of its anchor is its outer edge.
        Assert.InRange(farIsland.X + 2f, x - halfWidth, x + halfWidth); // its right-hand column included
        // Above the choose board, whatever strip at the foot of the screen it stands on.
        var board = (RectTransform)f.ui.ChooseBoard.transform;
        float boardEdge = Vector2.Transform(new Vector2(0f, board.rect.y + board.rect.height), board.localToCanvasMatrix).Y;
        // Turns a canvas height into a world height: the edge's share of the reference height,
        // applied to the full view height and counted from the bottom of the view. With size 5,
        // the camera at y 0 and the edge a quarter of the way up, that is 0 - 5 + 10 x 0.25 =
        // -2.5.
        float boardTop = cam.transform.position.Y - cam.orthographicSize + 2f * cam.orthographicSize * boardEdge / Canvas.ReferenceResolution.Y;
        // The island's lowest row lies two cells below its anchor row, and the board must not
        // cover it.
        Assert.InRange(farIsland.Y - 2f, boardTop, cam.transform.position.Y + cam.orthographicSize);
    }

    [Theory]
    [InlineData(17)]  // a big boss at the end of five-cell bridges
    [InlineData(120)] // ... with a five-digit number over it
    [InlineData(80)]  // four-cell bridges
    public void ABigBossAtTheLongestBridgeAndItsNumberHaveRoomInTheFrame(int level)
    {
        using var f = new LevelSceneFixture(level, level);
        var bridges = f.gc.LevelData.LevelList[level].Bridges;
        int last = bridges.Count - 1;
        // Wins all bridges but the last to bring the hero before the boss. Each choice is made
        // from the score held at that moment, since absorbed enemies have changed it, and
        // CurrentBridge passing b shows that the fight was won.
        for (int b = 0; b < last; b++)
        {
            f.WaitForBoard();
            f.Tap(LevelPlayTests.Choose(f.hero.CurentScore, bridges[b], best: true).order);
            Assert.True(Runtime.RunUntil(() => f.gc.CurrentBridge > b, 40f));
        }
        f.WaitForBoard();
        Runtime.RunFor(2f); // the rig settles on the last bridge

        var frame = new RecordingRenderer().Capture();
        float halfWidth = frame.camera.orthographicSize * Viewport.Aspect;
        float left = frame.camera.position.X - halfWidth, right = frame.camera.position.X + halfWidth;
        string number = bridges[last].EnemyScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Looks the boss up by its number among the texts drawn in the world. Single also fails if
        // another world text, such as the hero's, shows the same number.
        var label = frame.calls.Single(c => c.kind == DrawKind.Text && c.space == RenderSpace.World && c.text == number);
        const float Room = 0.5f;
        Assert.InRange(label.TextBox().max.X, left, right - Room);
        // A level has one more island than bridges, so the last bridge runs from tileList[last] to
        // tileList[last + 1].
        var near = f.gc.groundTilemap.CellToWorld(f.gc.tileList[last]);
        var far = f.gc.groundTilemap.CellToWorld(f.gc.tileList[last + 1]);
        Assert.InRange(far.X + 2f, left, right - Room); // the far island's right-hand column, and sea beyond it
        Assert.InRange(near.X, left + Room, right);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(-3)]
    public void StoredIndexOutsideTheCatalogueBecomesARandomLevelInMemoryOnly(int stored)
    {
        using var f = new LevelSceneFixture(stored, 40);
        int count = f.gc.LevelData.LevelList.Count;
        Assert.InRange(f.gc.LevelIndex, 0, count - 1);
        Assert.Equal(f.gc.LevelIndex, f.progress.LevelIndex);
        // One island more than the chosen level has bridges shows that the map was built from the
        // replacement level. The stored index below must still be the bad one.
        Assert.Equal(f.gc.LevelData.LevelList[f.gc.LevelIndex].Bridges.Count + 1, f.gc.tileList.Count);
        Assert.Equal(stored, SecurePlayerPrefs.GetInt("level", 0));
        Assert.Equal("Level 40", f.ui.TextLevel.text);
    }

    [Theory]
    [InlineData(0, false)]  // the catalogue's size itself is already past the end
    [InlineData(-1, true)]  // its last level is played as stored
    public void StoredIndexAtTheCataloguesEnd(int fromCount, bool kept)
    {
        int stored = LevelDataSO.LoadDefault()!.LevelList.Count + fromCount;
        using var f = new LevelSceneFixture(stored, 40);
        // In a catalogue of 100 levels a stored 100 is replaced, as no valid index can equal it,
        // while 99 is kept.
        Assert.Equal(kept, f.gc.LevelIndex == stored);
        Assert.InRange(f.gc.LevelIndex, 0, f.gc.LevelData.LevelList.Count - 1);
    }

    [Fact]
    public void DamagedStoredLevelStartsFromTheTutorialAndStaysStored()
    {
        string damaged = "";
        // The callback runs before the scene loads, and store is false so that the constructor
        // writes no valid values under these keys. Load errors are allowed because the damaged
        // value logs one, which would otherwise fail the load.
        using var f = new LevelSceneFixture(0, 0, store: false, allowLoadErrors: true, before: () =>
        {
            damaged = "bm90IGEgY2lwaGVy";
            // Written through PlayerPrefs directly, so that exactly this text is stored under the
            // key SecurePlayerPrefs looks up.
            PlayerPrefs.SetString(SecurePlayerPrefs.Encrypt("level"), damaged);
            SecurePlayerPrefs.SetInt("levelShow", 6);
        });
        Assert.Contains(f.log.Of(LogType.Error), m => m.Contains("\"level\""));
        // Both values fall back together: the shown number is 0 although a readable 6 was stored
        // for it.
        Assert.Equal((0, 0), (f.progress.LevelIndex, f.progress.LevelShowIndex));
        Assert.Equal("Tutorial", f.ui.TextLevel.text);
        Assert.Equal(damaged, PlayerPrefs.GetString(SecurePlayerPrefs.Encrypt("level")));
    }
}
