using NumberIsles.Desktop.Controls;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Rendering;
using Raylib_cs;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Desktop.Frames;

/// <summary>
/// The raylib window: its input through the <see cref="InputPump"/> (F11 full screen, F12 a screenshot), and the
/// frame rate kept here rather than by raylib, so a frame that leaves the picture on screen waits the same way
/// as one that shows a new picture.
/// </summary>
public sealed class WindowSurface(bool readInput = true) : IFrameSurface
{
    private readonly InputPump? _input = readInput ? new InputPump() : null;
    private long _frameStart;
    private double _period;
    private PartialPresent? _parts;
    private bool _partsProbed;

    /// <summary>Keeps the windowed placement when full screen is toggled, for the next launch.</summary>
    public Shell.WindowKeeper? placement { get; set; }

    /// <summary>Opens the window, with vertical sync where the driver offers it; false when there is none to be had.</summary>
    public static bool Open(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(width / 3, height / 3);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        return true;
    }

    public int width => Raylib.GetScreenWidth();
    public int height => Raylib.GetScreenHeight();
    public bool hidden => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
    public float frameSeconds { get; private set; }

    public void SetRate(int framesPerSecond) => _period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;

    public string? ReadInput()
    {
        long now = Stopwatch.GetTimestamp();
        frameSeconds = _frameStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        if (_input == null) return null;
        _input.Pump();
        if (_input.fullScreenPressed)
        {
            placement?.BeforeToggle();
            Raylib.ToggleBorderlessWindowed();
        }
        // F12 keeps a numbered picture of the window in the data folder, for players and for bug reports.
        return _input.screenshotPressed
            ? Path.Combine(Application.persistentDataPath, "screenshots", $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png")
            : null;
    }

    public void BeginDrawing(bool clear)
    {
        Raylib.BeginDrawing();
        if (clear) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
    }

    public bool SaveScreenshot(string path) => Screenshot.Save(path);

    public void Present()
    {
        Raylib.EndDrawing();
        WaitOutFrame();
    }

    // Asked first by a frame, when the window's GL context is current on this thread.
    public bool showsParts
    {
        get
        {
            if (!_partsProbed)
            {
                _partsProbed = true;
                _parts = PartialPresent.TryOpen();
            }
            return _parts != null;
        }
    }

    public void PresentParts(IReadOnlyList<ScreenRect> parts)
    {
        if (_parts == null)
        {
            Present();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        int w = width, h = height;
        foreach (var part in parts) _parts.Show(part, w, h);
        Raylib.PollInputEvents();
        WaitOutFrame();
    }

    public void Discard()
    {
        // What was drawn is thrown away with the next frame; input still has to be read.
        Rlgl.DrawRenderBatchActive();
        Raylib.PollInputEvents();
    }

    public void Keep()
    {
        Raylib.PollInputEvents();
        WaitOutFrame();
    }

    private void WaitOutFrame()
    {
        if (_period <= 0) return;
        double left = _period - Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
    }
}
