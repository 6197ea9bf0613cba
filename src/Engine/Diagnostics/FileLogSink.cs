namespace NumberIsles.Engine;

/// <summary>
/// Appends timestamped lines to a log file, flushed per line so a crash keeps them. Past a size the file
/// rolls over to "name.old.ext" (the one before that goes). A file that cannot be written is reported once
/// on standard error and the sink goes quiet: logging never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size at which the log rolls over when none is given.</summary>
    public const long DefaultMaxBytes = 2L << 20;

    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly TextWriter _complaints;
    private StreamWriter? _writer;
    private long _length;

    /// <summary>Appends log lines to the file at <paramref name="path"/>; throws when it cannot be opened.</summary>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, TextWriter? complaints = null)
    {
        _path = Path.GetFullPath(path);
        _maxBytes = maxBytes;
        _complaints = complaints ?? Console.Error;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        if (new FileInfo(_path) is { Exists: true } old && DataFile.Oddity(_path) == null && old.Length >= maxBytes) RollOver();
        Open(DataFile.OpenLines(_path, "log file", out var notice));
        if (notice != null)
        {
            Write(LogType.Error, notice);
            Debug.LogError(notice);
        }
    }

    /// <summary>Writes to <paramref name="stream"/> instead of a file (tests give it one that fails).</summary>
    internal FileLogSink(Stream stream, string name, TextWriter complaints)
    {
        _path = name;
        _maxBytes = long.MaxValue;
        _complaints = complaints;
        Open(stream);
    }

    /// <summary>The file written to.</summary>
    public string path => _path;

    /// <summary>The file the previous log rolls over to.</summary>
    public static string OldPath(string path)
        => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + ".old" + Path.GetExtension(path));

    /// <summary>Appends the line to the file; a failure is said once on standard error and later lines are dropped.</summary>
    public void Write(LogType type, string message)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {type,-7} {message}";
            try
            {
                if (_length + line.Length >= _maxBytes)
                {
                    _writer.Dispose();
                    _writer = null;
                    RollOver();
                    Open(DataFile.OpenLines(_path, "log file", out _));
                }
                _writer!.WriteLine(line);
                _length += line.Length + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                GiveUp(e);
            }
        }
    }

    /// <summary>Closes the file; never throws.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try { _writer.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { GiveUp(e); }
            _writer = null;
        }
    }

    private void Open(Stream stream)
    {
        _writer = new StreamWriter(stream) { AutoFlush = true };
        _length = stream.CanSeek ? stream.Length : 0;
    }

    private void RollOver() => File.Move(_path, OldPath(_path), overwrite: true);

    private void GiveUp(Exception e)
    {
        var writer = _writer;
        _writer = null;
        try { _complaints.WriteLine($"error: the log file '{_path}' cannot be written ({LogText.Message(e)}); logging to it stops."); }
        catch (IOException) { }
        // The stream still holds unwritten bytes; closing it would try again and fail again.
        try { writer?.BaseStream.Dispose(); }
        catch (Exception) { }
    }
}
