using System.Runtime.InteropServices;
using System.Text;

namespace NumberIsles.Desktop.Shell;

/// <summary>
/// An error nothing caught leaves <c>crash-&lt;time&gt;.txt</c> in the data folder: the version, the last lines of the
/// log and the error. The next launch says where the newest report is, once.
/// </summary>
public static class CrashReport
{
    public const string FilePrefix = "crash-";
    /// <summary>The settings entry naming the report already pointed out.</summary>
    public const string ShownKey = "CrashReportShown";
    /// <summary>Set to anything, the game crashes on purpose once it has started (its first line is in the log): to try the report.</summary>
    public const string ForceVariable = "NUMBERISLES_FORCE_CRASH";
    private const int LogLines = 40;

    private static string? _folder;
    private static int _written;

    /// <summary>From here on an unhandled error in any thread writes a report into <paramref name="dataDir"/>.</summary>
    public static void Install(string dataDir)
    {
        bool first = _folder == null;
        _folder = dataDir;
        if (first) AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString()));
        if (Environment.GetEnvironmentVariable(ForceVariable) != null) ForceOnceStarted();
    }

    /// <summary>Writes the report; null when there is no folder or it cannot be written (the error still goes to standard error).</summary>
    public static string? Write(Exception error)
    {
        if (_folder == null || Interlocked.Exchange(ref _written, 1) == 1) return null;
        var now = DateTime.Now;
        string path = Path.Combine(_folder, $"{FilePrefix}{now:yyyyMMdd-HHmmss}.txt");
        var text = new StringBuilder()
            .Append($"{Application.productName} {Application.version} stopped on an error at {now:yyyy-MM-dd HH:mm:ss}.\n")
            .Append($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.ProcessArchitecture}), .NET {Environment.Version}\n\n")
            .Append($"The last lines of the log ({Path.Combine(_folder, "log.txt")}):\n");
        foreach (var line in LogTail(Path.Combine(_folder, "log.txt"))) text.Append("  ").Append(line).Append('\n');
        text.Append("\nThe error:\n").Append(error).Append('\n');
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: {Application.productName} stopped on an error, and its report could not be written to {path} ({LogText.Message(e)}):\n{error}");
            return null;
        }
        Console.Error.WriteLine($"error: {Application.productName} stopped on an error; the report is in {path}");
        return path;
    }

    /// <summary>
    /// Says where the newest report is, unless that one was pointed out before; the settings remember which it was.
    /// Null when there is nothing new to say.
    /// </summary>
    public static string? Announce()
    {
        if (_folder == null) return null;
        string? newest;
        try { newest = Directory.GetFiles(_folder, FilePrefix + "*.txt").Order(StringComparer.Ordinal).LastOrDefault(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (newest == null || PlayerPrefs.GetString(ShownKey) == Path.GetFileName(newest)) return null;
        PlayerPrefs.SetString(ShownKey, Path.GetFileName(newest));
        PlayerPrefs.Save();
        Debug.LogWarning($"The last run stopped on an error; its report is in {newest}");
        return newest;
    }

    private static IEnumerable<string> LogTail(string log)
    {
        try
        {
            using var s = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var lines = new Queue<string>(LogLines + 1);
            using var reader = new StreamReader(s);
            while (reader.ReadLine() is string line)
            {
                lines.Enqueue(line);
                if (lines.Count > LogLines) lines.Dequeue();
            }
            return lines;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [$"(the log could not be read: {LogText.Message(e)})"];
        }
    }

    // A worker waits for the game's start line in the log and then throws, with nothing to catch it.
    private static void ForceOnceStarted()
    {
        string log = Path.Combine(_folder!, "log.txt");
        int before = Starts(log);
        new Thread(() =>
        {
            while (Starts(log) <= before) Thread.Sleep(20);
            throw new InvalidOperationException($"A crash asked for with {ForceVariable}.");
        })
        { IsBackground = true, Name = "forced crash" }.Start();
    }

    // How many runs the log has seen start.
    private static int Starts(string log)
    {
        try
        {
            using var s = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(s).ReadToEnd().Split(" starts in '").Length - 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
    }
}
