using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Audio;

/// <summary>
/// Lowers the calling thread's scheduling priority (Linux: its nice value), so background work such as
/// making sounds takes the cores the frame loop leaves. The runtime's own thread priorities do nothing there.
/// </summary>
public static class LowPriority
{
    private const int Nice = 15;

    public static void ThisThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // On Linux a thread is a task of its own: PRIO_PROCESS with its id touches that thread alone.
            int tid = gettid();
            setpriority(0, (uint)tid, Nice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")] private static extern int gettid();
    [DllImport("libc")] private static extern int setpriority(int which, uint who, int prio);
}
