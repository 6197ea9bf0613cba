using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Hosting;
using Raylib_cs;

namespace NumberIsles.Tools.Bench;

/// <summary>The baseline the benchmarks measure against: a raylib window of the game's size that only clears itself.</summary>
public static class BareWindow
{
    /// <summary>
    /// Opens the window, shows one cleared frame, marks it and closes. With <paramref name="textured"/> the
    /// frame also draws a quad from a blank texture of an atlas page's size: the least any textured
    /// drawing costs (a software GL fills the texture and compiles its shaders on first use).
    /// </summary>
    public static int RunOnce(bool textured = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, WindowHost.Title);
        if (!Raylib.IsWindowReady()) return ExitCodes.Unavailable;
        if (textured) TexturedFrame();
        else Frame();
        StartupMarks.Mark("first-frame");
        StartupMarks.Mark("drawn");
        Raylib.CloseWindow();
        return 0;
    }

    private static void TexturedFrame()
    {
        var image = Raylib.GenImageColor(2048, 2048, new Raylib_cs.Color(255, 255, 255, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 64, 64), new Rectangle(10, 10, 64, 64), Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndDrawing();
    }

    /// <summary>One empty frame in an open window.</summary>
    public static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.EndDrawing();
    }
}
