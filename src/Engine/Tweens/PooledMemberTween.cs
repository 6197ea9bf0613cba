namespace NumberIsles.Engine;

/// <summary>
/// A tween that writes one member of an object through a <see cref="TweenMember{TTarget, T}"/> and reads the
/// member's start value on its first update. Each kind keeps its dead tweens for reuse, so tweens started in play
/// make no garbage.
/// </summary>
internal abstract class PooledMemberTween<TSelf, TTarget, T> : Tween
    where TSelf : PooledMemberTween<TSelf, TTarget, T>, new() where TTarget : Object where T : struct
{
    private static readonly Stack<TSelf> Free = new();

    private protected TTarget _on = null!;
    private protected TweenMember<TTarget, T> _member = null!;
    private protected T _from;

    /// <summary>A kept tween (or a new one) started afresh on <paramref name="on"/>'s member.</summary>
    private protected static TSelf Rent(TTarget on, TweenMember<TTarget, T> member, float duration)
    {
        if (!Free.TryPop(out var t)) t = new TSelf();
        t._on = on;
        t._member = member;
        t.Renew(duration, on);
        return t;
    }

    internal sealed override void Recycle()
    {
        _on = null!;
        Free.Push((TSelf)this);
    }

    protected sealed override void Capture() => _from = _member.get(_on);
}
