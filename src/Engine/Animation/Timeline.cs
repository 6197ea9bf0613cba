namespace NumberIsles.Engine;

/// <summary>Keys of one animated property over time. Keys must be set in ascending time order.</summary>
public abstract class Timeline
{
    /// <summary>Key times in ascending order.</summary>
    protected readonly float[] times;
    /// <summary>How each key eases towards the next.</summary>
    protected readonly KeyCurve[] curves;

    /// <summary>A timeline of <paramref name="keyCount"/> keys (at least one).</summary>
    protected Timeline(int keyCount)
    {
        if (keyCount < 1) throw new ArgumentOutOfRangeException(nameof(keyCount), "A timeline needs at least one key.");
        times = new float[keyCount];
        curves = new KeyCurve[keyCount];
    }

    /// <summary>Number of keys.</summary>
    public int keyCount => times.Length;
    /// <summary>Time of the last key.</summary>
    public float duration => times[^1];
    /// <summary>Time of key <paramref name="key"/>.</summary>
    public float GetTime(int key) => times[key];

    /// <summary>Identifies the animated property, so that a crossfade knows what both animations drive.</summary>
    internal abstract int propertyId { get; }

    /// <summary>Moves the property towards its value at <paramref name="time"/> by <paramref name="alpha"/> (1: fully).</summary>
    internal abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>Stores a key's time and curve.</summary>
    protected void SetFrame(int key, float time, KeyCurve curve)
    {
        times[key] = time;
        curves[key] = curve;
    }

    /// <summary>The last key at or before <paramref name="time"/> (0 when before the first), and how far towards the next key, eased.</summary>
    protected int Locate(float time, out float percent)
    {
        percent = 0f;
        if (time <= times[0]) return 0;
        int n = times.Length;
        if (time >= times[n - 1]) return n - 1;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        float t = (time - times[lo]) / (times[lo + 1] - times[lo]);
        percent = curves[lo] switch
        {
            KeyCurve.Stepped => 0f,
            KeyCurve.Smooth => t * t * (3f - 2f * t),
            _ => t,
        };
        return lo;
    }

    internal static int PropertyId(int kind, int index) => (kind << 24) | index;
}
