using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Audio;

/// <summary>
/// Puts the calling thread behind everything else on the machine (Linux: the idle scheduling class, or
/// else the lowest nice value), so background work such as making sounds takes only the time the frame
/// loop and its drawing leave. The runtime's own thread priorities do nothing there.
/// </summary>
public static class LowPriority
{
    private const int SchedIdle = 5;
    private const int LowestNice = 19;

    public static unsafe void ThisThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // On Linux a thread is a task of its own: its id names that thread alone.
            int tid = gettid();
            int priority = 0;
            if (sched_setscheduler(tid, SchedIdle, &priority) != 0) setpriority(0, (uint)tid, LowestNice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")] private static extern int gettid();
    [DllImport("libc")] private static extern unsafe int sched_setscheduler(int pid, int policy, int* param);
    [DllImport("libc")] private static extern int setpriority(int which, uint who, int prio);
}
