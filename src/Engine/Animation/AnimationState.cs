namespace NumberIsles.Engine;

/// <summary>
/// Plays animations of one skeleton on numbered tracks; higher tracks are applied over lower ones. Replacing an entry
/// crossfades over <see cref="defaultMix"/> seconds. Notifications (start, each completion, end, events) are delivered
/// from <see cref="Update"/>, or at once when a call starts or ends an entry outside it.
/// </summary>
public sealed partial class AnimationState
{
    private static readonly Animation EmptyAnimation = new("<empty>", Array.Empty<Timeline>(), null, 0f);

    private TrackEntry?[] _tracks = new TrackEntry?[4];

    /// <summary>A state with empty tracks, playing the animations of <paramref name="data"/>.</summary>
    public AnimationState(SkeletonData data)
    {
        this.data = data;
        Prepare();
    }

    /// <summary>The skeleton data whose animations the tracks play.</summary>
    public SkeletonData data { get; }
    /// <summary>Speed of every track.</summary>
    public float timeScale { get; set; } = 1f;
    /// <summary>Crossfade seconds given to an entry that replaces another.</summary>
    public float defaultMix { get; set; } = 0.1f;
    /// <summary>Number of track slots (grows when a higher track is used).</summary>
    public int trackCount => _tracks.Length;

    /// <summary>An entry began playing on its track.</summary>
    public event Action<TrackEntry>? Start;
    /// <summary>A one-shot reached its end, or a loop finished a cycle (each time).</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>An entry was replaced or its track cleared; it will fire nothing more.</summary>
    public event Action<TrackEntry>? End;
    /// <summary>The playing entry passed one of its animation's events.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>The entry now playing on the track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Length ? _tracks[trackIndex] : null;

    /// <summary>Plays the named animation on a track at once, replacing what is there; unknown names are logged and give null.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var a = Find(animationName);
        return a == null ? null : SetAnimation(trackIndex, a, loop);
    }

    /// <summary>Plays <paramref name="animation"/> on a track at once, replacing what is there.</summary>
    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        CheckTrack(trackIndex);
        var entry = Rent(animation, trackIndex, loop, false);
        entry.mixDuration = defaultMix;
        SetCurrent(trackIndex, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues the animation after the last entry of the track. A delay of 0 or less is counted from the end of the
    /// entry before it; on an empty track the delay is a wait before it starts.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var a = Find(animationName);
        if (a == null) return null;
        CheckTrack(trackIndex);
        var entry = Rent(a, trackIndex, loop, false);
        entry.mixDuration = defaultMix;
        Enqueue(trackIndex, entry, delay);
        return entry;
    }

    /// <summary>Fades whatever the track shows back to the setup pose over <paramref name="mixDuration"/>, then clears it.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        CheckTrack(trackIndex);
        var entry = Rent(EmptyAnimation, trackIndex, false, true);
        entry.mixDuration = MathF.Max(0f, mixDuration);
        SetCurrent(trackIndex, entry);
        Drain();
        return entry;
    }

    /// <summary>Stops the track at once; its entry ends and the pose it drove returns to setup at the next apply.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _tracks.Length) return;
        var current = _tracks[trackIndex];
        if (current == null) return;
        _tracks[trackIndex] = null;
        DropQueue(current);
        QueueEnd(current);
        Drain();
    }

    /// <summary>Stops every track at once; their entries end.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            var current = _tracks[i];
            if (current == null) continue;
            _tracks[i] = null;
            DropQueue(current);
            QueueEnd(current);
        }
        Drain();
    }

    private Animation? Find(string animationName)
    {
        var a = data.FindAnimation(animationName);
        if (a == null) Debug.LogError($"Skeleton '{data.name}' has no animation named '{animationName}'.");
        return a;
    }

    private void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex), "Track numbers start at 0.");
        if (trackIndex >= _tracks.Length) Array.Resize(ref _tracks, Math.Max(trackIndex + 1, _tracks.Length * 2));
    }

    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        var current = _tracks[trackIndex];
        _tracks[trackIndex] = entry;
        if (current != null)
        {
            DropQueue(current);
            // An entry replaced before it was ever shown leaves no pose to fade from.
            var from = current.updated ? current : current.mixingFrom;
            if (from != null && entry.mixDuration > 0f)
            {
                from.mixingFrom = null;
                from.next = null;
                var tl = from.animation.timelines;
                var held = from.heldByNext is { } h && h.Length >= tl.Length ? h : new bool[MaskLength(tl.Length)];
                for (int i = 0; i < tl.Length; i++) held[i] = entry.animation.Drives(tl[i].propertyId);
                from.heldByNext = held;
                entry.mixingFrom = from;
            }
            QueueEnd(current);
        }
        QueueStart(entry);
    }

    private void Enqueue(int trackIndex, TrackEntry entry, float delay)
    {
        var last = _tracks[trackIndex];
        if (last == null)
        {
            entry.delay = MathF.Max(0f, delay);
            SetCurrent(trackIndex, entry);
            Drain();
            return;
        }
        while (last.next != null) last = last.next;
        if (delay <= 0f) delay = MathF.Max(0f, last.animation.duration + delay);
        entry.startAt = delay;
        last.next = entry;
    }
}
