namespace NumberIsles.Engine;

/// <summary>Switches what a slot shows; each key holds until the next (null shows nothing).</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] _names;

    /// <summary>A timeline of <paramref name="keyCount"/> keys switching the attachment of the slot at <paramref name="slotIndex"/>.</summary>
    public AttachmentTimeline(int slotIndex, int keyCount) : base(keyCount)
    {
        this.slotIndex = slotIndex;
        _names = new string?[keyCount];
    }

    /// <summary>The slot this timeline drives.</summary>
    public int slotIndex { get; }
    internal override int propertyId => PropertyId(4, slotIndex);

    /// <summary>Sets key <paramref name="key"/>: from <paramref name="time"/> the slot shows the named attachment (null: none).</summary>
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
