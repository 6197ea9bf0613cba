namespace NumberIsles.Engine;

/// <summary>Keys of a two-number bone property (an offset or a scale), interpolated pairwise.</summary>
public abstract class BoneVectorTimeline : Timeline
{
    private readonly float[] _x, _y;

    /// <summary>A timeline of <paramref name="keyCount"/> keys driving the bone at <paramref name="boneIndex"/>.</summary>
    protected BoneVectorTimeline(int boneIndex, int keyCount) : base(keyCount)
    {
        this.boneIndex = boneIndex;
        _x = new float[keyCount];
        _y = new float[keyCount];
    }

    /// <summary>The bone this timeline drives.</summary>
    public int boneIndex { get; }

    /// <summary>Stores a key's time, curve and pair of values.</summary>
    protected void SetPair(int key, float time, float x, float y, KeyCurve curve)
    {
        SetFrame(key, time, curve);
        _x[key] = x;
        _y[key] = y;
    }

    /// <summary>The pair of values at <paramref name="time"/>, between the keys around it.</summary>
    protected void Sample(float time, out float x, out float y)
    {
        int k = Locate(time, out float p);
        x = _x[k];
        y = _y[k];
        if (k + 1 < _x.Length) { x += (_x[k + 1] - x) * p; y += (_y[k + 1] - y) * p; }
    }
}
