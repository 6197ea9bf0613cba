using NumberIsles;

namespace NumberIsles.Game.Tests;

public class LevelPlayTests
{
    // Index into the offered tiles, in tapping order, giving the highest (or lowest) number at the bridge's end.
    internal static (int[] order, float end) Choose(float start, Bridge bridge, bool best)
    {
        // Stays null until the first full order is found, which is then accepted whatever its
        // value, so no starting extreme is needed.
        int[]? pick = null;
        float pickEnd = 0f;
        var used = new bool[bridge.MathList.Count];
        var stack = new List<int>();
        void Walk(float v)
        {
            if (stack.Count == bridge.bridgeLength)
            {
                // The strict comparison keeps the first of several equal orders. The stack is
                // copied because the walk goes on changing it.
                if (pick == null || (best ? v > pickEnd : v < pickEnd)) { pick = stack.ToArray(); pickEnd = v; }
                return;
            }
            for (int i = 0; i < used.Length; i++)
            {
                if (used[i]) continue;
                used[i] = true; stack.Add(i);
                Walk(HeroNumber.Apply(v, bridge.MathList[i].score, bridge.MathList[i].method));
                // Undoes both marks of this step; they must stay in pairs, or later orders would
                // carry leftover tiles.
                used[i] = false; stack.RemoveAt(stack.Count - 1);
            }
        }
        Walk(start);
        // Needs at least bridgeLength tiles on the board; with fewer, no order completes and pick
        // is still null.
        return (pick!, pickEnd);
    }

    /// <summary>Builds the current bridge by tapping, then checks the hero's number after its walk.</summary>
    private static float PlayBridge(LevelSceneFixture f, bool win)
    {
        // Must come before the bridge index and the hero's number are read, as both change while
        // the previous fight is finishing.
        f.WaitForBoard();
        var bridge = f.gc.LevelData.LevelList[f.gc.LevelIndex].Bridges[f.gc.CurrentBridge];
        var (order, end) = Choose(f.hero.CurentScore, bridge, win);
        // Checks the premise first: if the data offers no winning (or losing) order, the test
        // stops here instead of failing later on a panel.
        Assert.Equal(win, end > bridge.EnemyScore);
        f.Tap(order);
        // Waits for the walk to start before waiting for its end; otherwise the second wait would
        // succeed at once on a hero who has not set off.
        Assert.True(Runtime.RunUntil(() => f.hero.isMoving, 3f));
        Assert.True(Runtime.RunUntil(() => !f.hero.isMoving, 20f));
        // The walk has ended before the fight's first strike: every label was applied once, nothing absorbed yet.
        Assert.Equal(end, f.hero.CurentScore);
        // ... and the opponent met is the live one on the island just reached.
        int island = f.gc.CurrentBridge;
        Assert.True(f.hero.Bot != null && f.hero.Bot.exists, "no opponent was met during the walk");
        // The opponent stands at a fixed offset from the island's cell corner, and the comparison
        // is exact, so moving that offset means changing it here too.
        var onIsland = f.gc.groundTilemap.CellToWorld(f.gc.tileList[island]) + new Vector3(0.25f, 0.5f, 0f);
        Assert.Equal(onIsland, f.hero.Bot!.transform.position);
        Assert.Equal(HeroNumber.Shown(end), f.hero.score);
        Runtime.RunFor(0.15f); // the label's scramble ends 0.5 s after arrival, before the first strike
        Assert.Equal(HeroNumber.Shown(end).ToString(), f.hero.ScroreTxt.text);
        return end;
    }

    private static void WinLevel(LevelSceneFixture f)
    {
        int bridges = f.gc.LevelData.LevelList[f.gc.LevelIndex].Bridges.Count;
        float end = 0f;
        // Only the last bridge's result is kept, as the number before its opponent is absorbed: an
        // end of 12 against 10 must give 22 below.
        for (int b = 0; b < bridges; b++) end = PlayBridge(f, win: true);
        Assert.True(Runtime.RunUntil(() => f.ui.WinPanel.activeSelf, 20f), "the win panel never opened");
        Assert.False(f.ui.LosePanel.activeSelf);
        // The last opponent's number is absorbed once, like every other.
        var last = f.gc.LevelData.LevelList[f.gc.LevelIndex].Bridges[bridges - 1];
        Assert.Equal(end + last.EnemyScore, f.hero.CurentScore);
    }

    private static void Press(Key key)
    {
        // The key is held for one frame and released for another, so that pressing the same key
        // again counts as a new press.
        Input.SetKey(key, true);
        Runtime.Step(1 / 60f);
        Input.SetKey(key, false);
        Runtime.Step(1 / 60f);
    }

    [Fact]
    public void TutorialIsWonFromTheKeyboardAndEnterGoesOnToLevelOne()
    {
        using var f = new LevelSceneFixture(0, 0, store: false);
        f.WaitForBoard();
        // Every choice wins the tutorial; a digit takes the tile in that place, which stays there as others go.
        foreach (var key in new[] { Key.Digit2, Key.Digit1, Key.Digit3 }) Press(key);
        Assert.Equal(3, f.gc.BridgeIndexCount);
        Assert.True(Runtime.RunUntil(() => f.ui.WinPanel.activeSelf, 20f), "the win panel never opened");
        Assert.Equal(("character/1.5", "weapon/1.5"), (f.hero.Skin, f.hero.Weapon)); // the tutorial look never evolves
        Assert.DoesNotContain(f.log.Of(LogType.Warning), m => m.StartsWith("Sound: ")); // every cue asked for exists
        Assert.DoesNotContain(f.log.Of(LogType.Error), _ => true);

        Press(Key.Enter);
        Runtime.RunFor(0.1f);
        Assert.Equal("Level 1", GameController.Instance!.UI.TextLevel.text);
    }

    [Fact]
    public void TutorialWinStoresProgressEncryptedAndTheNextLaunchResumesThere()
    {
        using var f = new LevelSceneFixture(0, 0, store: false);
        WinLevel(f);

        Assert.Equal((1, 1), (f.progress.LevelIndex, f.progress.LevelShowIndex));
        // Goes past SecurePlayerPrefs and decrypts the raw entry, which shows that both the key
        // and the value are stored encrypted.
        Assert.Equal("1", SecurePlayerPrefsTests.RawDecrypt(PlayerPrefs.GetString(SecurePlayerPrefsTests.RawEncrypt("level"))));
        Assert.Equal("1", SecurePlayerPrefsTests.RawDecrypt(PlayerPrefs.GetString(SecurePlayerPrefsTests.RawEncrypt("levelShow"))));

        // The next launch: a fresh world reading the same folder.
        Runtime.Reset();
        // A new capture is needed after the reset, so that the message looked for below comes from
        // the second launch.
        var log = Debug.Capture();
        f.prefs.Relaunch();
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.LevelSceneName);
        Runtime.RunFor(0.1f);
        Assert.True(log.Contains("Loaded level index: 1"));
        Assert.Equal("Level 1", GameController.Instance!.UI.TextLevel.text);
    }

    [Fact]
    public void TwoBridgeLevelIsWonByTheRightChoices()
    {
        using var f = new LevelSceneFixture(2, 2);
        WinLevel(f);
        // Index and shown number both move from 2 to 3, read here from the stored values.
        Assert.Equal(3, SecurePlayerPrefs.GetInt("level", 0));
        Assert.Equal(3, SecurePlayerPrefs.GetInt("levelShow", 0));

        Runtime.RunFor(0.6f); // the panel grows in over 0.5 s
        Taps.Touch((RectTransform)f.ui.NextLvlBtn.transform);
        Runtime.RunFor(0.1f);
        Assert.Equal("Level 3", GameController.Instance!.UI.TextLevel.text);
    }

    [Fact]
    public void WrongChoiceLosesAfterTheHerosDeathAndLeavesProgressAlone()
    {
        using var f = new LevelSceneFixture(2, 2);
        PlayBridge(f, win: false);
        Assert.True(Runtime.RunUntil(() => f.ui.LosePanel.activeSelf, 20f), "the lose panel never opened");
        Assert.Equal(EPlayerState.die, f.hero.playerAnim.CurrentState);
        Assert.False(f.ui.WinPanel.activeSelf);
        // A loss must leave progress untouched both in memory and in the store, so the restart
        // below opens level 2 again.
        Assert.Equal((2, 2), (f.progress.LevelIndex, f.progress.LevelShowIndex));
        Assert.Equal(2, SecurePlayerPrefs.GetInt("level", 0));

        Runtime.RunFor(0.6f);
        Taps.Touch((RectTransform)f.ui.LosePanel.transform.Find("RestartBtn")!);
        Runtime.RunFor(0.1f);
        Assert.Equal(2, GameController.Instance!.LevelIndex);
        Assert.Equal("Level 2", GameController.Instance.UI.TextLevel.text);
    }

    /// <summary>
    /// Each level is paired with the opponent on its last bridge; the assertion on that type
    /// catches a catalogue change that would make the case pointless.
    /// </summary>
    [Theory]
    [InlineData(3, Bridge.EnemyType.Boss1)]
    [InlineData(4, Bridge.EnemyType.Big1)]
    [InlineData(63, Bridge.EnemyType.Boss2)]
    [InlineData(120, Bridge.EnemyType.Big2)]
    public void LevelsEndingInBossesAreWon(int level, Bridge.EnemyType last)
    {
        using var f = new LevelSceneFixture(level, level);
        var bridges = f.gc.LevelData.LevelList[level].Bridges;
        Assert.Equal(last, bridges[^1].enemyType);
        string weaponBefore = "";
        for (int b = 0; b < bridges.Count; b++)
        {
            // Read once the last board is ready, so weapon changes from earlier fights are already
            // included and only the final fight can alter it.
            if (b == bridges.Count - 1) { f.WaitForBoard(); weaponBefore = f.hero.Weapon; }
            PlayBridge(f, win: true);
        }
        Assert.True(Runtime.RunUntil(() => f.ui.WinPanel.activeSelf, 20f));
        // The Boss1 weapon is checked only while the hero's tier is below 6; at higher tiers, and
        // for Boss2 and Big2, winning is the whole test.
        if (last == Bridge.EnemyType.Boss1 && HeroTier.Of(f.hero.CurentScore) < 6) Assert.Equal("weapon/3.3", f.hero.Weapon);
        if (last == Bridge.EnemyType.Big1) Assert.Equal(weaponBefore, f.hero.Weapon);
    }

    [Fact]
    public void PreviousLevelAtTheFirstLevelStaysThere()
    {
        using var f = new LevelSceneFixture(0, 0, store: false);
        f.ui.PreviousLevel();
        Runtime.RunFor(0.1f);
        Assert.Equal((0, 0), (PlayerData.Instance!.LevelIndex, PlayerData.Instance.LevelShowIndex));
        Assert.Equal("Tutorial", GameController.Instance!.UI.TextLevel.text);
    }

    [Fact]
    public void PreviousLevelStepsBackInMemoryAndTheNextLaunchResumesAtTheStoredLevel()
    {
        using var f = new LevelSceneFixture(2, 2);
        // Without this write the relaunch would have no stored level 2 to resume from.
        SecurePlayerPrefs.Save(); // what an earlier run stored is on disk
        var progress = f.progress;
        f.ui.PreviousLevel();
        Runtime.RunFor(0.1f);
        Assert.Same(progress, PlayerData.Instance); // progress outlives the level scene
        Assert.Equal((1, 1), (progress.LevelIndex, progress.LevelShowIndex));
        Assert.Equal((1, "Level 1"), (GameController.Instance!.LevelIndex, GameController.Instance.UI.TextLevel.text));
        // Stepping back changes only the progress in memory: the level in play is 1 while the
        // store still says 2, which is where the next launch opens.
        Assert.Equal((2, 2), (SecurePlayerPrefs.GetInt("level", 0), SecurePlayerPrefs.GetInt("levelShow", 0)));

        Runtime.Reset();
        Debug.Capture();
        f.prefs.Relaunch();
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.LevelSceneName);
        Runtime.RunFor(0.1f);
        Assert.Equal("Level 2", GameController.Instance!.UI.TextLevel.text);
    }

    [Theory]
    // where the player starts (the catalogue ends at index 120), how many wins follow before stepping back
    [InlineData(121, 121, 0)] // a launch one past the end: the level before was the catalogue's last
    [InlineData(120, 120, 1)] // the last level won, then a random pick
    [InlineData(120, 120, 2)] // two wins past the end: back to the random pick that was played
    public void Stepping_back_past_the_end_of_the_catalogue_shows_the_level_that_was_played(int index, int shown, int wins)
    {
        using var f = new LevelSceneFixture(index, shown);
        var played = new Dictionary<int, int> { [shown] = f.gc.LevelIndex };
        if (index == f.gc.LevelData.LevelList.Count) played[shown - 1] = index - 1;
        for (int i = 0; i < wins; i++)
        {
            f.progress.LevelShowIndex++; // as the won panel leaves the progress
            f.progress.LevelIndex++;
            f.Load();
            played[f.progress.LevelShowIndex] = f.gc.LevelIndex;
        }
        int back = f.progress.LevelShowIndex - 1;
        f.ui.PreviousLevel();
        Runtime.RunFor(0.1f);
        Assert.Equal(("Level " + back, played[back]), (GameController.Instance!.UI.TextLevel.text, GameController.Instance.LevelIndex));
    }
}
