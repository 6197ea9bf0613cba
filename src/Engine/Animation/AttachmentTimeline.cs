namespace NumberIsles.Engine;

/// <summary>Switches what a slot shows; each key holds until the next (null shows nothing).</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] _names;

    public AttachmentTimeline(int slotIndex, int keyCount) : base(keyCount)
    {
        this.slotIndex = slotIndex;
        _names = new string?[keyCount];
    }

    public int slotIndex { get; }
    internal override int propertyId => PropertyId(4, slotIndex);

    public AttachmentTimeline SetKey(int key, float time, string? attachmentName)
    {
        SetFrame(key, time, KeyCurve.Stepped);
        _names[key] = attachmentName;
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // Before the first key the slot keeps what the layers below chose.
        if (time < times[0]) return;
        int k = Locate(time, out _);
        skeleton.slots[slotIndex].pendingName = _names[k];
    }
}
