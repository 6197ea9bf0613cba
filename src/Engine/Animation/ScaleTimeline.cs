namespace NumberIsles.Engine;

/// <summary>Scales a bone: each key multiplies the bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, int keyCount) : BoneVectorTimeline(boneIndex, keyCount)
{
    internal override int propertyId => PropertyId(3, boneIndex);

    /// <summary>Sets key <paramref name="key"/>: at <paramref name="time"/> the setup scale times (x, y).</summary>
    public ScaleTimeline SetKey(int key, float time, float x, float y, KeyCurve curve = KeyCurve.Linear)
    {
        SetPair(key, time, x, y, curve);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Sample(time, out float x, out float y);
        var bone = skeleton.bones[boneIndex];
        bone.scaleX += (bone.data.scaleX * x - bone.scaleX) * alpha;
        bone.scaleY += (bone.data.scaleY * y - bone.scaleY) * alpha;
    }
}
