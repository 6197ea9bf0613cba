/*
 * Launches one child with posix_spawn, with its standard output tied to a pipe, and measures it
 * from the parent's side. Two tasks then run side by side: one reads the pipe and stamps the
 * milestone lines, the other blocks in wait4 until the child ends and brings back its status and
 * resource usage. Run waits for both and folds them into a Result. Every time counts from one
 * timestamp taken just before the spawn.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using NumberIsles.Desktop.Bench;

namespace NumberIsles.Tools.Bench;

/// <summary>
/// One launch of a program, timed from outside: spawned here, its standard output read for the
/// start-up milestone lines, and reaped with wait4 so its CPU time (user + system) and its peak
/// resident memory over the whole run come from the kernel's own accounting of that child.
/// Linux only (the benchmarks' machine); the launcher itself starts no other child meanwhile.
/// </summary>
public static unsafe class ChildLaunch
{
    /// <summary>
    /// Times are milliseconds since just before the spawn. A child ended by a signal has 128 plus
    /// the signal number as its exitCode.
    /// </summary>
    public sealed record Result(double firstFrameMs, double drawnMs, double exitMs, double cpuMs, long peakKb, int exitCode);

    /// <summary>Runs <paramref name="argv"/> (argv[0] a path) to its end; null with a line on standard error when it fails or takes too long.</summary>
    public static Result? Run(IReadOnlyList<string> argv, TimeSpan limit)
    {
        int* fds = stackalloc int[2];
        // Close-on-exec keeps both pipe ends out of the started program; only the copy made on
        // descriptor 1 survives there.
        if (pipe2(fds, OCloexec) != 0) return Fail("no pipe");
        int devNull = open("/dev/null", OWronly | OCloexec);
        // posix_spawn_file_actions_t is 80 bytes on glibc; room to spare.
        byte* actions = stackalloc byte[256];
        // The child carries these actions out before the program starts: output goes to the pipe,
        // errors to /dev/null. If /dev/null did not open, the child keeps this process's standard
        // error.
        posix_spawn_file_actions_init(actions);
        posix_spawn_file_actions_adddup2(actions, fds[1], 1);
        if (devNull >= 0) posix_spawn_file_actions_adddup2(actions, devNull, 2);
        var strings = new List<IntPtr>();
        try
        {
            // One slot more than the arguments: the last stays zero and ends the array, as exec
            // requires. The environment array below is built the same way.
            var args = new IntPtr[argv.Count + 1];
            for (int i = 0; i < argv.Count; i++) strings.Add(args[i] = Marshal.StringToCoTaskMemUTF8(argv[i]));
            var env = Environment.GetEnvironmentVariables();
            var envp = new IntPtr[env.Count + 1];
            int e = 0;
            foreach (System.Collections.DictionaryEntry kv in env) strings.Add(envp[e++] = Marshal.StringToCoTaskMemUTF8($"{kv.Key}={kv.Value}"));
            int spawned;
            long start = Stopwatch.GetTimestamp();
            int rc;
            fixed (IntPtr* a = args)
            fixed (IntPtr* en = envp)
                rc = posix_spawn(&spawned, (byte*)args[0], actions, null, a, en);
            // The parent must drop its write end, or the reader would never see the end of the
            // stream after the child exits.
            close(fds[1]);
            if (devNull >= 0) close(devNull);
            posix_spawn_file_actions_destroy(actions);
            // posix_spawn returns its error number directly, so rc is reported instead of the last
            // P/Invoke error.
            if (rc != 0) { close(fds[0]); return Fail($"could not start '{argv[0]}' (error {rc})"); }
            int pid = spawned;
            int readEnd = fds[0];

            double first = -1, drawn = -1;
            var reading = Task.Run(() =>
            {
                // A buffer size of 1 turns off FileStream's own buffering. The stream owns the
                // descriptor and closes it when the task ends.
                using var stream = new FileStream(new SafeFileHandle(readEnd, ownsHandle: true), FileAccess.Read, 1);
                using var reader = new StreamReader(stream);
                string? line;
                while ((line = reader.ReadLine()) != null)
                {
                    if (!line.StartsWith(StartupMarks.Prefix, StringComparison.Ordinal)) continue;
                    // The stamp is when the line was read here. Only the first word after the
                    // prefix decides the milestone, and only its first occurrence counts.
                    double at = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    string what = line[StartupMarks.Prefix.Length..].Split(' ')[0];
                    if (what == "first-frame" && first < 0) first = at;
                    else if (what == "drawn" && drawn < 0) drawn = at;
                }
            });
            var waiting = Task.Run(() =>
            {
                Rusage usage;
                int status;
                int got;
                // A signal can interrupt the wait before the child has ended, so EINTR just tries
                // again.
                do got = wait4(pid, &status, 0, &usage); while (got < 0 && Marshal.GetLastPInvokeError() == EIntr);
                double exit = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                return (got, status, exit, usage);
            });
            if (!waiting.Wait(limit))
            {
                // After SIGKILL the second wait lets wait4 reap the child, so no zombie is left
                // behind.
                kill(pid, 9);
                waiting.Wait();
                return Fail($"'{string.Join(' ', argv)}' did not finish within {limit.TotalSeconds:F0} s");
            }
            // The last lines may still be in the pipe when the child is reaped, so the reader gets
            // time to drain it before first and drawn are used.
            reading.Wait(limit);
            var (_, st, exitMs, ru) = waiting.Result;
            // The low seven bits hold the ending signal, the next byte the exit code: status
            // 0x0300 gives 3, status 9 gives 128 + 9 = 137.
            int code = (st & 0x7f) == 0 ? (st >> 8) & 0xff : 128 + (st & 0x7f);
            // User 1 s 200000 µs plus system 0 s 300000 µs makes 1000 + 500 = 1500 ms.
            double cpu = (ru.utimeSec + ru.stimeSec) * 1000.0 + (ru.utimeUsec + ru.stimeUsec) / 1000.0;
            if (first < 0 || drawn < 0) return Fail($"'{string.Join(' ', argv)}' exited ({code}) before its first frame was drawn");
            return new Result(first, drawn, exitMs, cpu, ru.maxrssKb, code);
        }
        finally
        {
            foreach (var p in strings) Marshal.FreeCoTaskMem(p);
        }
    }

    private static Result? Fail(string why)
    {
        Console.Error.WriteLine("start-up: " + why + ".");
        return null;
    }

    /// <summary>
    /// Mirrors the C struct rusage of 64-bit Linux with its two timevals flattened. The kernel
    /// fills the whole struct, so the unread fields must stay, in this order.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public long utimeSec, utimeUsec, stimeSec, stimeUsec;
        public long maxrssKb;
        public long ixrss, idrss, isrss, minflt, majflt, nswap, inblock, oublock, msgsnd, msgrcv, nsignals, nvcsw, nivcsw;
    }

    private const int OCloexec = 0x80000, OWronly = 1, EIntr = 4;

    [DllImport("libc", SetLastError = true)] private static extern int pipe2(int* fds, int flags);
    [DllImport("libc", SetLastError = true)] private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] private static extern int close(int fd);
    [DllImport("libc", SetLastError = true)] private static extern int kill(int pid, int signal);
    [DllImport("libc", SetLastError = true)] private static extern int wait4(int pid, int* status, int options, Rusage* usage);
    [DllImport("libc")] private static extern int posix_spawn_file_actions_init(byte* actions);
    [DllImport("libc")] private static extern int posix_spawn_file_actions_destroy(byte* actions);
    [DllImport("libc")] private static extern int posix_spawn_file_actions_adddup2(byte* actions, int fd, int newFd);
    [DllImport("libc")] private static extern int posix_spawn(int* pid, byte* path, byte* actions, void* attributes, IntPtr* argv, IntPtr* envp);
}
