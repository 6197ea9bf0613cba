namespace NumberIsles.Engine;

/// <summary>
/// Opening the files of the data folder. Anything there that is not a regular file (a named pipe, a device,
/// a socket) is refused before it is opened: opening a pipe waits for a writer that never comes, and a
/// device never ends. Files that lines are appended to always start a line on a line of their own.
/// </summary>
public static partial class DataFile
{
    /// <summary>
    /// What stands at <paramref name="path"/> when it is neither a regular file nor nothing ("a named pipe",
    /// "a character device", "a block device", "a socket", "a folder"); null otherwise. Links are followed.
    /// </summary>
    public static string? Oddity(string path)
    {
        int type = FileType(Path.GetFullPath(path));
        return type switch
        {
            0 or RegularType => null,
            PipeType => "a named pipe",
            CharDeviceType => "a character device",
            BlockDeviceType => "a block device",
            SocketType => "a socket",
            FolderType => "a folder",
            _ => "not a regular file",
        };
    }

    /// <summary>Throws an <see cref="IOException"/> naming the path and what it is when it is there but not a regular file.</summary>
    public static void EnsureRegular(string path)
    {
        if (Oddity(path) is string what) throw new NotRegularException(path, what);
    }

    /// <summary>Opens an existing regular file for reading (<see cref="FileNotFoundException"/> when there is none).</summary>
    public static FileStream OpenRead(string path, FileOptions options = FileOptions.None)
    {
        EnsureRegular(path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, options);
    }

    /// <summary>The whole file as bytes; refused as <see cref="OpenRead"/> refuses.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = OpenRead(path);
        if (stream.Length > Array.MaxLength) throw new IOException($"'{Path.GetFullPath(path)}' is too large to read ({stream.Length} bytes)");
        // The length was read from a regular file; one that grows meanwhile is read as it was.
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Opens <paramref name="path"/> for appending lines (made when missing). A named pipe, a socket or a block
    /// device there is moved aside first ("name.damaged-…", <paramref name="notice"/> says so for the log) and
    /// a new file begins; a character device is written to as it is (a full one fails each write, a null one
    /// takes everything). A file whose last line was cut short gets its newline, so the next line stands alone.
    /// </summary>
    public static FileStream OpenLines(string path, string what, out string? notice)
    {
        notice = null;
        var full = Path.GetFullPath(path);
        if (Oddity(full) is string odd && odd is not ("a folder" or "a character device"))
        {
            var aside = AtomicFile.SetAside(full);
            notice = $"The {what} '{full}' is {odd}, not a regular file; it was kept as '{aside}' and a new one begins.";
        }
        var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        try
        {
            if (stream.Length > 0 && LastByte(full, stream.Length) != '\n') stream.Write("\n"u8);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        return stream;
    }

    private static int LastByte(string full, long length)
    {
        using var handle = File.OpenHandle(full, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Span<byte> one = stackalloc byte[1];
        return RandomAccess.Read(handle, one, length - 1) == 1 ? one[0] : -1;
    }

    /// <summary>A data file that is there but is not a regular file.</summary>
    public sealed class NotRegularException(string path, string what)
        : IOException($"'{Path.GetFullPath(path)}' is {what}, not a regular file")
    {
        public string what { get; } = what;
    }
}
