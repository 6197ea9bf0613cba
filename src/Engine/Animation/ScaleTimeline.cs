namespace NumberIsles.Engine;

/// <summary>Scales a bone: each key multiplies the bone's setup scale.</summary>
public sealed class ScaleTimeline : Timeline
{
    private readonly float[] _x, _y;

    public ScaleTimeline(int boneIndex, int keyCount) : base(keyCount)
    {
        this.boneIndex = boneIndex;
        _x = new float[keyCount];
        _y = new float[keyCount];
    }

    public int boneIndex { get; }
    internal override int propertyId => PropertyId(3, boneIndex);

    public ScaleTimeline SetKey(int key, float time, float x, float y, KeyCurve curve = KeyCurve.Linear)
    {
        SetFrame(key, time, curve);
        _x[key] = x;
        _y[key] = y;
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        int k = Locate(time, out float p);
        float x = _x[k], y = _y[k];
        if (k + 1 < _x.Length) { x += (_x[k + 1] - x) * p; y += (_y[k + 1] - y) * p; }
        var bone = skeleton.bones[boneIndex];
        bone.scaleX += (bone.data.scaleX * x - bone.scaleX) * alpha;
        bone.scaleY += (bone.data.scaleY * y - bone.scaleY) * alpha;
    }
}
