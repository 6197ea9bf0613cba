using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Engine;

/// <summary>
/// Typed values under string keys in a JSON file. An instance holds one file in memory (read at first
/// use) and writes it atomically on <see cref="Sync"/>; the static calls work on a shared instance per
/// file and write at once. Relative file names live in the player's data folder. A damaged file is
/// set aside and logged, and the store starts empty.
/// </summary>
public sealed class SaveFile
{
    /// <summary>The file used when none is named.</summary>
    public const string DefaultFile = "SaveFile.json";
    private const string What = "save file";
    // Level layouts are small; anything near this is damage, not data.
    private const long MaxFileBytes = 64L << 20;

    // Fields included: saved records are plain classes with public fields. A generated contract handed to Set or
    // Get carries the same options.
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly Dictionary<string, SaveFile> _shared = new();

    private JsonObject? _values;
    private bool _writable = true;

    /// <summary>Opens (lazily) the file <paramref name="file"/>; nothing is read until the first use.</summary>
    public SaveFile(string file = DefaultFile) => path = Resolve(file);

    /// <summary>The full path of the file.</summary>
    public string path { get; }

    /// <summary>
    /// Puts a copy of <paramref name="value"/> under <paramref name="key"/> (in memory until <see cref="Sync"/>). With
    /// <paramref name="contract"/> (generated at build time, with the options of this file's form) the value's type is
    /// not looked over at run time.
    /// </summary>
    public void Set<T>(string key, T value, JsonTypeInfo<T>? contract = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        JsonNode? node;
        try { node = contract == null ? JsonSerializer.SerializeToNode(value, Json) : JsonSerializer.SerializeToNode(value, contract); }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException)
        {
            Debug.LogError($"Save file '{path}': the value for '{LogText.Cut(key)}' cannot be stored ({LogText.Message(e)}).");
            return;
        }
        Values()[key] = node;
    }

    /// <summary>
    /// A fresh copy of the value under <paramref name="key"/>; the default when absent or not readable as T (logged).
    /// <paramref name="contract"/> as for <see cref="Set{T}"/>.
    /// </summary>
    public T Get<T>(string key, T defaultValue, JsonTypeInfo<T>? contract = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Values().TryGetPropertyValue(key, out var node)) return defaultValue;
        try
        {
            var value = contract == null ? node.Deserialize<T>(Json) : node.Deserialize(contract);
            return value is null && defaultValue is not null ? defaultValue : value!;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            Debug.LogError($"Save file '{path}': the value under '{LogText.Cut(key)}' is not a {typeof(T).Name} ({LogText.Message(e)}); the default is used.");
            return defaultValue;
        }
    }

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => Values().ContainsKey(key);

    /// <summary>Removes the value under <paramref name="key"/>.</summary>
    public void Remove(string key) => Values().Remove(key);

    /// <summary>Removes every value.</summary>
    public void Clear() => Values().Clear();

    /// <summary>The keys held, in the order they were first stored.</summary>
    public IReadOnlyList<string> Keys()
    {
        var keys = new List<string>();
        foreach (var (key, _) in Values()) keys.Add(key);
        return keys;
    }

    /// <summary>Writes the file atomically; false (and an error logged) when that failed, the old file then unchanged.</summary>
    public bool Sync() => JsonStoreFile.Write(path, What, Values().ToJsonString(Json) + "\n", _writable);

    // ---- one-call use, on a shared instance per file ----

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> in <paramref name="file"/> and writes the file.</summary>
    public static bool Save<T>(string key, T value, string file = DefaultFile)
    {
        var f = Shared(file);
        f.Set(key, value);
        return f.Sync();
    }

    /// <summary>The value under <paramref name="key"/> in <paramref name="file"/>, or <paramref name="defaultValue"/>.</summary>
    public static T Load<T>(string key, T defaultValue, string file = DefaultFile) => Shared(file).Get(key, defaultValue);

    /// <summary>True when the named file holds a value under <paramref name="key"/>.</summary>
    public static bool KeyExists(string key, string file = DefaultFile) => Shared(file).HasKey(key);

    /// <summary>Removes <paramref name="key"/> from <paramref name="file"/> and writes the file.</summary>
    public static bool DeleteKey(string key, string file = DefaultFile)
    {
        var f = Shared(file);
        if (!f.HasKey(key)) return true;
        f.Remove(key);
        return f.Sync();
    }

    /// <summary>Deletes <paramref name="file"/> from the disk.</summary>
    public static void DeleteFile(string file = DefaultFile)
    {
        var full = Resolve(file);
        lock (_shared) _shared.Remove(full);
        try { File.Delete(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Save file '{full}' could not be deleted ({LogText.Message(e)}).");
        }
    }

    /// <summary>Forgets the shared instances; the next call reads the files again.</summary>
    internal static void Reset()
    {
        lock (_shared) _shared.Clear();
    }

    private static SaveFile Shared(string file)
    {
        var full = Resolve(file);
        lock (_shared)
        {
            if (!_shared.TryGetValue(full, out var f)) _shared[full] = f = new SaveFile(full);
            return f;
        }
    }

    private static string Resolve(string file)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        return Path.GetFullPath(Path.IsPathRooted(file) ? file : Path.Combine(Application.persistentDataPath, file));
    }

    private JsonObject Values()
    {
        _values ??= JsonStoreFile.Load(path, What, MaxFileBytes, out _writable);
        return _values;
    }
}
