namespace NumberIsles.Engine;

/// <summary>
/// The frame loop. <see cref="Step"/> runs one frame in this fixed order:
/// <list type="number">
/// <item>time advances (game delta = clamped real delta × time scale, or none while game time is held);</item>
/// <item>Start for behaviours enabled before this frame that have not started;</item>
/// <item>fixed steps of <see cref="Time.fixedDeltaTime"/> game seconds: FixedUpdate, the physics step, then trigger hooks on both parties;</item>
/// <item>pointer events from the host's input, routed to the topmost interface element hit;</item>
/// <item>Update (skeletal animation included, firing its events and completions);</item>
/// <item>coroutines and delayed calls whose wait is over;</item>
/// <item>tweens;</item>
/// <item>LateUpdate (the camera rig follows here);</item>
/// <item>continuations posted from other threads through <see cref="MainThread.Post"/>;</item>
/// <item>end of frame: WaitForEndOfFrame resumes, destroyed objects go, scene loads and unloads complete; without a sound device, audio keeps time here.</item>
/// </list>
/// </summary>
public static class Runtime
{
    private const int MaxFixedStepsPerFrame = 8;

    private static readonly List<Behaviour> _behaviours = new(256);
    private static List<Behaviour> _pendingStart = new(64);
    private static List<Behaviour> _pendingSpare = new(64);
    private static float _fixedAccumulator;
    private static bool _needsCompaction;


    /// <summary>Advances the world by one frame of <paramref name="realSeconds"/>.</summary>
    public static void Step(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        // 1. time
        float real = MathF.Min(realSeconds, Time.maximumDeltaTime);
        Time.frameCount++;
        Time.unscaledDeltaTime = real;
        Time.unscaledTimeAsDouble += real;
        float game = Time.gameTimeHeld ? 0f : real * Time.timeScale;
        Time.deltaTime = game;

        // 2. start
        RunStarts();

        // 3. fixed steps; the clock shows each step's time while it runs
        double frameEnd = Time.timeAsDouble + game;
        _fixedAccumulator += game;
        int steps = 0;
        while (_fixedAccumulator >= Time.fixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            Time.fixedTimeAsDouble += Time.fixedDeltaTime;
            Time.deltaTime = Time.fixedDeltaTime;
            for (int i = 0, n = _behaviours.Count; i < n; i++)
            {
                var b = _behaviours[i];
                if (b.started && b.hookOn) b.CallFixedUpdate();
            }
            PhysicsWorld.Step(Time.fixedDeltaTime);
            Scheduler.FixedStepDone();
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = 0f;
        Time.timeAsDouble = frameEnd;
        Time.deltaTime = game;

        // 4. pointer
        Input.BeginFrameEdges();
        PointerRouter.Dispatch();

        // 5. update
        for (int i = 0, n = _behaviours.Count; i < n; i++)
        {
            var b = _behaviours[i];
            if (b.started && b.hookOn) b.CallUpdate();
        }

        // 6. coroutines and delayed calls
        Scheduler.Tick();

        // 7. tweens
        TweenRunner.Update();

        // 8. late update
        for (int i = 0, n = _behaviours.Count; i < n; i++)
        {
            var b = _behaviours[i];
            if (b.started && b.hookOn) b.CallLateUpdate();
        }

        // 9. continuations from other threads
        MainThread.Drain();

        // 10. end of frame
        Input.EndFrameEdges();
        Scheduler.EndOfFrame();
        Lifecycle.FlushDestroyed();
        SceneManager.EndOfFrame();
        Lifecycle.FlushDestroyed();
        AudioEngine.Update(real);
        if (_needsCompaction)
        {
            _behaviours.RemoveAll(static b => b.destroyed);
            _needsCompaction = false;
        }
    }

    /// <summary>Steps frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public static void RunFor(float seconds, float step = 1f / 60f)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / step - 1e-4f));
        for (int i = 0; i < frames; i++) Step(step);
    }

    /// <summary>Steps frames until the condition holds; false when it did not within the timeout.</summary>
    public static bool RunUntil(Func<bool> condition, float timeoutSeconds, float step = 1f / 60f)
    {
        float waited = 0f;
        while (!condition())
        {
            if (waited >= timeoutSeconds) return false;
            Step(step);
            waited += step;
        }
        return true;
    }

    /// <summary>Counts resets, so class-wide caches of game code can tell an object of an earlier world.</summary>
    public static int generation { get; private set; }

    /// <summary>The seed each fresh world's random numbers start from; null takes one from the clock, so plays differ.</summary>
    public static int? resetSeed { get; set; }

    /// <summary>Empties the world: every scene, object, routine, tween, contact and setting back to its start.</summary>
    public static void Reset()
    {
        generation++;
        _behaviours.Clear();
        _pendingStart.Clear();
        _pendingSpare.Clear();
        _fixedAccumulator = 0f;
        _needsCompaction = false;
        Lifecycle.Reset();
        Scheduler.Reset();
        SceneManager.Reset();
        Time.Reset();
        MainThread.Reset();
        Application.Reset();
        Clipboard.Reset();
        PlayerPrefs.Reset();
        SaveFile.Reset();
        Resources.Reset();
        Random.InitState(resetSeed ?? Environment.TickCount);
        PhysicsWorld.Reset();
        PointerRouter.Reset();
        TweenRunner.Reset();
        Input.Reset();
        AudioEngine.Reset();
    }

    /// <summary>Behaviours alive in the world (for diagnostics and benchmarks).</summary>
    public static int BehaviourCount => _behaviours.Count;

    internal static void Register(Behaviour b) => _behaviours.Add(b);

    internal static void MarkDestroyed() => _needsCompaction = true;

    internal static void QueueStart(Behaviour b) => _pendingStart.Add(b);

    internal static void ForEachBehaviour(Action<Behaviour> action)
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (!b.destroyed) action(b);
        }
    }

    private static void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Behaviours queued while these Starts run wait for the next frame.
        var current = _pendingStart;
        (_pendingStart, _pendingSpare) = (_pendingSpare, _pendingStart);
        for (int i = 0; i < current.Count; i++)
        {
            var b = current[i];
            if (b.destroyed || b.started) continue;
            if (!b.hookOn) continue; // queued again by its next OnEnable
            b.CallStart();
        }
        current.Clear();
    }
}
