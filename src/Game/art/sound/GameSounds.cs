namespace NumberIsles;

/// <summary>
/// Every cue's sound, designed in code and rendered once, all together and in parallel, on first use.
/// Names are the cue names the game plays.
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

    private static readonly Lazy<Dictionary<string, AudioClip>> _clips = new(Render, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Dictionary<string, AudioClip> _missing = new();

    public static bool Has(string name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>The sound of a cue; a missing name logs an error and gives a short silence.</summary>
    public static AudioClip Get(string name)
    {
        if (_clips.Value.TryGetValue(name, out var clip)) return clip;
        Debug.LogError($"No sound named '{name}' in the game's sounds.");
        lock (_missing)
        {
            if (!_missing.TryGetValue(name, out clip))
                _missing[name] = clip = AudioClip.Create(name, new float[AudioEngine.DefaultSampleRate / 10]);
            return clip;
        }
    }

    /// <summary>Renders everything now (a loading screen can call it so the first cue does not wait).</summary>
    public static void Preload() => _ = _clips.Value;

    private static Dictionary<string, AudioClip> Render()
    {
        Func<AudioClip>[] recipes =
        {
            MenuMusic.Build, LevelMusic.Build, EndlessMusic.Build,
            EffectSounds.PopUp, EffectSounds.BridgePlace, EffectSounds.Walk, EffectSounds.Evo,
            FanfareSounds.Victory1, FanfareSounds.Victory2, FanfareSounds.Victory3, FanfareSounds.Victory4,
            FanfareSounds.Lose, EffectSounds.Dead, () => EffectSounds.Slash("slash1", true), () => EffectSounds.Slash("slash2", false),
            EffectSounds.ButtonClick,
        };
        var built = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => built[i] = recipes[i]());
        var clips = new Dictionary<string, AudioClip>(built.Length, StringComparer.Ordinal);
        foreach (var c in built) clips[c.name] = c;
        return clips;
    }
}
