namespace NumberIsles.Engine;

/// <summary>
/// Something that changes a value over time, driven by the frame loop (tweens step). A tween starts
/// on the frame it is made, reads its start value when it first updates, lands exactly on its end
/// value on its last frame, and then is gone. Settings chain through <see cref="TweenSettings"/>.
/// The tweens the extension methods start are reused once they have completed or been killed, so keep no
/// reference to one past then.
/// </summary>
public abstract partial class Tween
{
    // Frame deltas are floats; a tween this close to its end counts as ended so that
    // n frames of d/n seconds finish a tween of d seconds on the n-th frame.
    internal const double EndTolerance = 1e-5;

    internal float _duration;
    internal float _delay;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal Ease _ease = Ease.Default;
    internal Action? _onComplete;
    internal Action? _onUpdate;
    internal bool _unscaled;
    internal bool _paused;
    internal bool _killed;
    internal bool _started;
    /// <summary>Inside a sequence: this tween reached its end in the sequence's current loop.</summary>
    internal bool _finished;
    internal Sequence? _owner;
    internal Object? _target;
    /// <summary>Seconds on this tween's own clock, delay included.</summary>
    internal double _position;

    /// <summary>A tween of <paramref name="duration"/> seconds, running from this frame.</summary>
    protected Tween(float duration)
    {
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        TweenRunner.Add(this);
    }

    /// <summary>A tween kept for reuse: it runs once <see cref="Renew"/> starts it.</summary>
    private protected Tween() { _killed = true; }

    /// <summary>Starts a reused tween afresh: every setting back to its default, running from this frame.</summary>
    private protected void Renew(float duration, Object? target)
    {
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _delay = 0f;
        _loops = 1;
        _loopType = LoopType.Restart;
        _ease = Ease.Default;
        _onComplete = _onUpdate = null;
        _unscaled = _paused = _killed = _started = _finished = false;
        _owner = null;
        _target = target;
        _position = 0;
        TweenRunner.Add(this);
    }

    /// <summary>Called once the runner has let go of a dead tween that no sequence holds; pooled kinds keep it.</summary>
    internal virtual void Recycle() { }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool isActive => !_killed;

    /// <summary>True while active and not paused.</summary>
    public bool isPlaying => !_killed && !_paused;

    /// <summary>Seconds of one loop, delay not included.</summary>
    public float duration => _duration;

    /// <summary>Seconds played so far over all loops, delay not included.</summary>
    public virtual float elapsed => (float)Math.Max(0.0, _position - _delay);

    /// <summary>The object this tween writes to, if any; the tween dies silently with it.</summary>
    public Object? target => _target;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete) { Complete(); return; }
        _killed = true;
    }

    /// <summary>Jumps to the end value (the end of this loop when looping forever), calls the completion and stops.</summary>
    public void Complete()
    {
        if (_killed) return;
        if (TargetGone()) { _killed = true; return; }
        JumpToEnd();
    }

    /// <summary>Loops counted as plays; 0 and 1 both mean once.</summary>
    internal int PlayCount => _loops < 0 ? int.MaxValue : Math.Max(1, _loops);

    /// <summary>Delay plus every loop; infinite when looping forever.</summary>
    internal double span => _loops < 0 ? double.PositiveInfinity : _delay + (double)_duration * PlayCount;

    internal virtual bool TargetGone() => _target is not null && !Object.Exists(_target);

    /// <summary>Advances by a frame of this tween's clock.</summary>
    internal virtual void Advance(double dt) => Goto(_position + dt);

    /// <summary>Puts the tween at <paramref name="position"/> seconds of its own clock and writes the value there.</summary>
    internal virtual void Goto(double position)
    {
        _position = position;
        double play = position - _delay;
        if (play < 0) return;
        EnsureStarted();
        double d = _duration;
        int plays = PlayCount;
        if (d <= 0)
        {
            Apply(1f);
            _onUpdate?.Invoke();
            if (_loops >= 0) Finish();
            return;
        }
        if (_loops >= 0 && play >= d * plays - EndTolerance)
        {
            Apply(EndProgress(plays));
            _onUpdate?.Invoke();
            Finish();
            return;
        }
        long loop = (long)Math.Floor(play / d);
        float t = (float)((play - loop * d) / d);
        Apply(_loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - t : t);
        _onUpdate?.Invoke();
    }

    /// <summary>Back to the start of the first loop, writing the start value if it was read already.</summary>
    internal virtual void Rewind()
    {
        _position = 0;
        _finished = false;
        if (_started) Apply(0f);
    }

    internal virtual void JumpToEnd()
    {
        EnsureStarted();
        if (_loops >= 0) _position = span;
        Apply(_loops < 0 ? 1f : EndProgress(PlayCount));
        _onUpdate?.Invoke();
        Finish();
    }

    internal void RestartNow()
    {
        if (_killed) return;
        Rewind();
        _paused = false;
    }

    /// <summary>Reads the start value; called once, when the tween first updates after its delay.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at linear progress <paramref name="t"/> (0..1) of one loop; easing is the tween's to apply.</summary>
    protected abstract void Apply(float t);

    /// <summary>The tween's easing applied to linear progress.</summary>
    protected float Eased(float t) => Easing.Evaluate(_ease, t);

    /// <summary>A tween made on a missing object logs why and never runs, so play goes on.</summary>
    internal Tween RequireTarget(object? target, string kind)
    {
        if (target is not null) return this;
        Debug.LogError($"Cannot start a {kind} tween: its target is missing.");
        _killed = true;
        return this;
    }

    private float EndProgress(int plays) => _loopType == LoopType.Yoyo && (plays & 1) == 0 ? 0f : 1f;

    private protected void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Capture();
    }

    private protected void Finish()
    {
        if (_killed) return; // killed by its own update: it stops where it is, without completing
        if (_owner != null) _finished = true;
        else _killed = true;
        var done = _onComplete;
        if (done != null) Guard.Run(done);
    }
}
