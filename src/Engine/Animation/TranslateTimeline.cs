namespace NumberIsles.Engine;

/// <summary>Moves a bone: each key is an offset added to the bone's setup position (parent space).</summary>
public sealed class TranslateTimeline : Timeline
{
    private readonly float[] _x, _y;

    public TranslateTimeline(int boneIndex, int keyCount) : base(keyCount)
    {
        this.boneIndex = boneIndex;
        _x = new float[keyCount];
        _y = new float[keyCount];
    }

    public int boneIndex { get; }
    internal override int propertyId => PropertyId(2, boneIndex);

    public TranslateTimeline SetKey(int key, float time, float x, float y, KeyCurve curve = KeyCurve.Linear)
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
        bone.x += (bone.data.x + x - bone.x) * alpha;
        bone.y += (bone.data.y + y - bone.y) * alpha;
    }
}
