namespace NumberIsles.Desktop.Frames;

/// <summary>
/// Right after a scene change the window keeps showing the last frame (for a few frames at most)
/// while the new scene's pictures are rasterised on workers, so a half-drawn scene never flashes up
/// and no frame waits for the rasteriser. The first scene shows at once: there is nothing to keep.
/// </summary>
public sealed class SceneChangeHold
{
    /// <summary>Frames a scene change may be held back at most (a fifth of a second at the game's rate).</summary>
    public const int MaxFrames = 30;

    private int _left;
    private bool _shownOnce;

    /// <summary>Call once the runtime is set up: later scene loads start a hold.</summary>
    public void Watch() => SceneManager.sceneLoaded += (_, _) => Begin();

    /// <summary>Starts a hold now (the atlas was rebuilt, say), unless nothing has been shown yet.</summary>
    public void Begin()
    {
        if (_shownOnce) _left = MaxFrames;
    }

    /// <summary>True when a frame that misses pictures should be held back rather than shown.</summary>
    public bool holding => _left > 0;

    /// <summary>Reports what became of a frame: shown, or held back.</summary>
    public void Drawn(bool shown)
    {
        if (shown) { _shownOnce = true; _left = 0; }
        else if (_left > 0) _left--;
    }
}
