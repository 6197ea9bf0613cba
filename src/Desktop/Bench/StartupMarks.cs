using System.Diagnostics;
using NumberIsles.Desktop.Frames;

namespace NumberIsles.Desktop.Bench;

/// <summary>
/// Milestones of a launch ("first-frame", "drawn") printed on standard output for the start-up
/// benchmark, with the milliseconds since the host's entry and the resident memory at that moment.
/// Cheap on purpose (no process or time-zone look-ups): it runs inside what it measures.
/// </summary>
public static class StartupMarks
{
    public const string Prefix = "startup-mark ";

    private static long _since;

    /// <summary>Set by the command line as the host starts; off, <see cref="Mark"/> does nothing.</summary>
    public static bool enabled
    {
        get => _since != 0;
        set => _since = value ? Stopwatch.GetTimestamp() : 0;
    }

    /// <summary>With the marks on, marks the driver's first frame and its first whole one, and stops the host there.</summary>
    public static void AttachTo(FrameDriver driver)
    {
        if (enabled) driver.Attach(new Observer());
    }

    private sealed class Observer : IFrameObserver
    {
        public bool done { get; private set; }

        public void Ended(in FrameOutcome outcome)
        {
            if (outcome.index == 0) Mark("first-frame");
            if (!outcome.complete) return;
            Mark("drawn");
            done = true;
        }
    }

    public static void Mark(string what)
    {
        if (!enabled) return;
        double ms = Stopwatch.GetElapsedTime(_since).TotalMilliseconds;
        Console.Out.WriteLine($"{Prefix}{what} {ms.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} {ResidentKilobytes()}");
        Console.Out.Flush();
    }

    /// <summary>The process's resident set in kilobytes, from /proc (0 where there is none).</summary>
    public static long ResidentKilobytes() => Status("VmRSS:");

    /// <summary>The largest resident set the process has had, in kilobytes (0 where unknown).</summary>
    public static long PeakResidentKilobytes() => Status("VmHWM:");

    private static long Status(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return 0;
    }
}
