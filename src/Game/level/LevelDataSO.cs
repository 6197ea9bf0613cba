using System.Text.Json;
using System.Text.Json.Serialization;

namespace NumberIsles;

/// <summary>The level catalogue, read from a JSON data file and checked before it is used.</summary>
public sealed class LevelDataSO
{
    public const string DefaultResource = "data/levels.json";

    public List<Level> LevelList = new();

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public string? GetMethodString(Math.Method method) => TileInfo.MethodString(method);

    /// <summary>The catalogue built into the game.</summary>
    public static LevelDataSO? LoadDefault()
    {
        using var stream = typeof(LevelDataSO).Assembly.GetManifestResourceStream(DefaultResource);
        if (stream == null)
        {
            Debug.LogError($"The level catalogue '{DefaultResource}' is missing from the game.");
            return null;
        }
        using var reader = new StreamReader(stream);
        return FromJson(reader.ReadToEnd(), DefaultResource);
    }

    /// <summary>Parses and checks a catalogue; a malformed or unplayable one is refused (null) with an error naming where.</summary>
    public static LevelDataSO? FromJson(string json, string source)
    {
        LevelDataSO? data;
        try { data = JsonSerializer.Deserialize<LevelDataSO>(json, Options); }
        catch (JsonException e)
        {
            Debug.LogError($"The level catalogue '{source}' is malformed: {e.Message}");
            return null;
        }
        var notes = new List<string>();
        var problem = data == null ? "it is empty" : LevelCatalogueCheck.FindProblem(data, notes);
        if (problem != null)
        {
            Debug.LogError($"The level catalogue '{source}' is refused: {problem}.");
            return null;
        }
        foreach (var note in notes) Debug.LogWarning($"The level catalogue '{source}': {note}.");
        return data;
    }
}
