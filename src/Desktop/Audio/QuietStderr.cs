using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Audio;

/// <summary>
/// Points the process's native error stream at the null device for a moment. Probing for a sound device
/// makes the system's audio libraries print dozens of lines when there is none; the game says so once itself.
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;
    private readonly int _saved = -1;

    private QuietStderr()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int devNull = open("/dev/null", WriteOnly);
            if (devNull < 0) return;
            _saved = dup(StderrFd);
            if (_saved >= 0 && dup2(devNull, StderrFd) < 0) { close(_saved); _saved = -1; }
            close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1; // no C library to ask: the lines go through, nothing else changes
        }
    }

    /// <summary>Silences native error output until disposed.</summary>
    public static QuietStderr Begin() => new();

    public void Dispose()
    {
        if (_saved < 0) return;
        dup2(_saved, StderrFd);
        close(_saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
