namespace NumberIsles.Engine;

/// <summary>A named set of timelines and events. Its duration is the last key or event unless given.</summary>
public sealed class Animation
{
    private readonly HashSet<int> _properties = new();

    /// <summary>An animation of timelines and events; its duration is the last key or event unless given.</summary>
    public Animation(string name, IEnumerable<Timeline> timelines, IEnumerable<AnimationEvent>? events = null, float? duration = null)
    {
        this.name = name;
        this.timelines = timelines.ToArray();
        var ev = (events ?? Array.Empty<AnimationEvent>()).ToArray();
        Array.Sort(ev, static (a, b) => a.time.CompareTo(b.time));
        this.events = ev;
        float d = 0f;
        foreach (var t in this.timelines) { d = MathF.Max(d, t.duration); _properties.Add(t.propertyId); }
        foreach (var e in ev) d = MathF.Max(d, e.time);
        this.duration = duration ?? d;
    }

    /// <summary>The name entries ask for it by.</summary>
    public string name { get; }
    /// <summary>Seconds of one play.</summary>
    public float duration { get; }
    /// <summary>What the animation drives, one property per timeline.</summary>
    public Timeline[] timelines { get; }
    /// <summary>Events in time order.</summary>
    public AnimationEvent[] events { get; }

    internal bool Drives(int propertyId) => _properties.Contains(propertyId);

    /// <summary>Poses the skeleton at <paramref name="time"/> (seconds into the animation) with weight <paramref name="alpha"/>.</summary>
    public void Apply(Skeleton skeleton, float time, float alpha = 1f)
    {
        for (int i = 0; i < timelines.Length; i++) timelines[i].Apply(skeleton, time, alpha);
    }

    /// <summary>Name and duration, for log lines.</summary>
    public override string ToString() => $"Animation {name} ({duration:0.###}s)";
}
