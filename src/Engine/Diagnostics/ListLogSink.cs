namespace NumberIsles.Engine;

/// <summary>
/// Keeps every line in memory, for tests. Worker threads (sound, event streams, remote configuration) log
/// while a test reads, so every read sees a snapshot taken under the lock, never the list being added to.
/// </summary>
public sealed class ListLogSink : ILogSink
{
    private readonly List<(LogType type, string message)> _lines = new();
    // The last snapshot handed out; dropped by the next write, so reading in a loop copies once.
    private (LogType type, string message)[]? _snapshot;

    /// <summary>Every line received so far, in order: a copy that later lines do not change.</summary>
    public IReadOnlyList<(LogType type, string message)> lines
    {
        get { lock (_lines) return _snapshot ??= _lines.ToArray(); }
    }

    /// <summary>Keeps the line.</summary>
    public void Write(LogType type, string message)
    {
        lock (_lines)
        {
            _lines.Add((type, message));
            _snapshot = null;
        }
    }

    /// <summary>True when a line with exactly this text was logged.</summary>
    public bool Contains(string message) { lock (_lines) return _lines.Exists(l => l.message == message); }
    /// <summary>True when a line of this kind with exactly this text was logged.</summary>
    public bool Contains(LogType type, string message) { lock (_lines) return _lines.Exists(l => l.type == type && l.message == message); }
    /// <summary>How many lines with exactly this text were logged.</summary>
    public int Count(string message) { lock (_lines) return _lines.FindAll(l => l.message == message).Count; }
    /// <summary>The texts of the lines of one kind, in order (a copy).</summary>
    public IEnumerable<string> Of(LogType type) { lock (_lines) return _lines.FindAll(l => l.type == type).ConvertAll(l => l.message); }
    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
            _snapshot = null;
        }
    }
}
