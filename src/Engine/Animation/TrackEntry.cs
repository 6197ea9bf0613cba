namespace NumberIsles.Engine;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>. Entries are reused once they have
/// ended and finished fading out, so keep none past its End notification.
/// </summary>
public sealed class TrackEntry
{
    internal bool fresh = true;      // no time has been played yet: events at the very start are still due
    internal bool updated;           // has been stepped at least once, so it has been seen
    internal bool completedOnce;     // a one-shot has reported its completion
    internal bool[]? heldByNext;     // per timeline: whether the entry mixing in drives the same property
    internal bool endedInHandler;    // ended by a notification handler: its notes still waiting are dropped
    internal float startAt;          // for a queued entry: seconds into its predecessor at which it takes over
    internal bool ended;             // its End notification has gone out

    internal TrackEntry(Animation animation, int trackIndex, bool loop, bool isEmpty)
    {
        this.animation = animation;
        Reset(animation, trackIndex, loop, isEmpty);
    }

    /// <summary>Makes a used entry as good as new.</summary>
    internal void Reset(Animation animation, int trackIndex, bool loop, bool isEmpty)
    {
        this.animation = animation;
        this.trackIndex = trackIndex;
        this.loop = loop;
        this.isEmpty = isEmpty;
        fresh = true;
        updated = completedOnce = endedInHandler = ended = false;
        startAt = 0f;
        timeScale = 1f;
        trackTime = delay = mixDuration = mixTime = 0f;
        mixingFrom = next = null;
    }

    /// <summary>The animation played.</summary>
    public Animation animation { get; private set; }
    /// <summary>The track it plays on.</summary>
    public int trackIndex { get; private set; }
    /// <summary>Whether it starts over at its end.</summary>
    public bool loop { get; set; }
    /// <summary>Speed of this entry, multiplied with the state's time scale.</summary>
    public float timeScale { get; set; } = 1f;
    /// <summary>Seconds played since the entry started (after its delay).</summary>
    public float trackTime { get; set; }
    /// <summary>Seconds still to wait before the entry starts playing.</summary>
    public float delay { get; set; }
    /// <summary>Seconds over which the entry fades in over the one it replaced.</summary>
    public float mixDuration { get; set; }
    /// <summary>Seconds of crossfade from the entry it replaced played so far.</summary>
    public float mixTime { get; internal set; }
    /// <summary>The entry being faded out under this one, if the crossfade is still running.</summary>
    public TrackEntry? mixingFrom { get; internal set; }
    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? next { get; internal set; }
    /// <summary>True for the placeholder that fades a track out.</summary>
    public bool isEmpty { get; private set; }

    /// <summary>A one-shot that reached its end, or a loop that finished at least one cycle.</summary>
    public bool isComplete => trackTime >= animation.duration;

    /// <summary>Where in the animation the entry is now.</summary>
    public float animationTime
    {
        get
        {
            float d = animation.duration;
            if (d <= 0f) return 0f;
            if (!loop) return MathF.Min(trackTime, d);
            float t = trackTime % d;
            // A loop that has just wrapped shows its first frame, not its last.
            return t;
        }
    }

    /// <summary>Track, animation and time, for log lines.</summary>
    public override string ToString() => $"{trackIndex}:{animation.name}{(loop ? " loop" : "")} {trackTime:0.###}s";
}
