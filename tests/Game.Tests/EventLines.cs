using System.Text.Json;

namespace NumberIsles.Game.Tests;

/// <summary>Reads an events file back as "event | key=value;key=value" lines, the way a reader of the file sees them.</summary>
internal static class EventLines
{
    public static string[] Read(string path)
    {
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(Describe).ToArray();
    }

    public static string Describe(string line)
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        var values = root.GetProperty("params").EnumerateObject().Select(p => p.Name + "=" + (p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : "#" + p.Value.GetRawText()));
        return root.GetProperty("event").GetString() + " | " + string.Join(";", values);
    }
}
