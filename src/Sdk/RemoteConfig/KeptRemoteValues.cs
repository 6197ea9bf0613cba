using System.Text.Json;
using System.Text.Json.Nodes;

namespace NumberIsles.Sdk;

/// <summary>
/// remote-config.json in the data folder: the values last activated and the server's tag for them, so the next
/// start plays on the tuning the player last received, network or not. Written whole through a temporary file;
/// a damaged one is set aside and the start goes on without it.
/// </summary>
public sealed class KeptRemoteValues(string path)
{
    public const string FileName = "remote-config.json";

    public string path { get; } = Path.GetFullPath(path);

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The kept values and their tag, or null when there are none (or they were damaged, logged once).</summary>
    public (IReadOnlyDictionary<string, string> values, string? etag)? Load(long maxBytes)
    {
        string? text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            // Nothing this game writes is empty; and a named pipe or a device in its place (also size 0) would
            // hold the start forever if it were opened.
            if (info.Length == 0) return Damaged("it is empty or not a regular file");
            if (info.Length > maxBytes) return Damaged($"it is {info.Length} bytes, more than {maxBytes}");
            text = AtomicFile.ReadAllTextOrNull(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Remote configuration: the kept values '{path}' could not be read ({LogText.Message(e)}); the defaults stay until a fetch.");
            return null;
        }
        if (text == null) return null;
        try
        {
            if (JsonNode.Parse(text) is JsonObject root && root["values"] is JsonObject values)
            {
                var read = new Dictionary<string, string>();
                foreach (var (key, value) in values)
                {
                    if (value is not JsonValue v || !v.TryGetValue(out string? s)) return Damaged($"the value of '{LogText.Cut(key)}' is not a text");
                    read[key] = s;
                }
                string? etag = root["etag"] is JsonValue t && t.TryGetValue(out string? tag) ? tag : null;
                return (read, etag);
            }
        }
        catch (JsonException) { }
        return Damaged("it is not an object of values");
    }

    /// <summary>Keeps <paramref name="values"/> and their tag; a failed write is logged and the run goes on.</summary>
    public void Save(IReadOnlyDictionary<string, string> values, string? etag)
    {
        var root = new JsonObject { ["etag"] = etag, ["values"] = new JsonObject(values.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))) };
        try { AtomicFile.WriteAllText(path, root.ToJsonString(Indented)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Remote configuration: the values could not be kept in '{path}' ({LogText.Message(e)}); the next start begins on the defaults.");
        }
    }

    private (IReadOnlyDictionary<string, string>, string?)? Damaged(string why)
    {
        try { Debug.LogError($"Remote configuration: the kept values '{path}' are damaged ({why}); kept as '{AtomicFile.SetAside(path)}', the defaults stay until a fetch."); }
        catch (IOException e) { Debug.LogError($"Remote configuration: the kept values '{path}' are damaged ({why}) and could not be set aside: {LogText.Message(e)}"); }
        return null;
    }
}
