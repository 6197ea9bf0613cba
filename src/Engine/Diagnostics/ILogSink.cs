namespace NumberIsles.Engine;

/// <summary>Somewhere log lines go (console, file, a list in tests).</summary>
public interface ILogSink
{
    /// <summary>Takes one log line; may be called from any thread.</summary>
    void Write(LogType type, string message);
}
