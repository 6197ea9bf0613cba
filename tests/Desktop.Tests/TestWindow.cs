using Raylib_cs;

namespace NumberIsles.Desktop.Tests;

/// <summary>A raylib window on a test display for the length of a test; null with the reason when none can be had.</summary>
internal sealed class TestWindow : IDisposable
{
    private readonly TestDisplay _display;
    private readonly string? _oldDisplay;

    private TestWindow(TestDisplay display, string? oldDisplay)
    {
        _display = display;
        _oldDisplay = oldDisplay;
    }

    public static TestWindow? Open(string title, out string reason)
    {
        var display = TestDisplay.Get(out reason);
        if (display == null) return null;
        string? old = Environment.GetEnvironmentVariable("DISPLAY");
        // The window library reads the process's own environment, which .NET's copy does not reach.
        setenv("DISPLAY", display.name, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, title);
        var window = new TestWindow(display, old);
        if (Raylib.IsWindowReady()) return window;
        reason = "no window could be opened on " + display.name;
        window.Dispose();
        return null;
    }

    public void Dispose()
    {
        Raylib.CloseWindow();
        if (_oldDisplay != null) setenv("DISPLAY", _oldDisplay, 1);
        else unsetenv("DISPLAY");
        _display.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int unsetenv(string name);
}
