using System.Globalization;

namespace NumberIsles.Engine;

public static partial class AtomicFile
{
    // Temporaries this process is writing now; any other of its own name is left from an earlier run.
    private static readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);

    private static string TemporaryName(string full, int pid, Guid id) => $".{Path.GetFileName(full)}.{pid}.{id:N}.tmp";

    /// <summary>
    /// Deletes temporaries of <paramref name="path"/> left by writes that never finished (the writer was
    /// killed); those of a process still running are kept, as it may be writing them. Returns how many went.
    /// </summary>
    public static int RemoveStaleTemporaries(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var prefix = $".{Path.GetFileName(full)}.";
        int removed = 0;
        string[] candidates;
        try { candidates = Directory.GetFiles(folder, prefix + "*.tmp"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var temp in candidates)
        {
            if (!TryWriterOf(Path.GetFileName(temp), prefix, out int pid) || IsLiveWriter(temp, pid)) continue;
            try
            {
                File.Delete(temp);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }

    // ".name.<pid>.<32 hex digits>.tmp"
    private static bool TryWriterOf(string name, string prefix, out int pid)
    {
        pid = 0;
        if (name.Length <= prefix.Length + ".tmp".Length) return false;
        var middle = name.AsSpan(prefix.Length, name.Length - prefix.Length - ".tmp".Length);
        int dot = middle.IndexOf('.');
        return dot > 0 && middle.Length - dot - 1 == 32
            && int.TryParse(middle[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out pid)
            && Guid.TryParseExact(middle[(dot + 1)..], "N", out _);
    }

    private static bool IsLiveWriter(string temp, int pid)
    {
        if (pid == Environment.ProcessId)
            lock (_inFlight) return _inFlight.Contains(temp);
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }
}
