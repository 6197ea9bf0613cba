/*
 * Tests the two stores for player data, PlayerPrefs and SaveFile, against real files. The base
 * class gives each test its own temporary folder and a captured log, and NewRun drops what is in
 * memory so that later reads must come from disk. The tests cover round trips, missing and
 * mistyped entries, damaged files and failed writes. PlayerPrefs and the fault hook are static, so
 * state set by a test has to be undone by it or by the folder's Dispose.
 */
namespace NumberIsles.Engine.Tests;

public class StorageTests : StoreTest
{
    /// <summary>What a later run would see: memory dropped, the file read again.</summary>
    private static void NewRun() => Runtime.Reset();

    /// <summary>
    /// The first item picks the setter and getter. The values are those that text formats tend to
    /// lose: an empty string, quotes, a line break and non-ASCII letters, the ends of the int
    /// range, the smallest positive float, and NaN and infinity, which have no JSON number form.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "string", "Level 12" },
        { "string", "" },
        { "string", "Đã lưu \"quoted\" \n ✓" },
        { "int", 0 },
        { "int", int.MinValue },
        { "int", int.MaxValue },
        { "float", 0.1f },
        { "float", -123456.79f },
        { "float", float.Epsilon },
        { "float", float.NaN },
        { "float", float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Each_type_survives_a_save_and_a_new_run(string type, object value)
    {
        switch (type)
        {
            case "string": PlayerPrefs.SetString("k", (string)value); break;
            case "int": PlayerPrefs.SetInt("k", (int)value); break;
            case "float": PlayerPrefs.SetFloat("k", (float)value); break;
        }
        Assert.True(PlayerPrefs.Save());
        NewRun();

        Assert.True(PlayerPrefs.HasKey("k"));
        // The defaults differ from all the stored values, so a lost entry can't pass as a match.
        // With object as the target type an int stays a boxed int instead of widening to float,
        // and the comparison below relies on Equals, for which NaN equals itself.
        object back = type switch
        {
            "string" => PlayerPrefs.GetString("k", "absent"),
            "int" => PlayerPrefs.GetInt("k", 7),
            _ => PlayerPrefs.GetFloat("k", 7f),
        };
        Assert.Equal(value, back);
        // The single name also shows that saving left no temporary file in the folder.
        Assert.Equal(new[] { PlayerPrefs.FileName }, _dir.Names());
        Assert.Empty(_log.lines);
    }

    [Fact]
    public void An_absent_entry_differs_from_an_empty_one()
    {
        PlayerPrefs.SetString("empty", "");
        PlayerPrefs.SetInt("count", 3);
        PlayerPrefs.Save();
        NewRun();

        Assert.True(PlayerPrefs.HasKey("empty"));
        Assert.Equal("", PlayerPrefs.GetString("empty", "fallback"));
        Assert.False(PlayerPrefs.HasKey("absent"));
        Assert.Equal("fallback", PlayerPrefs.GetString("absent", "fallback"));
        // Without a default argument, an absent string reads as empty, so only HasKey can tell the
        // two apart.
        Assert.Equal("", PlayerPrefs.GetString("absent"));
        Assert.Equal(5, PlayerPrefs.GetInt("absent", 5));
        // another type's entry reads as the default
        Assert.Equal(9, PlayerPrefs.GetInt("empty", 9));
        Assert.Equal("x", PlayerPrefs.GetString("count", "x"));
    }

    [Fact]
    public void Deletions_and_unsaved_changes_behave_across_runs()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        PlayerPrefs.Save();
        // The deletion and the new entry "c" exist only in memory. After the restart "a" must be
        // back and "c" gone, since the file still holds the earlier save.
        PlayerPrefs.DeleteKey("a");
        PlayerPrefs.SetInt("c", 3);
        Assert.False(PlayerPrefs.HasKey("a"));
        NewRun(); // nothing saved since

        Assert.True(PlayerPrefs.HasKey("a"));
        Assert.False(PlayerPrefs.HasKey("c"));
        // This time the deletion is saved, so it must outlast the restart.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        NewRun();
        Assert.False(PlayerPrefs.HasKey("a") || PlayerPrefs.HasKey("b"));
    }

    [Fact]
    public void Quitting_saves_the_preferences()
    {
        PlayerPrefs.SetInt("OpenGameCount", 4);
        bool hostQuit = false;
        // Stands in for the host's exit, so that the test process keeps running. The hook is
        // static, hence the finally that clears it even if Quit throws.
        Application.quitter = () => hostQuit = true;
        try { Application.Quit(); }
        finally { Application.quitter = null; }
        NewRun();

        Assert.True(hostQuit);
        Assert.Equal(4, PlayerPrefs.GetInt("OpenGameCount"));
    }

    /// <summary>
    /// The cases are broken syntax, an empty file, a root that isn't an object, a value without its
    /// type wrapper, text and a fraction where an int belongs, and an unknown type name. One bad
    /// entry is enough to set the whole file aside.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"level\": 5}")]
    [InlineData("{\"level\": {\"int\": \"five\"}}")]
    [InlineData("{\"level\": {\"int\": 1.5}}")]
    [InlineData("{\"level\": {\"bool\": true}}")]
    public void A_damaged_file_is_set_aside_logged_and_play_goes_on_empty(string damaged)
    {
        // Written before PlayerPrefs is first used in this test, because the file is read on first
        // access and not when the folder is chosen.
        File.WriteAllText(_dir.File(PlayerPrefs.FileName), damaged);

        Assert.False(PlayerPrefs.HasKey("level"));
        // A second lookup must not process the damage again: the checks below allow one file set
        // aside and one logged error.
        Assert.False(PlayerPrefs.HasKey("ok"));
        var aside = Assert.Single(_dir.Names(), n => n.StartsWith("prefs.json.damaged-"));
        Assert.Equal(damaged, File.ReadAllText(_dir.File(aside)));
        var error = Assert.Single(_log.Of(LogType.Error));
        Assert.Contains(_dir.File(PlayerPrefs.FileName), error);
        Assert.Contains(_dir.File(aside), error);

        PlayerPrefs.SetInt("level", 2);
        Assert.True(PlayerPrefs.Save());
        NewRun();
        Assert.Equal(2, PlayerPrefs.GetInt("level"));
        // Saving new preferences must leave the damaged copy untouched, so its contents can still
        // be recovered.
        Assert.Equal(damaged, File.ReadAllText(_dir.File(aside)));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_new_values_for_a_retry()
    {
        PlayerPrefs.SetInt("level", 1);
        PlayerPrefs.Save();
        var before = File.ReadAllText(_dir.File(PlayerPrefs.FileName));

        // The hook runs before the old file is replaced, so throwing here acts like a full disk at
        // the last moment. Save has to turn the exception into false.
        AtomicFile.faultBeforeReplace = _ => throw new IOException("No space left on device");
        PlayerPrefs.SetInt("level", 2);
        Assert.False(PlayerPrefs.Save());

        Assert.Equal(before, File.ReadAllText(_dir.File(PlayerPrefs.FileName)));
        Assert.Equal(new[] { PlayerPrefs.FileName }, _dir.Names()); // no temporary file left behind
        Assert.Contains(_log.Of(LogType.Error), l => l.Contains("No space left on device"));
        // The unsaved value stays in memory, which is what lets the second Save succeed without
        // setting it again.
        Assert.Equal(2, PlayerPrefs.GetInt("level"));

        AtomicFile.faultBeforeReplace = null;
        Assert.True(PlayerPrefs.Save());
        NewRun();
        Assert.Equal(2, PlayerPrefs.GetInt("level"));
    }

    [Fact]
    public void Switching_folders_reads_the_other_folder()
    {
        PlayerPrefs.SetString("who", "first");
        PlayerPrefs.Save();
        // Constructing a StorageFolder redirects PlayerPrefs as a side effect, so "who" is looked
        // up in an empty folder from here on.
        using var other = new StorageFolder();
        Assert.False(PlayerPrefs.HasKey("who"));
        Assert.Equal(other.path, Application.persistentDataPath);

        PlayerPrefs.UseFolder(_dir.path);
        Assert.Equal("first", PlayerPrefs.GetString("who"));
    }

    // ---- save file ----

    private enum Layer { BackGround, Ground, Bridge }

    /// <summary>
    /// Uses public fields, a vector and a number left at its default, so the round trip covers more
    /// than plain properties.
    /// </summary>
    private sealed class Tile
    {
        public Vector3Int position;
        public string spriteName = "";
        public int Score;
    }

    /// <summary>
    /// Returns new objects each time, so equal results can't come from shared references. It
    /// includes enum keys, a negative coordinate and an empty list.
    /// </summary>
    private static Dictionary<Layer, List<Tile>> Layout() => new()
    {
        [Layer.BackGround] = new() { new Tile { position = new Vector3Int(-2, 5, 0), spriteName = "Sea" } },
        [Layer.Ground] = new()
        {
            new Tile { position = new Vector3Int(0, 0, 0), spriteName = "Player" },
            new Tile { position = new Vector3Int(7, 0, 0), spriteName = "Enemy", Score = 3 },
        },
        [Layer.Bridge] = new(),
    };

    /// <summary>
    /// Tile has no value equality, so maps are compared as text. The order of layers and tiles
    /// counts as well.
    /// </summary>
    private static string Describe(Dictionary<Layer, List<Tile>> map)
        => string.Join(" | ", map.Select(kv => $"{kv.Key}: " + string.Join(",", kv.Value.Select(t => $"{t.spriteName}{t.position}#{t.Score}"))));

    [Fact]
    public void A_structured_value_round_trips_through_a_save_file()
    {
        var file = new SaveFile(_dir.File("layouts.json"));
        file.Set("level3_allMaps", Layout());
        // the same object gives it back before anything is written
        Assert.Equal(Describe(Layout()), Describe(file.Get("level3_allMaps", new Dictionary<Layer, List<Tile>>())));
        // Set changes only the object in memory; the file appears with Sync.
        Assert.Empty(_dir.Names());

        Assert.True(file.Sync());
        var reopened = new SaveFile(_dir.File("layouts.json"));
        Assert.True(reopened.HasKey("level3_allMaps"));
        Assert.Equal(Describe(Layout()), Describe(reopened.Get("level3_allMaps", new Dictionary<Layer, List<Tile>>())));
        Assert.Empty(reopened.Get("level4_allMaps", new Dictionary<Layer, List<Tile>>()));
        Assert.Empty(_log.lines);
    }

    [Fact]
    public void The_one_call_forms_write_at_once_in_the_data_folder()
    {
        Assert.True(SaveFile.Save("best", 42));
        Assert.True(SaveFile.Save("name", "isle"));
        Assert.True(File.Exists(_dir.File(SaveFile.DefaultFile)));
        NewRun();

        Assert.True(SaveFile.KeyExists("best"));
        Assert.Equal(42, SaveFile.Load("best", 0));
        Assert.Equal("isle", SaveFile.Load("name", ""));
        Assert.Equal(-1, SaveFile.Load("missing", -1));
        // Deleting needs no separate save either: the key must still be gone after the restart.
        SaveFile.DeleteKey("best");
        NewRun();
        Assert.False(SaveFile.KeyExists("best"));
        SaveFile.DeleteFile();
        Assert.False(File.Exists(_dir.File(SaveFile.DefaultFile)));
        Assert.False(SaveFile.KeyExists("name"));
    }

    [Fact]
    public void A_value_of_another_shape_reads_as_the_default_and_is_logged()
    {
        SaveFile.Save("level1_allMaps", "not a layout");
        var fallback = new Dictionary<Layer, List<Tile>>();
        // Same, not Equal: the caller must get back the very instance it passed in, not an empty
        // copy.
        Assert.Same(fallback, SaveFile.Load("level1_allMaps", fallback));
        Assert.Contains(_log.Of(LogType.Error), l => l.Contains("level1_allMaps"));
    }

    [Theory]
    [InlineData("{\"level1_allMaps\": [")]
    [InlineData("{\"level1_allMaps\": [], \"level1_allMaps\": [1]}")] // a repeated name would fail every later access
    public void A_damaged_save_file_is_set_aside_and_a_failed_write_keeps_the_old_one(string damaged)
    {
        File.WriteAllText(_dir.File(SaveFile.DefaultFile), damaged);
        Assert.False(SaveFile.KeyExists("level1_allMaps"));
        Assert.Single(_dir.Names(), n => n.StartsWith(SaveFile.DefaultFile + ".damaged-"));
        Assert.Contains(_log.Of(LogType.Error), l => l.Contains(".damaged-"));

        SaveFile.Save("a", 1);
        var before = File.ReadAllText(_dir.File(SaveFile.DefaultFile));
        // UnauthorizedAccessException doesn't derive from IOException, so this covers a second
        // kind of failure that Save must report as false.
        AtomicFile.faultBeforeReplace = _ => throw new UnauthorizedAccessException("read-only");
        Assert.False(SaveFile.Save("a", 2));
        Assert.Equal(before, File.ReadAllText(_dir.File(SaveFile.DefaultFile)));
    }
}
