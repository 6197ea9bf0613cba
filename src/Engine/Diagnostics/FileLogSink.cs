namespace NumberIsles.Engine;

/// <summary>Appends timestamped lines to a log file, flushed per line so a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    /// <summary>Appends log lines to the file at <paramref name="path"/>.</summary>
    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    /// <summary>Appends the line to the file.</summary>
    public void Write(LogType type, string message)
        => _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {type,-7} {message}");

    /// <summary>Closes the file.</summary>
    public void Dispose() => _writer.Dispose();
}
