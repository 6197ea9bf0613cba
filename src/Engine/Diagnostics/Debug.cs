namespace NumberIsles.Engine;

/// <summary>The game's log: information, warning and error lines to every attached sink. Safe from any thread.</summary>
public static class Debug
{
    private static readonly object _gate = new();
    // Replaced whole under the gate, read without it: a writer sees the old set or the new, never half of one.
    private static volatile ILogSink[] _sinks = { new ConsoleLogSink() };

    /// <summary>Logs an ordinary line.</summary>
    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null");
    /// <summary>Logs a warning.</summary>
    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null");
    /// <summary>Logs an error; play goes on.</summary>
    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null");
    /// <summary>Logs an ordinary line built from a format string.</summary>
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(format, args));

    /// <summary>Logs an exception as an error, with the object it happened on.</summary>
    public static void LogException(Exception e, Object? context = null)
        => Write(LogType.Error, context is null ? e.ToString() : $"{e} (in {context.GetType().Name} on '{SafeName(context)}')");

    /// <summary>Adds a sink beside the existing ones.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    /// <summary>Stops sending lines to <paramref name="sink"/>.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks = Array.FindAll(_sinks, s => s != sink);
    }

    /// <summary>Replaces all sinks (tests use a list sink alone to keep output quiet).</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        lock (_gate) _sinks = sinks;
    }

    /// <summary>Collects lines in a new list sink that replaces the others; for tests.</summary>
    public static ListLogSink Capture()
    {
        var sink = new ListLogSink();
        SetSinks(sink);
        return sink;
    }

    private static void Write(LogType type, string message)
    {
        var sinks = _sinks;
        foreach (var s in sinks)
        {
            // A sink that fails must not take the game with it; the sinks themselves say why once.
            try { s.Write(type, message); }
            catch (Exception) { }
        }
    }

    private static string SafeName(Object o)
    {
        try { return o.name; } catch (InvalidOperationException) { return "?"; }
    }
}
