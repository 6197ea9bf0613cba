namespace NumberIsles.Engine;

/// <summary>Chainable settings and controls of a tween; each returns the tween itself with its own type.</summary>
public static class TweenSettings
{
    /// <summary>The curve the tween follows (<see cref="Ease.Default"/> is OutQuad).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween._ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before the first loop; the start value is read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!tween._started && tween._position <= 0 && tween._owner == null) tween._delay = float.IsFinite(delay) && delay > 0f ? delay : 0f;
        else Debug.LogWarning("A tween's delay can only be set before it starts and before it joins a sequence.");
        return tween;
    }

    /// <summary>How many times to play (-1 = forever) and how each new loop starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween._owner != null || tween._started)
        {
            Debug.LogWarning("A tween's loops can only be set before it starts and outside a sequence.");
            return tween;
        }
        tween._loops = loops < 0 ? -1 : loops;
        tween._loopType = type;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed or its target is destroyed); replaces an earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween._onComplete = action;
        return tween;
    }

    /// <summary>Called after every update that wrote a value; replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween._onUpdate = action;
        return tween;
    }

    /// <summary>With true the tween runs on real time, unaffected by <see cref="Time.timeScale"/>.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween._unscaled = unscaledTime;
        return tween;
    }

    /// <summary>Ties the tween to an object: it dies silently when the object is destroyed, and <see cref="Tween.Kill(object, bool)"/> finds it.</summary>
    public static T SetTarget<T>(this T tween, Object target) where T : Tween
    {
        tween._target = target;
        return tween;
    }

    /// <summary>Holds the tween where it is; safe to call from the tween's own callbacks.</summary>
    public static T Pause<T>(this T tween) where T : Tween
    {
        if (!tween._killed) tween._paused = true;
        return tween;
    }

    /// <summary>Resumes a paused tween from where it stopped.</summary>
    public static T Play<T>(this T tween) where T : Tween
    {
        if (!tween._killed) tween._paused = false;
        return tween;
    }

    /// <summary>Goes back to the start (writing the start value if it was read) and plays; does nothing once the tween is gone.</summary>
    public static T Restart<T>(this T tween) where T : Tween
    {
        tween.RestartNow();
        return tween;
    }
}
