using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Frames;

/// <summary>The window as the frame driver sees it: its size and visibility, its input, and the frame rate it keeps.</summary>
public interface IFrameSurface
{
    /// <summary>The window's size in pixels.</summary>
    int width { get; }
    int height { get; }

    /// <summary>Minimised or otherwise out of sight: nobody sees the frames.</summary>
    bool hidden { get; }

    /// <summary>Seconds since the frame before this one began: what the runtime steps by.</summary>
    float frameSeconds { get; }

    /// <summary>Frames a second to keep from now on; 0 runs them as fast as they go.</summary>
    void SetRate(int framesPerSecond);

    /// <summary>Copies the window's input into the engine; returns where a screenshot the player asked for goes (null: none).</summary>
    string? ReadInput();

    /// <summary>Starts drawing the next picture, on a cleared window unless all of it will be drawn over.</summary>
    void BeginDrawing(bool clear);

    /// <summary>Writes what was drawn so far as a PNG; false when that failed.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Shows what was drawn, then waits out the rest of the frame.</summary>
    void Present();

    /// <summary>
    /// True when the window can show parts of what was drawn (<see cref="PresentParts"/>) and keep the rest on screen:
    /// a patched frame is then drawn straight into the window, only where it changed.
    /// </summary>
    bool showsParts => false;

    /// <summary>Shows these parts (window pixels) of what was drawn, the rest of the screen staying as it is, then waits out the rest of the frame.</summary>
    void PresentParts(IReadOnlyList<ScreenRect> parts) => Present();

    /// <summary>Throws away anything drawn (a held frame) and reads the window's events; no wait, the next frame follows at once.</summary>
    void Discard();

    /// <summary>Leaves the picture on screen as it is, reads the window's events and waits out the rest of the frame.</summary>
    void Keep();
}
