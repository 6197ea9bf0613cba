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

    /// <summary>The slot's setup values.</summary>
    public SlotData data { get; }
    /// <summary>The bone the slot's attachment moves with.</summary>
    public Bone bone { get; }
    /// <summary>Tint of the slot's attachment.</summary>
    public Color color { get; set; }
    /// <summary>Name of the shown attachment, or null.</summary>
    public string? attachmentName { get; private set; }
    /// <summary>The shown attachment, or null.</summary>
    public Attachment? attachment { get; private set; }

    /// <summary>Shows the attachment of that name (skin first, then the default skin); null shows nothing.</summary>
    public void SetAttachment(string? name)
    {
        pendingName = name;
        Resolve(name);
    }

    /// <summary>Puts the slot back to its setup attachment and colour.</summary>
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

    /// <summary>The slot's name, for log lines.</summary>
    public override string ToString() => data.name;
}
