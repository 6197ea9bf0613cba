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

    // In the order of Names; the long pieces first so they are not the last to finish.
    private static readonly Func<AudioClip>[] Recipes =
    {
        MenuMusic.Build, LevelMusic.Build, EndlessMusic.Build,
        EffectSounds.PopUp, EffectSounds.BridgePlace, EffectSounds.Walk, EffectSounds.Evo,
        FanfareSounds.Victory1, FanfareSounds.Victory2, FanfareSounds.Victory3, FanfareSounds.Victory4,
        FanfareSounds.Lose, EffectSounds.Dead, () => EffectSounds.Slash("slash1", true), () => EffectSounds.Slash("slash2", false),
        EffectSounds.ButtonClick,
    };

    private static readonly Dictionary<string, AudioClip> _clips = Deferred();
    private static readonly Dictionary<string, AudioClip> _missing = new();
    private static readonly object _startGate = new();
    private static Task? _rendering;

    /// <summary>Where rendered sounds are kept between runs; null renders every run. Set before the first <see cref="Get"/>.</summary>
    public static ClipCache? cache { get; set; }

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
        lock (_startGate) _rendering ??= Task.Run(RenderAll);
    }

    /// <summary>Blocks until every sound is in (for tools and tests that read samples); false on time-out.</summary>
    public static bool WaitUntilLoaded(TimeSpan timeout)
    {
        Preload();
        return _rendering!.Wait(timeout);
    }

    /// <summary>The key a stored sound must carry: the builds of the code that designs and renders it.</summary>
    public static ulong DesignKey(string name) => ClipCache.KeyOf(name,
        typeof(GameSounds).Assembly.ManifestModule.ModuleVersionId.ToString(),
        typeof(Sequencer).Assembly.ManifestModule.ModuleVersionId.ToString(),
        AudioEngine.DefaultSampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static Dictionary<string, AudioClip> Deferred()
    {
        var clips = new Dictionary<string, AudioClip>(Names.Length, StringComparer.Ordinal);
        foreach (var name in Names) clips[name] = AudioClip.CreateDeferred(name);
        return clips;
    }

    // A few at a time: each piece of music renders through one scratch buffer, and the frame loop keeps its cores.
    private static void RenderAll()
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = System.Math.Max(2, Environment.ProcessorCount / 3) };
        var store = cache;
        Parallel.For(0, Names.Length, options, i => Load(_clips[Names[i]], Recipes[i], store));
    }

    /// <summary>Fills a deferred clip from the store when it holds this design, else from the recipe (then stored).</summary>
    internal static void Load(AudioClip clip, Func<AudioClip> recipe, ClipCache? store)
    {
        string name = clip.name;
        ulong key = store == null ? 0 : DesignKey(name);
        try
        {
            int channels = 0, frequency = 0;
            var kept = store?.TryLoad(name, key, out channels, out frequency);
            if (kept != null)
            {
                clip.Complete(kept, channels, frequency);
                return;
            }
            var made = recipe();
            clip.Complete(made);
            store?.Store(name, key, made.data, made.channels, made.frequency);
        }
        catch (Exception e)
        {
            clip.Fail();
            Debug.LogError($"The sound '{name}' could not be made: {e.Message}");
        }
    }
}
