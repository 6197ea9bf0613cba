using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace NumberIsles.Engine;

/// <summary>
/// The preference store: string, int and float entries in one JSON file ("prefs.json") in the player's
/// data folder. Loaded at first use; changes reach the disk on <see cref="Save"/> (and when the
/// application quits), written atomically. A damaged file is set aside, logged, and play goes on with
/// an empty store.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The file the preferences are kept in.</summary>
    public const string FileName = "prefs.json";
    private const string What = "preferences file";

    private enum Kind { String, Int, Float }

    private readonly record struct Entry(Kind kind, string text, int number, float real);

    private static readonly object _gate = new();
    private static Dictionary<string, Entry>? _entries;
    private static string _path = "";
    private static bool _dirty;
    private static bool _writable = true;

    /// <summary>The file the store is read from and written to.</summary>
    public static string path { get { lock (_gate) { EnsureLoaded(); return _path; } } }

    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, value ?? "", 0, 0f));
    /// <summary>Stores a whole number under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, "", value, 0f));
    /// <summary>Stores a number under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, "", 0, value));

    /// <summary>The string under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static string GetString(string key, string defaultValue = "")
        => TryGet(key, Kind.String, out var e) ? e.text : defaultValue;

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0)
        => TryGet(key, Kind.Int, out var e) ? e.number : defaultValue;

    /// <summary>The number under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
        => TryGet(key, Kind.Float, out var e) ? e.real : defaultValue;

    /// <summary>True when an entry of any type is stored under <paramref name="key"/> (an empty string counts).</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return Loaded().ContainsKey(key);
    }

    /// <summary>Removes the value under <paramref name="key"/>.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            if (Loaded().Remove(key)) _dirty = true;
    }

    /// <summary>Removes every value.</summary>
    public static void DeleteAll()
    {
        lock (_gate)
        {
            var entries = Loaded();
            if (entries.Count > 0) _dirty = true;
            entries.Clear();
        }
    }

    /// <summary>Writes pending changes atomically; false (and an error logged) when that failed, the old file then unchanged.</summary>
    public static bool Save()
    {
        lock (_gate)
        {
            if (_entries == null || !_dirty) return true;
            if (!JsonStoreFile.Write(_path, What, Serialize(_entries), _writable)) return false;
            _dirty = false;
            return true;
        }
    }

    /// <summary>
    /// Points player data at <paramref name="dir"/> (this store and relative save files; tests and --data-dir)
    /// and reloads from there. Changes not saved yet are dropped.
    /// </summary>
    public static void UseFolder(string dir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dir);
        lock (_gate)
        {
            Application.persistentDataPath = Path.GetFullPath(dir);
            Forget();
        }
    }

    /// <summary>Drops what is in memory; the next use reads the file again.</summary>
    internal static void Reset()
    {
        lock (_gate) Forget();
    }

    private static void Forget()
    {
        _entries = null;
        _dirty = false;
        _writable = true;
    }

    private static void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            Loaded()[key] = entry;
            _dirty = true;
        }
    }

    private static bool TryGet(string key, Kind kind, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return Loaded().TryGetValue(key, out entry) && entry.kind == kind;
    }

    private static Dictionary<string, Entry> Loaded()
    {
        EnsureLoaded();
        return _entries!;
    }

    private static void EnsureLoaded()
    {
        if (_entries != null) return;
        _path = Path.Combine(Application.persistentDataPath, FileName);
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var root = JsonStoreFile.Load(_path, What, r => Read(r, entries), out _writable);
        if (root.Count == 0) entries.Clear(); // a damaged file's half-read entries are not kept
        _entries = entries;
    }

    // Each entry is {"key": {"int": 3}}, {"key": {"float": 0.5}} or {"key": {"string": "text"}}.
    private static string? Read(JsonObject root, Dictionary<string, Entry> into)
    {
        foreach (var (key, node) in root)
        {
            if (node is not JsonObject typed || typed.Count != 1) return $"entry '{key}' is not a typed value";
            var (type, value) = typed.First();
            if (value is not JsonValue v) return $"entry '{key}' has no value";
            try
            {
                switch (type)
                {
                    case "string" when v.TryGetValue(out string? s):
                        into[key] = new Entry(Kind.String, s, 0, 0f);
                        break;
                    case "int" when v.TryGetValue(out int i):
                        into[key] = new Entry(Kind.Int, "", i, 0f);
                        break;
                    case "float" when ReadFloat(v, out float f):
                        into[key] = new Entry(Kind.Float, "", 0, f);
                        break;
                    default:
                        return $"entry '{key}' is not a valid {type}";
                }
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                return $"entry '{key}' is not a valid {type}";
            }
        }
        return null;
    }

    private static bool ReadFloat(JsonValue v, out float f)
    {
        if (v.TryGetValue(out f)) return true;
        // JSON has no literals for these, so they are written as text.
        if (v.TryGetValue(out string? s))
            return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out f) && !float.IsFinite(f);
        return false;
    }

    private static string Serialize(Dictionary<string, Entry> entries)
    {
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var key in keys)
            {
                var e = entries[key];
                w.WriteStartObject(key);
                switch (e.kind)
                {
                    case Kind.String: w.WriteString("string", e.text); break;
                    case Kind.Int: w.WriteNumber("int", e.number); break;
                    case Kind.Float when float.IsFinite(e.real): w.WriteNumber("float", e.real); break;
                    case Kind.Float: w.WriteString("float", e.real.ToString(CultureInfo.InvariantCulture)); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
