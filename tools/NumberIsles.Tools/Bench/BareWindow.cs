using Raylib_cs;

namespace NumberIsles.Tools.Bench;

/// <summary>The frame the scene benchmark measures the game against: a raylib window that only clears itself.</summary>
public static class BareWindow
{
    /// <summary>One empty frame in an open window.</summary>
    public static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.EndDrawing();
    }
}
