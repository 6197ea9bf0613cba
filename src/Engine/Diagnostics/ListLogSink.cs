namespace NumberIsles.Engine;

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class ListLogSink : ILogSink
{
    private readonly List<(LogType type, string message)> _lines = new();

    public IReadOnlyList<(LogType type, string message)> lines => _lines;

    public void Write(LogType type, string message)
    {
        lock (_lines) _lines.Add((type, message));
    }

    public bool Contains(string message) { lock (_lines) return _lines.Exists(l => l.message == message); }
    public bool Contains(LogType type, string message) { lock (_lines) return _lines.Exists(l => l.type == type && l.message == message); }
    public int Count(string message) { lock (_lines) return _lines.FindAll(l => l.message == message).Count; }
    public IEnumerable<string> Of(LogType type) { lock (_lines) return _lines.FindAll(l => l.type == type).ConvertAll(l => l.message); }
    public void Clear() { lock (_lines) _lines.Clear(); }
}
