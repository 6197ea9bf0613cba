namespace NumberIsles.Engine;

/// <summary>Somewhere log lines go (console, file, a list in tests).</summary>
public interface ILogSink
{
    void Write(LogType type, string message);
}
