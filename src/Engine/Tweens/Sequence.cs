namespace NumberIsles.Engine;

/// <summary>
/// A timeline of tweens and callbacks. Children read their start values when the timeline first reaches
/// them; each new loop first puts every child back to its start value. A callback that pauses or kills
/// the sequence stops it right at the callback's time, so a later <c>Play()</c> continues from there.
/// Loops always restart (a yoyo loop type is played as restart); its children's own delays and loops play inside it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _children = new();
    private readonly List<Cue> _cues = new();
    private float _lastStart;
    private int _order;
    private int _nextCue;
    private double _loopPos;
    private double _waited;
    private int _loopsDone;
    private int _version;

    internal Sequence() : base(0f) => _ease = Ease.Linear;

    /// <summary>Seconds played over all loops, delay not included.</summary>
    public override float elapsed => (float)(_loopsDone * (double)_duration + _loopPos);

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Place(_duration, tween);

    /// <summary>Adds a tween starting together with the last tween added.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween starting <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Place(MathF.Max(0f, at), tween);

    /// <summary>Adds a pause after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit() && float.IsFinite(seconds) && seconds > 0f) _duration += seconds;
        return this;
    }

    /// <summary>Adds a callback after everything already in the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Adds a callback at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        if (!CanEdit() || callback is null) return this;
        at = float.IsFinite(at) ? MathF.Max(0f, at) : 0f;
        var cue = new Cue(at, _order++, callback);
        int i = _cues.Count;
        while (i > 0 && _cues[i - 1].at > at) i--;
        _cues.Insert(i, cue);
        _duration = MathF.Max(_duration, at);
        return this;
    }

    private Sequence Place(float at, Tween tween)
    {
        if (!CanEdit() || tween is null) return this;
        if (tween == this || tween._owner != null || tween._started || tween._killed)
        {
            Debug.LogError("Only a fresh tween that belongs to no sequence can be added to a sequence.");
            return this;
        }
        if (tween._loops < 0)
        {
            Debug.LogWarning("A tween looping forever plays once inside a sequence.");
            tween._loops = 1;
        }
        tween._owner = this;
        var entry = new Entry(at, _order++, tween);
        int i = _children.Count;
        while (i > 0 && _children[i - 1].start > at) i--;
        _children.Insert(i, entry);
        _lastStart = at;
        _duration = MathF.Max(_duration, (float)(at + tween.span));
        return this;
    }

    private bool CanEdit()
    {
        if (!_started && _waited <= 0 && !_killed) return true;
        Debug.LogError("A sequence cannot be changed once it has started.");
        return false;
    }

    internal override bool TargetGone()
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].tween.TargetGone()) return true;
        return false;
    }

    internal override void Advance(double dt) => Step(dt, honourStops: true);

    internal override void Goto(double position) => Step(position - _position, honourStops: false);

    internal override void JumpToEnd()
    {
        int plays = PlayCount;
        // A sequence looping forever completes at the end of its current loop.
        double remaining = _loops < 0 ? _duration - _loopPos : (plays - _loopsDone) * (double)_duration - _loopPos;
        if (!_started) remaining += _delay - _waited;
        if (_loops < 0) _loops = _loopsDone + 1;
        Step(Math.Max(0, remaining) + EndTolerance, honourStops: false);
        if (!_killed && !_finished) Finish();
    }

    internal override void Rewind()
    {
        RewindLoop();
        _position = 0;
        _waited = 0;
        _loopsDone = 0;
        _started = false;
        _finished = false;
        _version++;
    }

    protected override void Capture() { }

    protected override void Apply(float t) { }

    private void Step(double dt, bool honourStops)
    {
        if (dt < 0) dt = 0;
        _position += dt;
        if (!_started)
        {
            double wait = _delay - _waited;
            if (dt < wait) { _waited += dt; return; }
            dt -= wait;
            _waited = _delay;
            _started = true;
        }
        int version = _version;
        while (true)
        {
            bool loopEnds = _loopPos + dt >= _duration - EndTolerance;
            double to = loopEnds ? _duration : _loopPos + dt;
            while (_nextCue < _cues.Count && _cues[_nextCue].at <= to)
            {
                var cue = _cues[_nextCue++];
                if (!AdvanceChildren(cue.at, cue.order)) return;
                dt -= Math.Max(0, cue.at - _loopPos);
                if (cue.at > _loopPos) _loopPos = cue.at;
                Guard.Run(cue.callback);
                if (_killed || version != _version) return;
                if (honourStops && _paused) return;
            }
            if (!AdvanceChildren(to, int.MaxValue)) return;
            dt -= Math.Max(0, to - _loopPos);
            _loopPos = to;
            _onUpdate?.Invoke();
            if (_killed || version != _version || !loopEnds) return;

            _loopsDone++;
            if (_loops >= 0 && _loopsDone >= PlayCount) { Finish(); return; }
            RewindLoop();
            // An empty timeline plays one loop per frame rather than spinning.
            if (_duration <= 0 || dt <= EndTolerance) return;
        }
    }

    /// <summary>Brings every child that has begun by <paramref name="to"/> up to that time; false when the sequence died meanwhile.</summary>
    private bool AdvanceChildren(double to, int orderLimit)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var e = _children[i];
            if (e.start > to) break;
            // Tweens added after a callback at the same moment wait until the callback has run.
            if (e.start == to && e.order > orderLimit) continue;
            var t = e.tween;
            if (t._finished || t._killed) continue;
            if (t.TargetGone()) { _killed = true; return false; }
            t.Goto(Math.Min(to - e.start, t.span));
            if (_killed) return false;
        }
        return true;
    }

    private void RewindLoop()
    {
        // Backwards, so that of several children writing one value the earliest one's start value stays.
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var t = _children[i].tween;
            if (!t._killed) t.Rewind();
        }
        _nextCue = 0;
        _loopPos = 0;
    }

    private readonly record struct Entry(float start, int order, Tween tween);

    private readonly record struct Cue(float at, int order, Action callback);
}
