namespace NumberIsles.Engine;

/// <summary>
/// Tweens one member of an object from wherever it is at the first update to a fixed end, through a
/// <see cref="TweenMember{TTarget, T}"/> made once per kind: no getter or setter to allocate per tween. Kept for
/// reuse once dead, so the tweens a game starts in play make no garbage.
/// </summary>
internal sealed class MemberTween<TTarget, T> : Tween where TTarget : Object where T : struct
{
    private static readonly Stack<MemberTween<TTarget, T>> Free = new();

    private TTarget _on = null!;
    private TweenMember<TTarget, T> _member = null!;
    private T _from, _to;

    private MemberTween() { }

    public static Tween Start(TTarget on, TweenMember<TTarget, T> member, T to, float duration)
    {
        if (!Free.TryPop(out var t)) t = new MemberTween<TTarget, T>();
        t._on = on;
        t._member = member;
        t._to = to;
        t.Renew(duration, on);
        return t;
    }

    internal override void Recycle()
    {
        _on = null!;
        Free.Push(this);
    }

    protected override void Capture() => _from = _member.get(_on);

    protected override void Apply(float t)
    {
        if (t <= 0f) _member.set(_on, _from);
        else if (t >= 1f) _member.set(_on, _to);
        else _member.set(_on, _member.lerp(_from, _to, Eased(t)));
    }
}
