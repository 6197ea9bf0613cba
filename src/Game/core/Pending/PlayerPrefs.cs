/*
 * Holds preferences as strings in one static dictionary, backed by prefs.json in a chosen folder.
 * UseFolder comes first, because it replaces whatever is in memory with the file's content.
 * Setters and deletes change memory only; Save writes the whole dictionary, and does nothing while
 * no folder is chosen.
 */
using System.Text.Json;

namespace NumberIsles.Engine;

// Stand-in until the engine's preference store lands in main; same names, one JSON file.
public static class PlayerPrefs
{
    private static Dictionary<string, string> _values = new();
    private static string? _folder;

    public static void UseFolder(string dir)
    {
        _folder = dir;
        var path = Path.Combine(dir, "prefs.json");
        _values = File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new() : new();
    }

    public static void SetString(string key, string value) => _values[key] = value;
    public static string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public static void SetInt(string key, int value) => _values[key] = value.ToString();
    /// <summary>
    /// A missing key and text that is no integer both give the default: a stored "7" returns 7,
    /// "abc" returns defaultValue.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && int.TryParse(v, out var i) ? i : defaultValue;
    public static bool HasKey(string key) => _values.ContainsKey(key);
    public static void DeleteKey(string key) => _values.Remove(key);
    public static void DeleteAll() => _values.Clear();

    public static void Save()
    {
        if (_folder == null) return;
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), JsonSerializer.Serialize(_values));
    }
}
