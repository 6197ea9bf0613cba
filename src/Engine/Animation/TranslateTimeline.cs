namespace NumberIsles.Engine;

/// <summary>Moves a bone: each key is an offset added to the bone's setup position (parent space).</summary>
public sealed class TranslateTimeline(int boneIndex, int keyCount) : BoneVectorTimeline(boneIndex, keyCount)
{
    internal override int propertyId => PropertyId(2, boneIndex);

    /// <summary>Sets key <paramref name="key"/>: at <paramref name="time"/> the setup position plus (x, y).</summary>
    public TranslateTimeline SetKey(int key, float time, float x, float y, KeyCurve curve = KeyCurve.Linear)
    {
        SetPair(key, time, x, y, curve);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Sample(time, out float x, out float y);
        var bone = skeleton.bones[boneIndex];
        bone.x += (bone.data.x + x - bone.x) * alpha;
        bone.y += (bone.data.y + y - bone.y) * alpha;
    }
}
