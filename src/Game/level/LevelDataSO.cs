using System.Text;
using System.Text.Json;

namespace NumberIsles;

/// <summary>The level catalogue, read from a JSON data file and checked before it is used.</summary>
public sealed class LevelDataSO
{
    public const string DefaultResource = "data/levels.json";

    public List<Level> LevelList = new();

    public string? GetMethodString(Math.Method method) => TileInfo.MethodString(method);

    /// <summary>The catalogue built into the game.</summary>
    public static LevelDataSO? LoadDefault() => ReadDefault().Logged();

    /// <summary>Reads and checks the built-in catalogue without logging (so it may run on any thread); see <see cref="Reading.Logged"/>.</summary>
    public static Reading ReadDefault()
    {
        using var stream = typeof(LevelDataSO).Assembly.GetManifestResourceStream(DefaultResource);
        if (stream == null) return new Reading(null, $"The level catalogue '{DefaultResource}' is missing from the game.", []);
        var utf8 = new byte[stream.Length];
        stream.ReadExactly(utf8);
        return Read(() => Parse(utf8), DefaultResource);
    }

    /// <summary>Parses and checks a catalogue; a malformed or unplayable one is refused (null) with an error naming where.</summary>
    public static LevelDataSO? FromJson(string json, string source) => Read(() => Parse(Encoding.UTF8.GetBytes(json)), source).Logged();

    // A byte-order mark is skipped; the library reads the rest and throws JsonException naming the path of a fault.
    private static LevelDataSO Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith(Encoding.UTF8.Preamble)) utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        return JsonSerializer.Deserialize(utf8, LevelCatalogueJson.Default.LevelDataSO)
            ?? throw new JsonException("The file holds null, not a catalogue.");
    }

    private static Reading Read(Func<LevelDataSO> parse, string source)
    {
        LevelDataSO data;
        try { data = parse(); }
        catch (JsonException e)
        {
            return new Reading(null, $"The level catalogue '{source}' is malformed: {LogText.Message(e)}", []);
        }
        var notes = new List<string>();
        var problem = LevelCatalogueCheck.FindProblem(data, notes);
        if (problem != null) return new Reading(null, $"The level catalogue '{source}' is refused: {problem}.", []);
        return new Reading(data, null, notes.ConvertAll(n => $"The level catalogue '{source}': {n}."));
    }

    /// <summary>A catalogue as read: the data (null when refused), the error that refused it, the warnings it passed with.</summary>
    public sealed record Reading(LevelDataSO? data, string? error, List<string> warnings)
    {
        /// <summary>Logs the error or warnings on the calling thread and returns the data.</summary>
        public LevelDataSO? Logged()
        {
            if (error != null) Debug.LogError(error);
            foreach (var w in warnings) Debug.LogWarning(w);
            return data;
        }
    }
}
