using NumberIsles.Desktop.Rendering;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Desktop.Frames;

/// <summary>
/// The frame protocol. The window, the headless loop and the benchmarks all drive it; each <see cref="Frame"/> is
/// one frame, in this order:
/// <list type="number">
/// <item>Pace: the surface keeps the game's frame rate (never faster; the display's vertical sync may hold it lower),
///   <see cref="HiddenRate"/> while the window is minimised or hidden (the game hears of that through its pause
///   notification and keeps its own rules), or none in a measured run (<see cref="fixedStep"/>).</item>
/// <item>Input: the surface copies the window's input into the engine.</item>
/// <item>Step: the runtime steps by the time the last frame took (<see cref="FirstStep"/> for the first frame, the
///   fixed step in a measured run); observers hear of it (the audio is pumped there).</item>
/// <item>Record: the pipeline walks the scene into a <see cref="FrameRecording"/>; nothing is drawn yet.</item>
/// <item>Hold: after a scene change or an atlas rebuild (<see cref="SceneChangeHold"/>) a frame that would miss
///   pictures is only looked ahead at: one upload budget of finished pictures is packed, the missing ones go to
///   the rasteriser, a spare atlas page is opened when the frame has time to spare, and the window keeps the
///   last frame.</item>
/// <item>Compare: a frame that would look just like the picture on screen (every draw within a pixel of where it
///   was, nothing on its way to the atlas) is not drawn: the window keeps the picture. One that differs in a
///   small part is drawn only there, into the picture kept from the last such frame, which is then copied to the
///   window whole; where the window can show parts of its picture (<see cref="IFrameSurface.showsParts"/>), the
///   parts are drawn straight into the window and only they are shown. Every <see cref="RepairFrames"/> frames the
///   whole picture is drawn anew all the same.</item>
/// <item>Draw: the renderer packs finished pictures within the upload budget (all of them before anything has been
///   shown), draws the recording, and sends the pictures it lacked to workers; a screenshot waits for them all.
///   During a hold a frame still missing pictures is thrown away here.</item>
/// <item>Present; then, the first whole frame of each scene looks ahead at everything the scene holds hidden, and
///   a calm frame may open a spare atlas page.</item>
/// <item>As the frame after the first one shown begins (before everything above): the deferred start-up work, in
///   the order given (the window passes the game's background work, then its own: the display warm-up's end, the
///   sound device). A host that stops after its first frame never starts it, so it neither waits for it nor pays for it.</item>
/// </list>
/// Before the window opens, <see cref="Prepare"/> builds the first scene and looks ahead at its first frame.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>The step of the first frame (and of the boot frames before it).</summary>
    public const float FirstStep = 1f / 60f;

    /// <summary>Frames a second at most while nobody can see the window.</summary>
    public const int HiddenRate = 4;

    /// <summary>Frames in a row the picture on screen may be kept or patched before it is drawn whole (repairs a window the desktop spoiled).</summary>
    public const int RepairFrames = 75;

    // Time a frame may spend packing finished pictures once something has been shown.
    private static readonly long UploadBudgetTicks = Stopwatch.Frequency * 3 / 1000;

    // A held frame whose own work so far (since the last frame ended) took less than this, and that packed
    // nothing, has time to open an atlas page.
    private const double IdleMs = 1.0;

    private readonly IFrameSurface _surface;
    private readonly IFrameRenderer _renderer;
    private readonly List<Action> _afterFirstFrame;
    private readonly List<IFrameObserver> _observers = new();
    private readonly SceneChangeHold _hold = new();
    private readonly Action<IRenderer> _everything = RenderForesight.DrawEverything;
    private FrameRecording _recording = new(), _onScreen = new();
    private ScreenRect _shownViewport;
    private readonly List<ScreenRect> _damage = new(FrameRecording.MaxPatches + 1);
    private int _frames, _rate = -1, _rebuilds, _sinceWhole;
    private bool _shownOnce, _foreseen;
    private long _lastEnded;

    /// <summary>
    /// Create once the runtime is set up (its first scene may be loading). <paramref name="afterFirstFrame"/> is
    /// started, in order, as the frame after the first one shown begins: each item starts its work and returns at once.
    /// </summary>
    public FrameDriver(IFrameSurface surface, IFrameRenderer renderer, IEnumerable<Action> afterFirstFrame)
    {
        _surface = surface;
        _renderer = renderer;
        _afterFirstFrame = afterFirstFrame.ToList();
        _hold.Watch();
        SceneManager.sceneLoaded += (_, _) => _foreseen = false;
    }

    /// <summary>Set for a measured run: every frame steps this much and follows the last at once, and every frame is drawn.</summary>
    public float? fixedStep { get; set; }

    /// <summary>The frame rate the game asked for (60 when it named none).</summary>
    public static int targetRate => Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;

    /// <summary>Frames run so far.</summary>
    public int frames => _frames;

    public IFrameRenderer renderer => _renderer;

    public void Attach(IFrameObserver observer) => _observers.Add(observer);

    /// <summary>True once an attached observer has seen what it came for.</summary>
    public bool observed
    {
        get
        {
            foreach (var o in _observers) if (o.done) return true;
            return false;
        }
    }

    /// <summary>
    /// Runs the boot frames that build and start the first scene and sends its first frame's pictures to the
    /// rasteriser, for a window of this size; touches no window, so it can run on a worker while the window opens.
    /// </summary>
    public void Prepare(int bootSteps, int width, int height)
    {
        for (int i = 0; i < bootSteps; i++) Runtime.Step(FirstStep);
        _renderer.viewport = ScreenRect.Letterbox(width, height);
        _renderer.Foresee(RenderPipeline.Render);
    }

    /// <summary>Runs one frame (see the order above). With <paramref name="screenshot"/> the frame is drawn whole and saved there.</summary>
    public FrameOutcome Frame(string? screenshot = null)
    {
        int index = _frames++;
        // 0. Deferred start-up work
        if (_shownOnce && _afterFirstFrame.Count > 0)
        {
            foreach (var start in _afterFirstFrame) start();
            _afterFirstFrame.Clear();
        }
        foreach (var o in _observers) o.Begins(index);

        // 1. Pace
        int target = targetRate;
        int rate = fixedStep != null ? 0 : _surface.hidden ? System.Math.Min(HiddenRate, target) : target;
        if (rate != _rate) _surface.SetRate(_rate = rate);

        // 2. Input
        screenshot ??= _surface.ReadInput();

        // 3. Step
        Runtime.Step(fixedStep ?? (index == 0 ? FirstStep : _surface.frameSeconds));
        foreach (var o in _observers) o.Stepped();

        // 4. Record
        var viewport = ScreenRect.Letterbox(_surface.width, _surface.height);
        _renderer.viewport = viewport;
        RenderPipeline.Render(_recording);

        FrameOutcome outcome;
        if (_renderer.rebuilds != _rebuilds)
        {
            _rebuilds = _renderer.rebuilds;
            _hold.Begin();
        }
        if (_hold.holding && screenshot == null && StillMissing())
        {
            outcome = new FrameOutcome(index, false, false, false, true);       // 5. Hold
        }
        else
        {
            // 6. Compare
            var change = FrameRecording.Change.Whole;
            if (screenshot == null && fixedStep == null && _shownOnce && !_hold.holding && viewport == _shownViewport && _renderer.settled)
                change = _recording.Compare(_onScreen, viewport, _damage);
            bool repair = _sinceWhole >= RepairFrames;
            if (change == FrameRecording.Change.None && !repair)
                outcome = Keep(index);
            else
            {
                bool patch = change != FrameRecording.Change.Whole;
                if (patch && (repair || change == FrameRecording.Change.None || Area(_damage) > viewport.width * viewport.height / 2))
                {
                    _damage.Clear();
                    _damage.Add(viewport);
                }
                outcome = Draw(index, viewport, patch, screenshot);                 // 7. Draw, 8. Present
            }
        }
        _hold.Drawn(outcome.shown);

        foreach (var o in _observers) o.Ended(outcome);
        _lastEnded = Stopwatch.GetTimestamp();
        return outcome;
    }

    // A held frame is never shown, so it is only looked ahead at, not drawn: the software GL is not kept busy with
    // frames thrown away, which would stall the next frame's first upload until it is done with them.
    private bool StillMissing()
    {
        _renderer.PackWithoutDrawing();
        if (_renderer.Foresee(_recording.replay) == 0) return false;
        if (_lastEnded != 0 && Stopwatch.GetElapsedTime(_lastEnded).TotalMilliseconds < IdleMs) _renderer.UseIdleFrame();
        _surface.Discard();
        return true;
    }

    // Draws the damaged parts into the kept picture (all of it when there is none), then the whole to the window.
    private void Patch(in ScreenRect viewport)
    {
        if (!_renderer.BeginPatch())
        {
            _recording.DrawnWhole();
            _damage.Clear();
            _damage.Add(viewport);
        }
        foreach (var part in _damage)
        {
            _renderer.clip = part;
            _recording.Replay(_renderer);
        }
        _renderer.clip = null;
        _renderer.EndPatch();
    }

    // Draws the damaged parts straight into the window, each kept to the viewport: the bars are never shown from here.
    private void DrawParts(in ScreenRect viewport)
    {
        for (int i = 0; i < _damage.Count; i++)
        {
            _damage[i] = _damage[i].Within(viewport);
            _renderer.clip = _damage[i];
            _recording.Replay(_renderer);
        }
        _renderer.clip = null;
    }

    private static float Area(List<ScreenRect> parts)
    {
        float sum = 0f;
        foreach (var p in parts) sum += p.width * p.height;
        return sum;
    }

    private FrameOutcome Keep(int index)
    {
        _sinceWhole++;
        // Nothing is on its way, so this packs nothing: a kept frame counts as a calm one.
        _renderer.PackWithoutDrawing();
        _renderer.UseQuietFrame();
        _surface.Keep();
        return new FrameOutcome(index, false, true, true, true);
    }

    private FrameOutcome Draw(int index, in ScreenRect viewport, bool patch, string? screenshot)
    {
        // A patch as large as the viewport is drawn whole instead where the window shows parts: that repaints the bars too.
        bool direct = patch && _surface.showsParts;
        if (direct && _damage[0] == viewport) direct = patch = false;
        if (!patch || _damage[0] == viewport) _recording.DrawnWhole();
        // Before anything is shown there is no frame rate to keep: everything ready is packed.
        _renderer.uploadBudgetTicks = _shownOnce ? UploadBudgetTicks : long.MaxValue;
        _surface.BeginDrawing(clear: !patch);
        if (direct) DrawParts(viewport);
        else if (patch) Patch(viewport);
        else _recording.Replay(_renderer);
        if (screenshot != null)
        {
            // The renderer clears its own picture, so a second pass draws over the first.
            for (int pass = 0; pass < 3 && !_renderer.lastFrameComplete; pass++)
            {
                _renderer.Finish();
                _recording.Replay(_renderer);
            }
        }
        bool saved = screenshot == null || _surface.SaveScreenshot(screenshot);
        _renderer.Dispatch();
        if (_hold.holding && screenshot == null && _renderer.lastFrameMissing > 0)
        {
            _surface.Discard();
            return new FrameOutcome(index, false, false, false, true);
        }
        if (direct) _surface.PresentParts(_damage);
        else _surface.Present();
        _shownOnce = true;
        _shownViewport = viewport;
        _sinceWhole = !patch || _damage[0] == viewport ? 0 : _sinceWhole + 1;
        (_onScreen, _recording) = (_recording, _onScreen);

        // 8. After a shown frame
        bool complete = _renderer.lastFrameComplete;
        if (!_foreseen && complete)
        {
            _foreseen = true;
            _renderer.Foresee(_everything);
        }
        _renderer.UseQuietFrame();
        return new FrameOutcome(index, true, false, complete, saved);
    }
}
