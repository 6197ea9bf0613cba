using System.Text.Json;

namespace NumberIsles.Sdk;

/// <summary>notifications.json: the notifications still waiting, kept across runs; a damaged file is set aside, never overwritten.</summary>
public sealed class PendingNotificationsFile(string path)
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    public string path { get; } = Path.GetFullPath(path);

    public List<ScheduledNotification> Load()
    {
        string? text;
        try { text = AtomicFile.ReadAllTextOrNull(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Notifications '{path}' could not be read ({e.Message}).");
            return new();
        }
        if (text == null) return new();
        try
        {
            var list = JsonSerializer.Deserialize<List<ScheduledNotification>>(text, Options);
            if (list != null && list.TrueForAll(n => n is { ChannelId: not null, Title: not null, Text: not null })) return list;
        }
        catch (JsonException) { }
        SetAside();
        return new();
    }

    public void Save(IReadOnlyList<ScheduledNotification> pending)
    {
        try { AtomicFile.WriteAllText(path, JsonSerializer.Serialize(pending, Options)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Notifications could not be written to '{path}': {e.Message}");
        }
    }

    private void SetAside()
    {
        try { Debug.LogError($"Notifications '{path}' are damaged; kept as '{AtomicFile.SetAside(path)}'."); }
        catch (IOException e) { Debug.LogError($"Notifications '{path}' are damaged and could not be set aside: {e.Message}"); }
    }
}
