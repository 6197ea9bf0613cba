using System.Diagnostics;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// How the window meets pictures it has not rasterised yet. After a scene change (or an atlas
/// rebuild) frames that miss pictures are held back for a moment; once a scene has shown a whole
/// frame, everything it holds hidden (closed panels, pooled fighters, inactive objects) is sent to
/// the rasteriser, so those pictures are ready before they first appear.
/// </summary>
public sealed class ScenePictures
{
    private readonly RaylibRenderer _renderer;
    private readonly LookAheadRenderer _lookAhead;
    private readonly SceneChangeHold _hold = new();
    // The first scene is looked ahead too, even when it was loaded before the watch began.
    private bool _foreseen;
    private int _rebuilds;
    // When the last frame's drawing ended: what passes until the next one is that frame's own work.
    private long _lastDrawn;

    public ScenePictures(RaylibRenderer renderer)
    {
        _renderer = renderer;
        _lookAhead = new LookAheadRenderer(renderer);
    }

    /// <summary>Call once the runtime is set up (after the world was reset).</summary>
    public void Watch()
    {
        _hold.Watch();
        SceneManager.sceneLoaded += (_, _) => _foreseen = false;
    }

    /// <summary>Draws the frame and shows it unless it is held back; true when it was shown. <paramref name="saved"/> as for <see cref="WindowHost.DrawFrame(RaylibRenderer, string?, bool, out bool)"/>.</summary>
    public bool DrawFrame(string? screenshot, out bool saved)
    {
        if (_renderer.rebuilds != _rebuilds)
        {
            _rebuilds = _renderer.rebuilds;
            _hold.Begin();
        }
        saved = true;
        bool shown = !(_hold.holding && screenshot == null && StillMissing())
                     && WindowHost.DrawFrame(_renderer, screenshot, _hold.holding, out saved);
        _hold.Drawn(shown);
        if (shown && !_foreseen && _renderer.lastFrameComplete)
        {
            _foreseen = true;
            RenderForesight.DrawEverything(_lookAhead);
            _renderer.Dispatch();
        }
        if (shown) _renderer.UseQuietFrame();
        _lastDrawn = Stopwatch.GetTimestamp();
        return shown;
    }

    // A held frame is never shown, so it is only looked ahead at, not drawn: the software GL is not kept busy with
    // frames thrown away, which would stall the next frame's first upload until it is done with them.
    // A held frame whose own work so far (since the last frame's drawing ended) took less than this, and that
    // packed nothing, has time to open an atlas page.
    private const double IdleMs = 1.0;

    private bool StillMissing()
    {
        _renderer.viewport = ScreenRect.Letterbox(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        _renderer.PackWithoutDrawing();
        _renderer.ResetForesight();
        RenderPipeline.Render(_lookAhead);
        _renderer.Dispatch();
        if (_renderer.foreseenMissing == 0) return false;
        if (_lastDrawn != 0 && Stopwatch.GetElapsedTime(_lastDrawn).TotalMilliseconds < IdleMs) _renderer.UseIdleFrame();
        Raylib_cs.Raylib.PollInputEvents();
        return true;
    }
}
