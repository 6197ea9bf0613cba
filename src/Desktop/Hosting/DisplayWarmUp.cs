using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// Connects to the X display on a thread of its own as soon as the host knows it will open a window, and asks
/// the GL library about it, which loads the GL vendor library and its driver (on a software GL that
/// is the large compiler library, tens of milliseconds of loading). Meanwhile the main thread goes on
/// to open the window, whose own first part (reading the keyboard's compose tables) needs neither;
/// when it reaches the GL part the libraries are in place. The connection also answers whether a
/// display can be reached at all (<see cref="DisplayCheck"/>), and is closed once the window is up.
/// </summary>
public static class DisplayWarmUp
{
    // The display handle, boxed: a task of a reference type runs on code compiled ahead of time, where one of IntPtr
    // would make this, the process's first work, wait for the JIT to start.
    private static Task<object>? _connection;
    private static Task? _loaded;

    /// <summary>Starts the work; does nothing where there is no X display to reach.</summary>
    public static void Begin()
    {
        if (_connection != null || !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())) return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var opened = new TaskCompletionSource<object>(TaskCreationOptions.RunContinuationsAsynchronously);
        var loaded = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _connection = opened.Task;
        _loaded = loaded.Task;
        // A thread of its own rather than the pool's: the pool's first worker takes milliseconds to come up,
        // and the loading must start at once to be done before the window needs it.
        new Thread(() => Run(opened, loaded)) { IsBackground = true, Name = "Display warm-up" }.Start();
    }

    private static void Run(TaskCompletionSource<object> opened, TaskCompletionSource loaded)
    {
        try
        {
            IntPtr display;
            try { display = Open(); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                opened.SetException(e);
                return;
            }
            opened.SetResult(display);
            LoadGl(display);
        }
        catch (Exception)
        {
            // Nothing was loaded ahead; the window loads it itself.
        }
        finally
        {
            loaded.TrySetResult();
        }
    }

    /// <summary>
    /// Whether the display answered, once <see cref="Begin"/> ran: true or false, waiting for the answer;
    /// null when no connection was tried (or the X library is missing), so the caller asks itself.
    /// </summary>
    public static bool? Reachable()
    {
        if (_connection == null) return null;
        try { return (IntPtr)_connection.GetAwaiter().GetResult() != IntPtr.Zero; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>Closes the connection once the window holds its own, off the calling thread.</summary>
    public static void End()
    {
        var connection = _connection;
        var loaded = _loaded;
        _connection = null;
        _loaded = null;
        if (connection == null) return;
        closed = Task.Run(() =>
        {
            loaded?.Wait();
            if (connection.IsCompletedSuccessfully && (IntPtr)connection.Result is var display && display != IntPtr.Zero) Xlib.XCloseDisplay(display);
        });
    }

    /// <summary>Done once the connection <see cref="End"/> let go of is closed.</summary>
    internal static Task closed { get; private set; } = Task.CompletedTask;

    private static IntPtr Open()
    {
        // The first X call of the process, so the library's locking is set up before any other thread uses it.
        Xlib.XInitThreads();
        return Xlib.XOpenDisplay(IntPtr.Zero);
    }

    // The same library the window's GL loader tries first; any failure only leaves the loading to the window.
    private static void LoadGl(IntPtr display)
    {
        if (display == IntPtr.Zero) return;
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var gl) && !NativeLibrary.TryLoad("libGL.so.1", out gl)) return;
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var query)) return;
        QueryExtensions(query, display, Xlib.XDefaultScreen(display));
    }

    private static unsafe void QueryExtensions(IntPtr query, IntPtr display, int screen)
        => ((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)query)(display, screen);
}
