using NumberIsles.Engine.Synth;

namespace NumberIsles;

/// <summary>
/// Every cue's sound, designed in code. The clips exist at once; their samples are rendered on
/// workers (or read back from <see cref="cache"/>) once the host starts the game's background work
/// (<see cref="GameBoot.BackgroundWork"/>), so nothing waits for them: a cue played early starts as
/// soon as its samples are in. Names are the cue names the game plays.
/// </summary>
public static class GameSounds
{
    /// <summary>The three looping pieces of music.</summary>
    public static readonly string[] Music = { "MainMenu", "BGMusic", "DLC" };

    /// <summary>Every cue name, music first.</summary>
    public static readonly string[] Names =
    {
        "MainMenu", "BGMusic", "DLC", "PopUp", "BridgePlace", "Walk", "Evo",
        "Victory 1", "Victory 2", "Victory 3", "Victory 4", "Lose", "Dead", "slash1", "slash2", "ButtonClick",
    };

    // In the order of Names.
    private static readonly Func<AudioClip>[] Recipes =
    {
        MenuMusic.Build, LevelMusic.Build, EndlessMusic.Build,
        EffectSounds.PopUp, EffectSounds.BridgePlace, EffectSounds.Walk, EffectSounds.Evo,
        FanfareSounds.Victory1, FanfareSounds.Victory2, FanfareSounds.Victory3, FanfareSounds.Victory4,
        FanfareSounds.Lose, EffectSounds.Dead, () => EffectSounds.Slash("slash1", true), () => EffectSounds.Slash("slash2", false),
        EffectSounds.ButtonClick,
    };

    // Indices into Names: the effects, then "BGMusic", "MainMenu", "DLC".
    private static readonly int[] MakingOrder = Enumerable.Range(Music.Length, Names.Length - Music.Length).Concat([1, 0, 2]).ToArray();

    private static readonly Dictionary<string, AudioClip> _clips = Deferred();
    private static readonly Dictionary<string, AudioClip> _missing = new();
    private static readonly object _startGate = new();
    private static Task? _rendering;

    /// <summary>Where rendered sounds are kept between runs; null renders every run. Set before the first <see cref="Get"/>.</summary>
    public static ClipCache? cache { get; set; }

    /// <summary>
    /// Whether sounds are made or read only once a sound device is the engine's output: a window host
    /// turns this on, so a machine with no device loads nothing (its clips stay silent, waiting).
    /// </summary>
    public static bool onlyWithDevice { get; set; }

    /// <summary>Runs at the start of each worker that makes sounds (a host lowers the thread's priority there).</summary>
    public static Action? workerStarted { get; set; }

    public static bool Has(string name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>The sound of a cue (its samples may still be on their way); a missing name logs an error and gives a short silence.</summary>
    public static AudioClip Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        Debug.LogError($"No sound named '{name}' in the game's sounds.");
        lock (_missing)
        {
            if (!_missing.TryGetValue(name, out clip))
                _missing[name] = clip = AudioClip.Create(name, new float[AudioEngine.DefaultSampleRate / 10]);
            return clip;
        }
    }

    /// <summary>Starts making every sound on workers, if that has not started yet; returns at once.</summary>
    public static void Preload()
    {
        if (_rendering != null) return;
        lock (_startGate) _rendering ??= Start(_clips, cache, onlyWithDevice);
    }

    /// <summary>Blocks until every sound is in (for tools and tests that read samples); false on time-out.</summary>
    public static bool WaitUntilLoaded(TimeSpan timeout)
    {
        Preload();
        return _rendering?.Wait(timeout) ?? false;
    }

    /// <summary>The key a stored sound must carry: the builds of the code that designs and renders it.</summary>
    public static ulong DesignKey(string name) => ClipCache.KeyOf(name,
        typeof(GameSounds).Assembly.ManifestModule.ModuleVersionId.ToString(),
        typeof(Sequencer).Assembly.ManifestModule.ModuleVersionId.ToString(),
        AudioEngine.DefaultSampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture));

    internal static Dictionary<string, AudioClip> Deferred()
    {
        var clips = new Dictionary<string, AudioClip>(Names.Length, StringComparer.Ordinal);
        foreach (var name in Names) clips[name] = AudioClip.CreateDeferred(name);
        return clips;
    }

    // One or two workers of their own (not the pool's, whose threads would keep a lowered priority), taking
    // the cues in turn: the short effects first (a tap is heard at once), then the music, the level's first
    // (where a first run starts). A first run's making takes seconds of CPU; the workers run beside play,
    // not ahead of the frame loop.
    // Null when nothing is started: a host that plays only on a device has none.
    internal static Task? Start(IReadOnlyDictionary<string, AudioClip> clips, ClipCache? store, bool deviceOnly)
    {
        if (deviceOnly && AudioEngine.output is SilentAudioOutput) return null;
        int next = -1;
        int workers = System.Math.Clamp(Environment.ProcessorCount / 4, 1, 2);
        var done = new Task[workers];
        for (int w = 0; w < workers; w++)
        {
            var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            done[w] = finished.Task;
            new Thread(() =>
            {
                try
                {
                    workerStarted?.Invoke();
                    for (int k; (k = Interlocked.Increment(ref next)) < MakingOrder.Length;)
                    {
                        int i = MakingOrder[k];
                        Load(clips[Names[i]], Recipes[i], store);
                    }
                }
                finally { finished.SetResult(); }
            })
            { IsBackground = true, Name = "sound design", Priority = ThreadPriority.BelowNormal }.Start();
        }
        return Task.WhenAll(done);
    }

    /// <summary>Fills a deferred clip from the store when it holds this design, else from the recipe (then stored).</summary>
    internal static void Load(AudioClip clip, Func<AudioClip> recipe, ClipCache? store)
    {
        string name = clip.name;
        ulong key = store == null ? 0 : DesignKey(name);
        // Music is long: where the store can keep it compressed, it is streamed while it plays, not held.
        bool stream = store?.compressor != null && Array.IndexOf(Music, name) >= 0;
        try
        {
            if (stream && store!.TryOpenStream(name, key) is { } kept1)
            {
                clip.Complete(kept1);
                return;
            }
            int channels = 0, frequency = 0;
            var kept = stream ? null : store?.TryLoad(name, key, out channels, out frequency);
            if (kept != null)
            {
                clip.Complete(kept, channels, frequency);
                return;
            }
            var made = recipe();
            if (stream && store!.StoreStream(name, key, made.data, made.channels, made.frequency) is { } stored)
            {
                clip.Complete(stored);
                return;
            }
            clip.Complete(made);
            if (!stream) store?.Store(name, key, made.data, made.channels, made.frequency);
        }
        catch (Exception e)
        {
            clip.Fail();
            Debug.LogError($"The sound '{name}' could not be made: {LogText.Message(e)}");
        }
    }
}
