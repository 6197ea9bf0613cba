using System.Text;

namespace NumberIsles.Sdk;

/// <summary>
/// A JSON-lines file in the data folder that events are appended to; past its size limit the file moves to
/// "name.1.jsonl" (replacing the older one) and a fresh one begins. The file stays open between lines and
/// each line is flushed as it is written, so a crash loses at most the line being written.
/// </summary>
public sealed class EventFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly long _maxBytes;
    private FileStream? _stream;
    private long _length;
    private bool _failureLogged;

    public EventFile(string path, long maxBytes)
    {
        this.path = Path.GetFullPath(path);
        _maxBytes = System.Math.Max(1024, maxBytes);
    }

    public string path { get; }

    /// <summary>Where the file goes when it is full.</summary>
    public string rolledPath => Path.ChangeExtension(path, null) + ".1" + Path.GetExtension(path);

    /// <summary>Appends one line; a failure to write is logged once and the game goes on.</summary>
    public bool Append(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        try
        {
            var stream = _stream ?? Open();
            if (_length > 0 && _length + bytes.Length > _maxBytes)
            {
                Close();
                File.Move(path, rolledPath, overwrite: true);
                stream = Open();
            }
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush();
            _length += bytes.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next line opens the file afresh: a full disk may have room again, a moved file is made anew.
            Close();
            if (!_failureLogged) Debug.LogError($"Events could not be written to '{path}': {LogText.Message(e)}");
            _failureLogged = true;
            return false;
        }
    }

    /// <summary>Closes the file; the next line opens it again.</summary>
    public void Dispose() => Close();

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = DataFile.OpenLines(path, "events file", out var notice);
        if (notice != null) Debug.LogError(notice);
        // A device has no length and never fills: it is never rolled over.
        _length = stream.CanSeek ? stream.Length : 0;
        return _stream = stream;
    }

    private void Close()
    {
        var stream = _stream;
        _stream = null;
        // Bytes a full device refused are still held; closing tries them once more and fails the same way.
        try { stream?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
