namespace NumberIsles.Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a float read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration)
        => new ValueTween<float>(getter, setter, to, duration, TweenLerp.Float);

    /// <summary>Tweens a Vector2 through a getter and setter.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
        => new ValueTween<Vector2>(getter, setter, to, duration, TweenLerp.Vector2);

    /// <summary>Tweens a Vector3 through a getter and setter.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
        => new ValueTween<Vector3>(getter, setter, to, duration, TweenLerp.Vector3);

    /// <summary>Tweens a colour through a getter and setter.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration)
        => new ValueTween<Color>(getter, setter, to, duration, TweenLerp.Color);

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Kills every running tween on <paramref name="target"/> (a game object also matches tweens on its components);
    /// returns how many. With <paramref name="complete"/> each jumps to its end and calls its completion first.
    /// Tweens inside a sequence belong to the sequence and are not matched.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        if (target is null) return 0;
        int n = 0;
        var list = TweenRunner.tweens;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t._killed || t._owner != null || !Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every tween without completing it.</summary>
    public static void KillAll()
    {
        var list = TweenRunner.tweens;
        for (int i = 0; i < list.Count; i++) list[i]._killed = true;
    }

    /// <summary>True when an active tween (playing or paused) writes to <paramref name="target"/>.</summary>
    public static bool IsTweening(object target)
    {
        if (target is null) return false;
        var list = TweenRunner.tweens;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t._killed && t._owner == null && Matches(t, target) && !t.TargetGone()) return true;
        }
        return false;
    }

    private static bool Matches(Tween t, object target)
    {
        if (t._target is null) return false;
        if (ReferenceEquals(t._target, target)) return true;
        return target is GameObject go && t._target is Component c && ReferenceEquals(c.gameObject, go);
    }
}
