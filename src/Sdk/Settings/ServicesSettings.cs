using System.Text.Json;
using System.Text.Json.Nodes;

namespace NumberIsles.Sdk;

/// <summary>
/// The services settings of the player's data folder (services.json): one named section per service.
/// A service reads its own section with <see cref="Section{T}"/>; a missing file or section gives defaults.
/// </summary>
public sealed class ServicesSettings
{
    public const string FileName = "services.json";

    private static readonly ServiceSlot<ServicesSettings> Slot = new(() => Load(Path.Combine(Application.persistentDataPath, FileName)));

    private readonly JsonObject _root;

    private ServicesSettings(JsonObject root, bool sound)
    {
        _root = root;
        isSound = sound;
    }

    /// <summary>False when the file could not be read as a JSON object (its sections then all give defaults).</summary>
    public bool isSound { get; }

    /// <summary>The settings of the current data folder, read on first use in each world.</summary>
    public static ServicesSettings Current => Slot.Current;

    /// <summary>Makes <see cref="Current"/> these settings for this world (tests).</summary>
    public static void Use(ServicesSettings? settings) => Slot.Use(settings);

    /// <summary>The remote-configuration address given on the command line; it wins over the file's.</summary>
    public static string? remoteConfigOverride { get; set; }

    /// <summary>Reads a settings file; no file gives all defaults, a damaged one is logged, left in place, and gives defaults.</summary>
    public static ServicesSettings Load(string path)
    {
        string? text;
        try { text = AtomicFile.ReadAllTextOrNull(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Services settings '{path}' could not be read ({LogText.Message(e)}); using the defaults.");
            return new ServicesSettings(new JsonObject(), sound: false);
        }
        if (text == null) return new ServicesSettings(new JsonObject(), sound: true);
        var settings = Parse(text, out string? error);
        if (error != null) Debug.LogError($"Services settings '{path}' are damaged ({LogText.Message(error)}); using the defaults. The file is left as it is.");
        return settings;
    }

    /// <summary>Reads settings from JSON text (comments and trailing commas allowed).</summary>
    public static ServicesSettings Parse(string json, out string? error)
    {
        error = null;
        try
        {
            var node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is JsonObject root) return new ServicesSettings(root, sound: true);
            error = "the file is not a JSON object";
        }
        catch (JsonException e) { error = LogText.Message(e); }
        return new ServicesSettings(new JsonObject(), sound: false);
    }

    /// <summary>Settings made of JSON text, for tests; throws when the text is not a JSON object.</summary>
    public static ServicesSettings FromJson(string json)
    {
        var settings = Parse(json, out string? error);
        return error == null ? settings : throw new ArgumentException(error, nameof(json));
    }

    /// <summary>Whether the file has a section of this name.</summary>
    public bool HasSection(string name) => _root[name] is JsonObject;

    /// <summary>
    /// The section <paramref name="name"/> read into <typeparamref name="T"/> (the settable members of its generated
    /// contract, names matched without regard to case), once per settings: a missing section gives a fresh <typeparamref name="T"/>;
    /// a setting of the wrong kind, or a number outside its range (<see cref="ISettingsSection{TSelf}.ranges"/>) or its type,
    /// is logged once with its name (<c>remoteConfig.timeoutSeconds</c>) and keeps its default, and the others are still read.
    /// </summary>
    public T Section<T>(string name) where T : class, ISettingsSection<T>, new()
    {
        lock (_sections)
        {
            if (_sections.TryGetValue((name, typeof(T)), out var kept)) return (T)kept;
            var read = Read<T>(name);
            _sections[(name, typeof(T))] = read;
            return read;
        }
    }

    private readonly Dictionary<(string, Type), object> _sections = new();

    private T Read<T>(string name) where T : class, ISettingsSection<T>, new()
    {
        if (_root[name] is not JsonObject section)
        {
            if (_root[name] is not null) Debug.LogError($"Services settings: section '{name}' is not an object; using its defaults.");
            return new T();
        }
        var result = new T();
        var defaults = new T();
        var members = SettingMember.Of<T>();
        foreach (var (key, node) in section)
        {
            if (!members.TryGetValue(key, out var member)) continue;
            if (member.TryRead(node, out object? value, out string? why)) member.Set(result, value);
            else Debug.LogError($"Services settings: {name}.{member.name} {why}; {SettingMember.Default(member.Get(defaults))}.");
        }
        return result;
    }
}
