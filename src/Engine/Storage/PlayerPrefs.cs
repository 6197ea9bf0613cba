namespace NumberIsles.Engine;

/// <summary>
/// The preference store: string, int and float entries in one JSON file ("prefs.json") in the player's
/// data folder. Loaded at first use; changes reach the disk on <see cref="Save"/> (and when the
/// application quits), written atomically. A damaged file is set aside and logged; the entries that
/// still read soundly are kept and play goes on.
/// </summary>
public static partial class PlayerPrefs
{
    /// <summary>The file the preferences are kept in.</summary>
    public const string FileName = "prefs.json";
    private const string What = "preferences file";
    /// <summary>A file larger than this is refused as damaged: preferences are a handful of short entries.</summary>
    public const long MaxFileBytes = 1L << 20;

    private enum Kind { String, Int, Float }

    private readonly record struct Entry(Kind kind, string text, int number, float real);

    private static readonly object _gate = new();
    private static Dictionary<string, Entry>? _entries;
    private static string _path = "";
    private static bool _dirty;
    private static bool _writable = true;
    private static string? _keptCopy;
    private static bool _refusalSaid;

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

    /// <summary>The names of every stored entry, in no set order.</summary>
    public static IReadOnlyList<string> Keys()
    {
        lock (_gate) return new List<string>(Loaded().Keys);
    }

    /// <summary>
    /// Keeps a copy of the file as it is on disk ("prefs.json.damaged-…"), for entries the game cannot read
    /// now but that must not be lost when it later writes over them. Once per load, and not again while an
    /// identical copy is there from an earlier run; the copy's path, or null
    /// when there is no file or it could not be copied (logged).
    /// </summary>
    public static string? KeepCopy()
    {
        lock (_gate)
        {
            EnsureLoaded();
            if (_keptCopy != null || !File.Exists(_path)) return _keptCopy;
            try { _keptCopy = AtomicFile.FindCopy(_path) ?? AtomicFile.SetAside(_path, copy: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"The {What} '{_path}' could not be copied aside ({LogText.Message(e)}).");
            }
            return _keptCopy;
        }
    }

    /// <summary>Writes pending changes atomically; false (and an error logged) when that failed, the old file then unchanged.</summary>
    public static bool Save()
    {
        lock (_gate)
        {
            if (_entries == null || !_dirty) return true;
            // Why the file is not written was said once; every later save would only repeat it.
            if (!_writable && _refusalSaid) return false;
            _refusalSaid = !_writable;
            var text = Serialize(_entries);
            // The next start would refuse a file this big, so it is never written.
            if (System.Text.Encoding.UTF8.GetByteCount(text) > MaxFileBytes)
            {
                Debug.LogError($"The preferences are not written to '{_path}': they take more than the {MaxFileBytes} bytes the file may hold; it keeps what it held before.");
                return false;
            }
            if (!JsonStoreFile.Write(_path, What, text, _writable)) return false;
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
        _keptCopy = null;
        _refusalSaid = false;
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
        _entries = entries;
        if (!Path.IsPathRooted(_path))
        {
            // A relative folder would put the player's data wherever the game was started from.
            _writable = false;
            Debug.LogError($"The preferences have no data folder ('{Application.persistentDataPath}' is not an absolute path); nothing is saved in this run.");
            return;
        }
        var text = JsonStoreFile.ReadText(_path, What, MaxFileBytes, out _writable);
        if (text == null) return;
        var problem = ReadEntries(text, entries);
        if (problem == null) return;
        _writable = JsonStoreFile.SetAside(_path, What, problem, entries.Count, copy: entries.Count > 0);
        // The sound entries go back at once, so the next start finds them even if this run is killed.
        if (entries.Count > 0 && _writable) JsonStoreFile.Write(_path, What, Serialize(entries), _writable);
    }
}
