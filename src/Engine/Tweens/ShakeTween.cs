namespace NumberIsles.Engine;

/// <summary>
/// Shakes a Vector3 about the value it had when the shake started: it passes through a set of random
/// offsets, each roughly opposite the last, and comes back exactly to the start value at the end.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _offsets;
    private Vector3 _from;

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, Object target)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _target = target;
        _ease = Ease.Linear;
        _offsets = BuildOffsets(_duration, strength, vibrato, randomness, fadeOut);
    }

    protected override void Capture() => _from = _getter();

    protected override void Apply(float t)
    {
        if (t <= 0f || t >= 1f) { _setter(_from); return; }
        float p = Mathf.Clamp01(Eased(t)) * (_offsets.Length - 1);
        int i = Math.Min((int)p, _offsets.Length - 2);
        float f = p - i;
        _setter(_from + _offsets[i] * (1f - f) + _offsets[i + 1] * f);
    }

    /// <summary>Offsets at evenly spaced times; the first and last are zero so the shake starts and ends at rest.</summary>
    private static Vector3[] BuildOffsets(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int shakes = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        var offsets = new Vector3[shakes + 2];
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
            offsets[i] = dir * strength * reach;
        }
        return offsets;
    }
}
