namespace NumberIsles.Engine;

/// <summary>Turns a bone: each key is degrees added to the bone's setup rotation.</summary>
public sealed class RotateTimeline : Timeline
{
    private readonly float[] _values;

    /// <summary>A timeline of <paramref name="keyCount"/> keys turning the bone at <paramref name="boneIndex"/>.</summary>
    public RotateTimeline(int boneIndex, int keyCount) : base(keyCount)
    {
        this.boneIndex = boneIndex;
        _values = new float[keyCount];
    }

    /// <summary>The bone this timeline drives.</summary>
    public int boneIndex { get; }
    internal override int propertyId => PropertyId(1, boneIndex);

    /// <summary>Sets key <paramref name="key"/>: at <paramref name="time"/> the setup rotation plus <paramref name="degrees"/>.</summary>
    public RotateTimeline SetKey(int key, float time, float degrees, KeyCurve curve = KeyCurve.Linear)
    {
        SetFrame(key, time, curve);
        _values[key] = degrees;
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        int k = Locate(time, out float p);
        float v = k + 1 < _values.Length ? _values[k] + (_values[k + 1] - _values[k]) * p : _values[k];
        var bone = skeleton.bones[boneIndex];
        float target = bone.data.rotation + v;
        if (alpha >= 1f) { bone.rotation = target; return; }
        // The short way round, so a crossfade never spins a limb.
        float diff = target - bone.rotation;
        diff -= MathF.Floor((diff + 180f) / 360f) * 360f;
        bone.rotation += diff * alpha;
    }
}
