namespace NumberIsles.Engine;

/// <summary>Advances every live tween on game time (or real time, for unscaled ones), once per frame.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> _tweens = new(256);

    /// <summary>Live tweens, in creation order; killed ones leave at the end of the next update.</summary>
    internal static List<Tween> tweens => _tweens;

    internal static void Add(Tween tween) => _tweens.Add(tween);

    public static void Update()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        // Tweens made during this pass (from callbacks) wait for the next frame, so the frame in which
        // one tween lands on its end value shows that value before a chained tween takes over.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t._killed || t._owner != null) continue;
            if (t.TargetGone()) { t._killed = true; continue; }
            if (t._paused) continue;
            float dt = t._unscaled ? unscaled : scaled;
            if (dt <= 0f) continue;
            try { t.Advance(dt); }
            catch (Exception e)
            {
                t._killed = true;
                Debug.LogException(e, t._target);
            }
        }
        Compact();
    }

    public static void Reset()
    {
        for (int i = 0; i < _tweens.Count; i++) _tweens[i]._killed = true;
        _tweens.Clear();
    }

    private static void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t._owner != null) continue;
            if (t._killed) { t.Recycle(); continue; }
            _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }
}
