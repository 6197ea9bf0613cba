using Raylib_cs;
using NumberIsles.Desktop.Hosting;

namespace NumberIsles.Desktop.Bench;

/// <summary>The baseline the benchmarks measure against: a raylib window of the game's size that only clears itself.</summary>
public static class BareWindow
{
    /// <summary>Opens the window, shows one cleared frame, marks it and closes.</summary>
    public static int RunOnce()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, WindowHost.Title);
        if (!Raylib.IsWindowReady()) return 2;
        Frame();
        StartupMarks.Mark("first-frame");
        StartupMarks.Mark("drawn");
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>One empty frame in an open window.</summary>
    public static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.EndDrawing();
    }
}
