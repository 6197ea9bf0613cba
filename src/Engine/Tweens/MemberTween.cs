namespace NumberIsles.Engine;

/// <summary>
/// Tweens one member of an object from wherever it is at the first update to a fixed end, through a
/// <see cref="TweenMember{TTarget, T}"/> made once per kind: no getter or setter to allocate per tween.
/// </summary>
internal sealed class MemberTween<TTarget, T> : PooledMemberTween<MemberTween<TTarget, T>, TTarget, T>
    where TTarget : Object where T : struct
{
    private T _to;

    public static Tween Start(TTarget on, TweenMember<TTarget, T> member, T to, float duration)
    {
        var t = Rent(on, member, duration);
        t._to = to;
        return t;
    }

    protected override void Apply(float t)
    {
        if (t <= 0f) _member.set(_on, _from);
        else if (t >= 1f) _member.set(_on, _to);
        else _member.set(_on, _member.lerp(_from, _to, Eased(t)));
    }
}
