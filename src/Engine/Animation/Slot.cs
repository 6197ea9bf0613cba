namespace NumberIsles.Engine;

/// <summary>A slot of a live skeleton: its tint and the attachment it shows now.</summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;
    // What the pose wants shown; resolved through the skins only when it changes.
    internal string? pendingName;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        this.data = data;
        this.bone = bone;
        _skeleton = skeleton;
        color = data.color;
    }

    public SlotData data { get; }
    public Bone bone { get; }
    public Color color { get; set; }
    public string? attachmentName { get; private set; }
    public Attachment? attachment { get; private set; }

    /// <summary>Shows the attachment of that name (skin first, then the default skin); null shows nothing.</summary>
    public void SetAttachment(string? name)
    {
        pendingName = name;
        Resolve(name);
    }

    public void SetToSetupPose()
    {
        color = data.color;
        SetAttachment(data.attachmentName);
    }

    internal void Commit()
    {
        if (!string.Equals(pendingName, attachmentName, StringComparison.Ordinal)) Resolve(pendingName);
    }

    internal void Resolve(string? name)
    {
        attachmentName = name;
        attachment = name == null ? null : _skeleton.GetAttachment(data.index, name);
    }

    public override string ToString() => data.name;
}
