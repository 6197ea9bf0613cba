/*
 * Animates a struct value through delegates given by the caller. The base class calls Capture
 * once, before the first Apply, so the start is what the getter returns then, not at construction.
 */
namespace NumberIsles.Engine;

/// <summary>Tweens one value of type T from wherever it is at the first update to a fixed end.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _to;
    private T _from;

    public ValueTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp, Object? target = null)
        : base(duration)
    {
        if (getter is null || setter is null)
        {
            // The base constructor has already added this tween to the runner, which would
            // otherwise advance it with null delegates.
            _killed = true;
            throw new ArgumentNullException(getter is null ? nameof(getter) : nameof(setter));
        }
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _to = to;
        _target = target;
    }

    protected override void Capture() => _from = _getter();

    protected override void Apply(float t)
    {
        // Both ends skip easing and blending, so they are written exactly.
        if (t <= 0f) _setter(_from);
        else if (t >= 1f) _setter(_to);
        else _setter(_lerp(_from, _to, Eased(t)));
    }
}
