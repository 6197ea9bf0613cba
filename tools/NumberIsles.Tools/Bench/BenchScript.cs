namespace NumberIsles.Tools.Bench;

/// <summary>What a player does through one benchmarked minute of a scene, frame by frame.</summary>
internal abstract class BenchScript
{
    /// <summary>The scene the minute starts in.</summary>
    public abstract string scene { get; }

    /// <summary>Called once the scene has been built and started.</summary>
    public virtual void Begin() { }

    /// <summary>Presses and releases for the frame about to run, <paramref name="seconds"/> into the minute.</summary>
    public abstract void Step(int frame, float seconds);

    /// <summary>The scripts by the names the command line takes.</summary>
    public static readonly IReadOnlyDictionary<string, Func<BenchScript>> All = new Dictionary<string, Func<BenchScript>>
    {
        ["level"] = () => new LevelBenchScript(),
        ["arena"] = () => new ArenaBenchScript(0),
        ["arena-170"] = () => new ArenaBenchScript(170),
        ["menu-to-arena"] = () => new MenuToArenaBenchScript(),
    };

    /// <summary>A key pressed and let go before the next frame, as a quick tap is seen.</summary>
    protected static void Tap(Key key)
    {
        Input.SetKey(key, true);
        Input.SetKey(key, false);
    }

    /// <summary>True on the one frame at which <paramref name="every"/> seconds have passed again.</summary>
    protected static bool Every(int frame, float every, float rate) => frame > 0 && (int)(frame / (every * rate)) != (int)((frame - 1) / (every * rate));
}
