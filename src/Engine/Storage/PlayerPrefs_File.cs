using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace NumberIsles.Engine;

// The file's form: {"key": {"int": 3}, "key2": {"float": 0.5}, "key3": {"string": "text"}}.
public static partial class PlayerPrefs
{
    // The reader itself goes as deep as the file does (it keeps no stack of its own per level), so that an
    // entry nested too deep is stepped over whole instead of ending the read; entries are held to this.
    private static readonly JsonReaderOptions ReaderOptions = new() { AllowTrailingCommas = true, MaxDepth = int.MaxValue };
    private const int MaxEntryDepth = 64;

    /// <summary>
    /// Reads entry by entry so that one bad entry, a repeated name or a file cut short costs only what is
    /// damaged. Null when the whole file read soundly, else what was dropped.
    /// </summary>
    private static string? ReadEntries(string text, Dictionary<string, Entry> into)
    {
        var problems = new List<string>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), ReaderOptions);
        string? last = null;
        bool closed = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "it does not hold a JSON object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                if (!StaysShallow(ref reader))
                {
                    last = key;
                    problems.Add($"entry '{LogText.Cut(key)}' is nested more than {MaxEntryDepth} deep");
                    continue;
                }
                var node = JsonNode.Parse(ref reader);
                last = key;
                if (ReadEntry(key, node, out var entry) is string bad) problems.Add(bad);
                else if (!into.TryAdd(key, entry))
                {
                    into[key] = entry;
                    problems.Add($"entry '{LogText.Cut(key)}' appears more than once, the last one is kept");
                }
            }
            closed = reader.TokenType == JsonTokenType.EndObject;
            if (reader.Read()) throw new JsonException("more follows");
        }
        catch (JsonException e)
        {
            problems.Add(closed ? "there is more after the end of the object"
                : last == null ? LogText.Message(e) : $"the file breaks off after entry '{LogText.Cut(last)}' ({LogText.Message(e)})");
        }
        return problems.Count == 0 ? null : string.Join("; ", problems);
    }

    // True when the value the reader stands on stays within the depth an entry may have (the reader is left
    // where it was); otherwise the reader is moved to the value's end and false returned.
    private static bool StaysShallow(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray)) return true;
        var probe = reader;
        int start = probe.CurrentDepth;
        bool tooDeep = false;
        while (probe.Read() && probe.CurrentDepth > start)
            if (probe.CurrentDepth - start >= MaxEntryDepth) tooDeep = true;
        if (probe.CurrentDepth != start) throw new JsonException("the value breaks off");
        if (tooDeep) reader = probe;
        return !tooDeep;
    }

    private static string? ReadEntry(string key, JsonNode? node, out Entry entry)
    {
        entry = default;
        string type = "";
        try
        {
            if (node is not JsonObject typed || typed.Count != 1) return $"entry '{LogText.Cut(key)}' is not a typed value";
            (type, var value) = typed.First();
            if (value is not JsonValue v) return $"entry '{LogText.Cut(key)}' has no value";
            switch (type)
            {
                case "string" when v.TryGetValue(out string? s):
                    entry = new Entry(Kind.String, s, 0, 0f);
                    return null;
                case "int" when v.TryGetValue(out int i):
                    entry = new Entry(Kind.Int, "", i, 0f);
                    return null;
                case "float" when ReadFloat(v, out float f):
                    entry = new Entry(Kind.Float, "", 0, f);
                    return null;
            }
        }
        // A repeated name inside the entry surfaces as an ArgumentException on first look.
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException) { }
        return $"entry '{LogText.Cut(key)}' is not a valid {type}";
    }

    /// <summary>
    /// Quoted text passes only for a non-finite value: "NaN" is read, "0.5" in quotes is refused.
    /// </summary>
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
        // Sorted so that equal entries give equal text, whatever order they were set in.
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, which must happen before the buffer is read below.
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
                    // WriteNumber throws on NaN and the infinities, so those drop to the next case
                    // and go out as text.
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
