using System.Text;

namespace NumberIsles.Engine;

/// <summary>
/// Whole-file writes that either land completely or not at all: the text goes to a temporary file in
/// the same folder, is flushed to the disk, then renamed over the old file.
/// </summary>
public static partial class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Tests make writes fail here (after the temporary file is written, before the rename).</summary>
    internal static Action<string>? faultBeforeReplace;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/>; on failure the old file is untouched and the exception passes on.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; on failure the old file is untouched and the exception passes on.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        // Same folder, so the rename never crosses file systems and stays atomic.
        var temp = Path.Combine(folder, TemporaryName(full, Environment.ProcessId, Guid.NewGuid()));
        lock (_inFlight) _inFlight.Add(temp);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            faultBeforeReplace?.Invoke(full);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        finally
        {
            lock (_inFlight) _inFlight.Remove(temp);
        }
    }

    /// <summary>The file's text, or null when there is no such file; something there that is not a regular file is an <see cref="IOException"/>.</summary>
    public static string? ReadAllTextOrNull(string path)
    {
        try { return Utf8.GetString(DataFile.ReadAllBytes(path)).TrimStart('\uFEFF'); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
    }

    /// <summary>
    /// Moves a damaged file out of the way as "name.damaged-&lt;UTC time&gt;" (numbered if taken) and returns
    /// the new path, so that it is kept for inspection and never overwritten. With <paramref name="copy"/>
    /// the file stays where it is and a copy is kept instead.
    /// </summary>
    public static string SetAside(string path, bool copy = false)
    {
        var full = Path.GetFullPath(path);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{full}.damaged-{stamp}";
        for (int n = 1; Path.Exists(aside); n++) aside = $"{full}.damaged-{stamp}-{n}";
        if (copy) File.WriteAllBytes(aside, DataFile.ReadAllBytes(full));
        else File.Move(full, aside);
        return aside;
    }

    /// <summary>A copy set aside earlier with exactly the bytes <paramref name="path"/> holds now, or null.</summary>
    public static string? FindCopy(string path)
    {
        var full = Path.GetFullPath(path);
        var bytes = DataFile.ReadAllBytes(full);
        foreach (var aside in Directory.GetFiles(Path.GetDirectoryName(full)!, Path.GetFileName(full) + ".damaged-*"))
            if (DataFile.Oddity(aside) == null && new FileInfo(aside).Length == bytes.Length && DataFile.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes)) return aside;
        return null;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
