/*
 * Writes damaged preference files and checks what PlayerPrefs makes of them, and what it refuses
 * to write. Loading keeps each entry that can still be read, copies the damaged text aside under a
 * prefs.json.damaged- name and logs one error; saving returns false and logs when the target or
 * the size is unacceptable. The Kinds table feeds the main theory, and Describe turns the loaded
 * entries into one comparable string. Runtime.Reset stands for a new start of the game, so what is
 * read after it comes from disk.
 */
namespace NumberIsles.Engine.Tests;

/// <summary>Every kind of damaged preferences file: what is set aside, which entries survive, what the log says.</summary>
public class DamagedPrefsTests : StoreTest
{
    /// <summary>
    /// The brackets balance, so this is well-formed JSON whose only trouble is its depth, far
    /// beyond the limit of 64.
    /// </summary>
    private static readonly string Deep = new string('[', 5000) + new string(']', 5000);
    /// <summary>
    /// The string alone is as long as the whole file may be, so the JSON around it pushes the file
    /// over the limit. It is otherwise sound, which leaves size as the only reason to refuse it.
    /// </summary>
    private static readonly string Oversized = "{\"pad\": {\"string\": \"" + new string('x', (int)PlayerPrefs.MaxFileBytes) + "\"}}";

    // file text, the entries that must survive ("" for none), a piece of the error line (null: sound, nothing logged)
    public static TheoryData<string, string, string?> Kinds => new()
    {
        { "{}", "", null },
        { "{\"a\": {\"int\": 1}, \"b\": {\"string\": \"x\"},}", "a=1 b=x", null },
        { "{\"f\": {\"float\": \"-Infinity\"}}", "f=-Infinity", null },
        { "{ not json", "", "is damaged" },
        { "", "", "is damaged" },
        { "   ", "", "is damaged" },
        { "[1, 2]", "", "it does not hold a JSON object" },
        { "\"text\"", "", "it does not hold a JSON object" },
        { "null", "", "it does not hold a JSON object" },
        { "{\"level\": 5}", "", "entry 'level' is not a typed value" },
        { "{\"level\": {\"int\": \"five\"}}", "", "entry 'level' is not a valid int" },
        { "{\"level\": {\"int\": 1.5}}", "", "entry 'level' is not a valid int" },
        { "{\"level\": {\"bool\": true}}", "", "entry 'level' is not a valid bool" },
        { "{\"OpenGameCount\":{\"int\":1},\"OpenGameCount\":{\"int\":9}}", "OpenGameCount=9", "entry 'OpenGameCount' appears more than once" },
        { "{\"a\": {\"int\": 1}, \"x\": {\"int\": \"oops\"}}", "a=1", "entry 'x' is not a valid int" },
        { "{\"x\": {\"int\": \"oops\"}, \"a\": {\"int\": 1}}", "a=1", "entry 'x' is not a valid int" },
        { "{\"ok\": {\"int\": 1}, \"level\": {\"int\": 1, \"string\": \"\"}}", "ok=1", "entry 'level' is not a typed value" },
        { "{\"a\": {\"int\": 1, \"int\": 2}, \"b\": {\"int\": 3}}", "b=3", "entry 'a' is not a valid" },
        { "{\"a\": null, \"b\": {\"string\": \"s\"}}", "b=s", "entry 'a' is not a typed value" },
        { "{\"a\": {\"int\": [1]}, \"b\": {\"int\": 2}}", "b=2", "entry 'a' has no value" },
        { "{\"i\": {\"int\": 9999999999}, \"b\": {\"int\": 2}}", "b=2", "entry 'i' is not a valid int" },
        { "{\"f\": {\"float\": \"1.5\"}, \"b\": {\"int\": 2}}", "b=2", "entry 'f' is not a valid float" },
        { "{\"a\": {\"int\": 1}, \"level\": {\"string\": \"abc\"}, \"le", "a=1 level=abc", "the file breaks off after entry 'level'" },
        { "{\"a\": {\"int\": 1}, \"level\": {\"string\": \"ab", "a=1", "the file breaks off after entry 'a'" },
        { "{\"a\": {\"int\": 1}", "a=1", "the file breaks off after entry 'a'" },
        { "{\"a\": {\"int\": 1}} trailing", "a=1", "there is more after the end of the object" },
        { "{\"a\": {\"int\": 1}}{\"b\": {\"int\": 2}}", "a=1", "there is more after the end of the object" },
        { "\0\0\0\0\0\0\0\0", "", "is damaged" },
        { Oversized, "", "more than the 1048576 it may hold" },
        { "{\"deep\": " + Deep + ", \"a\": {\"int\": 1}, \"b\": {\"string\": \"x\"}}", "a=1 b=x", "entry 'deep' is nested more than 64 deep" },
        { "{\"a\": {\"int\": 1}, \"deep\": {\"x\": " + Deep + "}, \"b\": {\"string\": \"x\"}}", "a=1 b=x", "entry 'deep' is nested more than 64 deep" },
    };

    /// <summary>
    /// A trailing comma and a float written as "-Infinity" count as sound. An entry must hold
    /// exactly one type with a fitting value, otherwise it alone is lost. Of two entries with the
    /// same name the later wins, giving 9 for OpenGameCount, but the file is still reported. When
    /// the text breaks off, entries already closed survive: a cut inside the string "ab keeps a=1
    /// and drops level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Damage_costs_only_the_damaged_entries_and_the_original_is_kept(string text, string survivors, string? error)
    {
        var file = _dir.File(PlayerPrefs.FileName);
        File.WriteAllText(file, text);

        // The file has to be in place before this call, which is the test's first read of the
        // preferences.
        Assert.Equal(survivors, Describe());
        var asides = Array.FindAll(_dir.Names(), n => n.StartsWith("prefs.json.damaged-"));
        if (error == null)
        {
            Assert.Empty(asides);
            Assert.Empty(_log.lines);
            return;
        }
        // The copy must hold the text exactly as it was, and the single error line must name the
        // cause, the file and the copy, so that a player's data can be recovered by hand.
        var aside = Assert.Single(asides);
        Assert.Equal(text, File.ReadAllText(_dir.File(aside)));
        var line = Assert.Single(_log.Of(LogType.Error));
        Assert.Contains(error, line);
        Assert.Contains(file, line);
        Assert.Contains(_dir.File(aside), line);

        // The survivors are on disk already: a run killed now loses nothing, and the next start finds a sound file.
        Runtime.Reset();
        _log.Clear();
        Assert.Equal(survivors, Describe());
        Assert.Empty(_log.lines);
        // Saving after a recovery has to work normally and must leave the copy that was set aside
        // untouched.
        PlayerPrefs.SetInt("after", 2);
        Assert.True(PlayerPrefs.Save());
        Runtime.Reset();
        Assert.Equal(2, PlayerPrefs.GetInt("after"));
        Assert.Equal(text, File.ReadAllText(_dir.File(aside)));
    }

    [Fact]
    public void Preferences_over_the_size_limit_are_never_written()
    {
        PlayerPrefs.SetInt("level", 3);
        Assert.True(PlayerPrefs.Save());
        var before = File.ReadAllText(_dir.File(PlayerPrefs.FileName));

        // The value alone fills the permitted 1048576 bytes, so the entry's name and quotes take
        // the file over. The refusal must come before the existing file is touched, since its
        // contents are compared afterwards.
        PlayerPrefs.SetString("pad", new string('x', (int)PlayerPrefs.MaxFileBytes));
        Assert.False(PlayerPrefs.Save());

        Assert.Equal(before, File.ReadAllText(_dir.File(PlayerPrefs.FileName)));
        Assert.Contains(_log.Of(LogType.Error), l => l.Contains("more than the 1048576 bytes the file may hold"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_named_and_never_written_over()
    {
        var file = _dir.File(PlayerPrefs.FileName);
        Directory.CreateDirectory(file);
        File.WriteAllText(Path.Combine(file, "inside"), "kept");

        // Reading with a folder in the way behaves like having no entries instead of throwing.
        Assert.False(PlayerPrefs.HasKey("a"));
        PlayerPrefs.SetInt("a", 1);
        Assert.False(PlayerPrefs.Save());

        Assert.Contains(_log.Of(LogType.Error), l => l.Contains($"'{file}' is a folder, not a file"));
        // Opening a folder as a file makes .NET report denied access, which would send the reader
        // looking at permissions; the log has to give the real cause.
        Assert.DoesNotContain(_log.lines, l => l.message.Contains("denied"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(file, "inside")));
    }

    [Fact]
    public void A_data_folder_that_is_not_absolute_is_never_written_to()
    {
        Application.persistentDataPath = "relative-folder";
        // The reset follows the path change so that the preferences start over with the new
        // folder.
        PlayerPrefs.Reset();
        PlayerPrefs.SetInt("a", 1);
        Assert.False(PlayerPrefs.Save());
        // A relative path would resolve against the process's current directory, so both the
        // folder and a stray file are looked for there.
        Assert.False(Directory.Exists("relative-folder"));
        Assert.False(File.Exists(PlayerPrefs.FileName));
        Assert.Contains(_log.Of(LogType.Error), l => l.Contains("not an absolute path"));
    }

    /// <summary>
    /// Lists the entries as key=value in ordinal key order, so the result does not depend on file
    /// order; no entries give an empty string. The type is found by probing: each getter is given
    /// an unlikely default and is expected to return it when the entry holds another type. Text is
    /// tried first, then int, and what remains is read as a float in the invariant culture. A bool
    /// entry would need a probe of its own.
    /// </summary>
    private static string Describe()
    {
        var keys = new List<string>(PlayerPrefs.Keys());
        keys.Sort(StringComparer.Ordinal);
        return string.Join(" ", keys.ConvertAll(k =>
        {
            const string none = "\u0001";
            var s = PlayerPrefs.GetString(k, none);
            if (s != none) return $"{k}={s}";
            if (PlayerPrefs.GetInt(k, int.MinValue + 1) is var i && i != int.MinValue + 1) return $"{k}={i}";
            return $"{k}={PlayerPrefs.GetFloat(k).ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        }));
    }
}
