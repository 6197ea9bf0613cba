namespace NumberIsles.Engine;

/// <summary>
/// Shakes a transform's scale or local position about the value it had when the shake started: it passes through a
/// set of random offsets, each roughly opposite the last, and comes back exactly to the start value at the end.
/// Kept for reuse once dead, its offsets buffer with it.
/// </summary>
internal sealed class ShakeTween : PooledMemberTween<ShakeTween, Transform, Vector3>
{
    private Vector3[] _offsets = new Vector3[12];
    private int _count;

    public static Tween Start(Transform transform, TweenMember<Transform, Vector3> member, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var t = Rent(transform, member, duration);
        t._ease = Ease.Linear;
        t.BuildOffsets(strength, vibrato, randomness, fadeOut);
        return t;
    }

    protected override void Apply(float t)
    {
        if (t <= 0f || t >= 1f) { _member.set(_on, _from); return; }
        float p = Mathf.Clamp01(Eased(t)) * (_count - 1);
        int i = Math.Min((int)p, _count - 2);
        float f = p - i;
        _member.set(_on, _from + _offsets[i] * (1f - f) + _offsets[i + 1] * f);
    }

    /// <summary>Offsets at evenly spaced times; the first and last are zero so the shake starts and ends at rest.</summary>
    private void BuildOffsets(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int shakes = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * _duration));
        _count = shakes + 2;
        if (_offsets.Length < _count) _offsets = new Vector3[_count];
        _offsets[0] = _offsets[_count - 1] = Vector3.Zero;
        randomness = Mathf.Clamp(randomness, 0f, 180f);
        float angle = Random.Range(0f, 360f);
        bool depth = strength.Z != 0f;
        for (int i = 1; i <= shakes; i++)
        {
            if (i > 1) angle += 180f + Random.Range(-randomness, randomness);
            float tilt = depth ? Random.Range(-45f, 45f) * Mathf.Deg2Rad : 0f;
            float a = angle * Mathf.Deg2Rad;
            var dir = new Vector3(MathF.Cos(a) * MathF.Cos(tilt), MathF.Sin(a) * MathF.Cos(tilt), MathF.Sin(tilt));
            float reach = fadeOut ? (shakes - i + 1) / (float)shakes : 1f;
            _offsets[i] = dir * strength * reach;
        }
    }
}
