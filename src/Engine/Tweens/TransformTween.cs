namespace NumberIsles.Engine;

/// <summary>
/// Tweens a transform's scale, world position or local position with no getter or setter to allocate. Kept for
/// reuse once dead, so the tweens a game starts in play make no garbage.
/// </summary>
internal sealed class TransformTween : Tween
{
    internal enum Property : byte { Scale, Position, LocalPosition }

    private static readonly Stack<TransformTween> Free = new();

    private Transform _transform = null!;
    private Property _property;
    private Vector3 _from, _to;

    private TransformTween() { }

    public static Tween Start(Transform transform, Property property, Vector3 to, float duration)
    {
        if (!Free.TryPop(out var t)) t = new TransformTween();
        t._transform = transform;
        t._property = property;
        t._to = to;
        t.Renew(duration, transform);
        return t;
    }

    internal override void Recycle()
    {
        _transform = null!;
        Free.Push(this);
    }

    protected override void Capture() => _from = Read(_transform, _property);

    protected override void Apply(float t)
    {
        var v = t <= 0f ? _from : t >= 1f ? _to : TweenLerp.Vector3(_from, _to, Eased(t));
        Write(_transform, _property, v);
    }

    internal static Vector3 Read(Transform transform, Property property) => property switch
    {
        Property.Scale => transform.localScale,
        Property.Position => transform.position,
        _ => transform.localPosition,
    };

    internal static void Write(Transform transform, Property property, Vector3 v)
    {
        switch (property)
        {
            case Property.Scale: transform.localScale = v; break;
            case Property.Position: transform.position = v; break;
            default: transform.localPosition = v; break;
        }
    }
}
