/*
 * Checks the level catalogue from three sides: the contents of the shipped levels, the reading of
 * JSON text by LevelDataSO.FromJson, and what the level scene does when there is no level to play.
 * The content tests load through LoadDefault and walk levels, bridges and tiles; Outcomes plays
 * out each possible choice of tiles to show that levels can be won and lost. The reading tests
 * feed short texts to FromJson and tell refusal (null and an error) from acceptance with a
 * warning. Where messages matter, the runtime is reset and the log captured before anything is
 * read. A level's position in the list is its identity, so the order of the shipped levels is part
 * of what is checked.
 */
using NumberIsles;

namespace NumberIsles.Game.Tests;

public class LevelCatalogueTests
{
    [Fact]
    public void BuiltInCatalogueHasTutorialAndRisingLevelsWithEveryOpponentKind()
    {
        Runtime.Reset();
        var data = LevelDataSO.LoadDefault();
        Assert.NotNull(data);
        var levels = data!.LevelList;
        Assert.True(levels.Count >= 16);
        Assert.Single(levels[0].Bridges);
        Assert.Equal(3, levels[0].Bridges[0].MathList.Count); // the tutorial hand points at three tiles

        var types = new HashSet<Bridge.EnemyType>();
        // Collects the weapons of Mob1 opponents alone; the other kinds do not count towards the
        // variety asked for below.
        var mobWeapons = new HashSet<Bridge.EnemyWeapon>();
        foreach (var level in levels)
            foreach (var b in level.Bridges)
            {
                types.Add(b.enemyType);
                if (b.enemyType == Bridge.EnemyType.Mob1) mobWeapons.Add(b.enemyWeapon);
                foreach (var t in b.MathList) Assert.InRange(t.score, 0, 999); // the label has three digit slots
            }
        // The set keeps distinct kinds, so as long as only declared kinds occur, equal counts mean
        // that each one is used somewhere.
        Assert.Equal(Enum.GetValues<Bridge.EnemyType>().Length, types.Count);
        Assert.True(mobWeapons.Count >= 10);

        // Adds up the bridge lengths, which is the number of tiles a player lays to finish the
        // level. The comparison starts from level 1 because level 0 is the short tutorial.
        int Cells(Level l) { int n = 0; foreach (var b in l.Bridges) n += b.bridgeLength; return n; }
        Assert.True(Cells(levels[^1]) > Cells(levels[1]) * 5);
    }

    [Fact]
    public void ShippedLevelsKeepTheirPlacesAndAHundredMoreFollowWithBossesAndChapterEnds()
    {
        Runtime.Reset();
        var levels = LevelDataSO.LoadDefault()!.LevelList;
        // A stored progress index must keep meaning the level the player reached.
        Assert.Equal(new[] { 10, 11, 17, 15, 14, 10, 21, 17, 16, 24, 20, 16, 24, 21, 29, 23, 31, 27 },
            levels.Take(18).Select(l => l.PlayerScore));
        // The first 18 levels have indices 0 to 17 and are pinned above, so new levels may only be
        // appended from index 18 on.
        var added = levels.Skip(18).ToList();
        Assert.True(added.Count >= 100);

        // Relies on the enum's declaration order: Big1 and whatever has a higher value counts as
        // big. A small opponent declared after Big1 would be taken for a big one.
        static bool Big(Bridge.EnemyType t) => t >= Bridge.EnemyType.Big1;
        static bool Boss(Bridge.EnemyType t) => t is Bridge.EnemyType.Boss1 or Bridge.EnemyType.Boss2 or Bridge.EnemyType.Boss3;
        // Looks at levels 20, 30 and so on, and only at the last bridge of each. With 121 levels
        // the final one, index 120, is included.
        for (int i = 20; i < levels.Count; i += 10) Assert.True(Big(levels[i].Bridges[^1].enemyType), $"level {i} closes a chapter without a big boss");
        // Slides a window of four levels, starting with 18 to 21, so four levels in a row without
        // a boss at the end fail. The condition i + 3 < Count keeps the last window inside the
        // list.
        for (int i = 18; i + 3 < levels.Count; i++)
            Assert.True(Enumerable.Range(i, 4).Any(l => Boss(levels[l].Bridges[^1].enemyType) || Big(levels[l].Bridges[^1].enemyType)),
                $"no boss in levels {i}-{i + 3}");

        var bridges = added.SelectMany(l => l.Bridges).ToList();
        // Comparing the sorted distinct values with the full list checks both ways: no other
        // number of bridges occurs, and each of these occurs at least once.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, added.Select(l => l.Bridges.Count).Distinct().Order());
        Assert.Equal(new[] { 2, 3, 4, 5 }, bridges.Select(b => b.bridgeLength).Distinct().Order());
        Assert.Equal(Enum.GetValues<Bridge.EnemyType>(), bridges.Select(b => b.enemyType).Distinct().Order());
        // Weapons of big opponents are left out, so each weapon has to appear with a smaller one.
        Assert.Equal(Enum.GetValues<Bridge.EnemyWeapon>(), bridges.Where(b => !Big(b.enemyType)).Select(b => b.enemyWeapon).Distinct().Order());
        // Stricter than the check over the whole catalogue, which also lets a tile be 0.
        Assert.All(bridges, b => Assert.All(b.MathList, t => Assert.InRange(t.score, 1, 999)));
        Assert.All(bridges, b => Assert.True(b.MathList.Count > b.bridgeLength, "every board leaves a choice"));
        Assert.True(bridges.Max(b => b.EnemyScore) >= 10000);
        // The numbers grow: the last chapter starts well above the first.
        Assert.True(added.TakeLast(10).Average(l => l.PlayerScore) > 8 * added.Take(10).Average(l => l.PlayerScore));
    }

    [Fact]
    public void EveryLevelCanBeWonAndEveryBridgeAfterTheTutorialCanBeLost()
    {
        Runtime.Reset();
        var levels = LevelDataSO.LoadDefault()!.LevelList;
        for (int l = 0; l < levels.Count; l++)
        {
            // The distinct scores with which the hero can reach the current bridge. A set keeps
            // the search small, since many tile orders end on the same number.
            var entering = new HashSet<float> { levels[l].PlayerScore };
            for (int b = 0; b < levels[l].Bridges.Count; b++)
            {
                var bridge = levels[l].Bridges[b];
                var next = new HashSet<float>();
                bool someLoss = false;
                foreach (var start in entering)
                    foreach (var end in Outcomes(start, bridge))
                    {
                        // The hero must end strictly above the opponent, so a tie is a loss. The
                        // winner adds the opponent's score: ending on 25 against 12 carries 37 to
                        // the next bridge.
                        if (end > bridge.EnemyScore) next.Add(end + bridge.EnemyScore);
                        else someLoss = true;
                    }
                Assert.True(next.Count > 0, $"level {l} cannot get past bridge {b}");
                // The tutorial is exempt. On other levels a single losing order from any reachable
                // score is enough.
                if (l > 0) Assert.True(someLoss, $"level {l}, bridge {b} is won by any choice");
                // Only winning scores go on, so later bridges are judged from states a player can
                // really reach.
                entering = next;
            }
        }
    }

    // Every ordered pick of bridgeLength tiles, walked over in that order.
    private static IEnumerable<float> Outcomes(float start, Bridge bridge)
    {
        // Depth-first search over the tiles. Three tiles for two cells give 3 x 2 = 6 results;
        // equal results are kept, and the caller's set merges them.
        var used = new bool[bridge.MathList.Count];
        var results = new List<float>();
        void Walk(float value, int placed)
        {
            if (placed == bridge.bridgeLength) { results.Add(value); return; }
            for (int i = 0; i < used.Length; i++)
            {
                if (used[i]) continue;
                // The mark holds only while the deeper cells are filled. It is cleared afterwards
                // so that the tile can serve in a later position of another order.
                used[i] = true;
                // The score is passed down as an argument, so nothing has to be undone on the way
                // back. Order matters: 5 plus 2, then times 3, is 21, while 5 times 3, then plus
                // 2, is 17.
                Walk(HeroNumber.Apply(value, bridge.MathList[i].score, bridge.MathList[i].method), placed + 1);
                used[i] = false;
            }
        }
        Walk(start, 0);
        return results;
    }

    /// <summary>
    /// Some cases are readable JSON whose levels break a rule, reported by level and bridge; the
    /// rest do not fit the types or the syntax and are reported as malformed or with a JSON path.
    /// Indices count from 0, so "level 1, bridge 1" is the second bridge of the second level, with
    /// 2 tiles for 3 cells.
    /// </summary>
    [Theory]
    [InlineData("{\"LevelList\":[]}", "holds no level")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":5,\"Bridges\":[]}]}", "level 0 has no bridge")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":5,\"Bridges\":[{\"bridgeLength\":1,\"MathList\":[{\"score\":1}]}]},{\"PlayerScore\":5,\"Bridges\":[{\"bridgeLength\":1,\"MathList\":[{\"score\":1}]},{\"bridgeLength\":3,\"MathList\":[{\"score\":1},{\"score\":2}]}]}]}",
        "level 1, bridge 1 offers 2 tiles for 3 cells")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":5,\"Bridges\":[{\"bridgeLength\":0,\"MathList\":[]}]}]}", "level 0, bridge 0 has length 0")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":5,\"Bridges\":[{\"bridgeLength\":1,\"enemyType\":\"Dragon\"}]}]}", "malformed")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":5,", "malformed")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":5,\"Colour\":1,\"Bridges\":[]}]}", "malformed: The JSON property 'Colour' could not be mapped to any .NET member contained in type 'NumberIsles.Level'")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":\"five\",\"Bridges\":[]}]}", "Path: $.LevelList[0].PlayerScore")]
    [InlineData("{\"LevelList\":{}}", "Path: $.LevelList")]
    [InlineData("{\"LevelList\":[]} []", "malformed")]
    [InlineData("null", "malformed")]
    [InlineData("{\"LevelList\":[{\"PlayerScore\":5,\"Bridges\":null}]}", "Path: $.LevelList[0].Bridges")]
    public void BrokenCatalogueIsRefusedNamingWhere(string json, string expected)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        // One fault refuses the whole catalogue; no partly filled one comes back.
        Assert.Null(LevelDataSO.FromJson(json, "test.json"));
        // The file name and the reason must stand in the same error message.
        Assert.Contains(log.Of(LogType.Error), m => m.Contains("test.json") && m.Contains(expected));
    }

    [Fact]
    public void TheShippedCatalogueReadsAsTheReflectionSerialiserReadsIt()
    {
        // The build-time reading against the library's reflection-based reading of the same file, field for field.
        using var stream = typeof(LevelDataSO).Assembly.GetManifestResourceStream(LevelDataSO.DefaultResource)!;
        string json = new StreamReader(stream).ReadToEnd();
        // System.Text.Json skips public fields, rejects comments and trailing commas, and reads
        // enums as numbers unless told otherwise, hence each of these settings.
        var options = new System.Text.Json.JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
        };
        var expected = System.Text.Json.JsonSerializer.Deserialize<LevelDataSO>(json, options)!;
        var read = LevelDataSO.FromJson(json, "levels.json")!;
        Assert.Equal(Flatten(expected), Flatten(read));
        // An exact count, so adding or removing a shipped level means changing this number too.
        Assert.Equal(121, read.LevelList.Count);

        // One line for each level and an indented one for each bridge, so a mismatch shows where
        // it lies. A new field in the catalogue is compared only once it is added here.
        static List<string> Flatten(LevelDataSO d) => d.LevelList.SelectMany(l =>
            new[] { $"{l.NumberLevel} {l.PlayerScore} {l.leveText}" }.Concat(l.Bridges.Select(b =>
                $"  {b.bridgeLength} {b.EnemyScore} {b.enemyType} {b.enemyWeapon} " + string.Join(",", b.MathList.Select(m => $"{m.method}{m.score}"))))).ToList();
    }

    [Fact]
    public void OperationAndEnemyNamesAreReadInAnyCaseAndCommentsAreSkipped()
    {
        // Mixes a line comment, trailing commas and enum names in lower and upper case, as hand
        // editing may leave them.
        var data = LevelDataSO.FromJson("""
            // hand-edited
            {"LevelList":[{"PlayerScore":5,"Bridges":[{"bridgeLength":1,"enemyType":"boss2","enemyWeapon":"WEAPON3",
              "MathList":[{"score":4,"method":"multiplication"},],},],},],}
            """, "test.json")!;
        var bridge = data.LevelList[0].Bridges[0];
        Assert.Equal((Bridge.EnemyType.Boss2, Bridge.EnemyWeapon.Weapon3, Math.Method.Multiplication), (bridge.enemyType, bridge.enemyWeapon, bridge.MathList[0].method));
    }

    /// <summary>
    /// Numbers get past the check on enum names that stops "Dragon", so undeclared values are found
    /// later and only warned about. Each body completes a bridge of length 1 with one tile, which
    /// leaves a single thing to warn about.
    /// </summary>
    [Theory]
    [InlineData("\"enemyType\":9,\"MathList\":[{\"score\":1}]", "level 0, bridge 0 has an unknown enemy type 9; no opponent waits there")]
    [InlineData("\"enemyWeapon\":40,\"MathList\":[{\"score\":1}]", "level 0, bridge 0 has an unknown weapon 40; its opponent keeps the default one")]
    [InlineData("\"MathList\":[{\"score\":-3,\"method\":\"Addition\"}]", "level 0, bridge 0, tile 0 has a negative value; its label shows the digits without the minus")]
    public void EntriesThePlayGoesOnWithAreKeptWithAWarning(string bridgeBody, string note)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var data = LevelDataSO.FromJson("{\"LevelList\":[{\"PlayerScore\":5,\"Bridges\":[{\"bridgeLength\":1," + bridgeBody + "}]}]}", "test.json");
        Assert.NotNull(data);
        Assert.Single(data!.LevelList);
        // Compares the full list of warnings, so an extra one fails as well.
        Assert.Equal(new[] { $"The level catalogue 'test.json': {note}." }, log.Of(LogType.Warning));
        Assert.Empty(log.Of(LogType.Error));
    }

    [Fact]
    public void WithNoLevelToPlayTheLevelSceneSaysSoOnScreen()
    {
        using var prefs = new TempPrefs();
        Runtime.Reset();
        var log = Debug.Capture();
        GameBoot.RegisterScenes();
        SceneManager.LoadScene(GameBoot.LevelSceneName);
        Runtime.Step(1 / 60f); // built; the level starts in the next frame
        var gc = GameController.Instance!;
        // Both references are swapped for an empty catalogue after the scene is built but before
        // the level starts.
        gc.LevelData = gc.MG.LevelData = new LevelDataSO();
        Runtime.RunFor(0.5f);

        Assert.True(gc.UI.NoLevels!.activeInHierarchy);
        Assert.Equal("The levels could not be loaded.", gc.UI.NoLevels.transform.Find("Notice")!.gameObject.GetComponent<Text>()!.text);
        Assert.False(gc.Player.activeSelf); // no hero stands on a map that was never built
        Assert.Contains("The level catalogue holds no level; the level cannot start.", log.Of(LogType.Error));

        // The notice must not be a dead end: its home button has to lead back to the main menu.
        Taps.Touch((RectTransform)gc.UI.NoLevels.transform.Find("HomeBtn")!);
        Runtime.RunFor(0.2f);
        Assert.NotNull(Object.FindObjectOfType<MainMenu>());
    }

    [Fact]
    public void MethodSymbolsAndSpriteIds()
    {
        var info = new TileInfo();
        Assert.Equal("x", new LevelDataSO().GetMethodString(Math.Method.Multiplication));
        Assert.Equal("/", info.GetMethodString(Math.Method.Division));
        Assert.Equal(11, info.GetMethodId(Math.Method.Subtraction));
        // A value outside the enum gives null for the symbol and -1 for the id instead of an
        // exception.
        Assert.Null(info.GetMethodString((Math.Method)7));
        Assert.Equal(-1, info.GetMethodId((Math.Method)7));
    }
}
