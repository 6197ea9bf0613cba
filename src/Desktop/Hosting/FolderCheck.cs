namespace NumberIsles.Desktop.Hosting;

/// <summary>Makes sure a folder the host will write into exists and takes files, before anything is started.</summary>
public static class FolderCheck
{
    /// <summary>Null when <paramref name="dir"/> is (now) a writable folder; else what is wrong with it.</summary>
    public static HostFailure? Writable(string dir, string what)
    {
        string full;
        try { full = Path.GetFullPath(dir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new HostFailure($"The {what} '{dir}' is not a usable path ({LogText.Message(e)}).", ExitCodes.Usage);
        }
        if (File.Exists(full)) return new HostFailure($"The {what} '{full}' is a file, not a folder.", ExitCodes.CannotCreate);
        var blocker = FileAbove(full);
        if (blocker != null) return new HostFailure($"The {what} '{full}' cannot be made: '{blocker}' is a file, not a folder.", ExitCodes.CannotCreate);
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new HostFailure($"The {what} '{full}' cannot be made ({LogText.Message(e)}).", ExitCodes.CannotCreate);
        }
        try
        {
            var probe = Path.Combine(full, $".write-check-{Environment.ProcessId}");
            // Whatever is left under the probe's name (a pipe would hold the write for ever) goes first.
            File.Delete(probe);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new HostFailure($"The {what} '{full}' cannot be written to ({LogText.Message(e)}).", ExitCodes.CannotCreate);
        }
    }

    // The nearest existing part of the path, when it is a file: nothing can be made under it.
    private static string? FileAbove(string full)
    {
        for (var p = Path.GetDirectoryName(full); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }
}
