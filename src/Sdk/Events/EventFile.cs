using System.Text;

namespace NumberIsles.Sdk;

/// <summary>
/// A JSON-lines file in the data folder that events are appended to; past its size limit the file moves to
/// "name.1.jsonl" (replacing the older one) and a fresh one begins.
/// </summary>
public sealed class EventFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly long _maxBytes;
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
        try
        {
            var bytes = Utf8.GetBytes(line + "\n");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > 0 && info.Length + bytes.Length > _maxBytes) File.Move(path, rolledPath, overwrite: true);
            using var stream = DataFile.OpenLines(path, "events file", out var notice);
            if (notice != null) Debug.LogError(notice);
            stream.Write(bytes, 0, bytes.Length);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureLogged) Debug.LogError($"Events could not be written to '{path}': {e.Message}");
            _failureLogged = true;
            return false;
        }
    }
}
