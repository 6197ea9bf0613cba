namespace NumberIsles.Engine;

/// <summary>A named set of attachments by (slot, attachment name). Skins can be merged into a new one.</summary>
public sealed class Skin
{
    private readonly Dictionary<SkinKey, Attachment> _attachments = new();

    /// <summary>An empty skin named <paramref name="name"/>.</summary>
    public Skin(string name) { this.name = name; }

    /// <summary>The name skeletons select it by.</summary>
    public string name { get; }
    /// <summary>Attachments by slot and name.</summary>
    public IReadOnlyDictionary<SkinKey, Attachment> attachments => _attachments;

    /// <summary>Puts <paramref name="attachment"/> in the slot under <paramref name="name"/>, replacing one there.</summary>
    public void SetAttachment(int slotIndex, string name, Attachment attachment) => _attachments[new SkinKey(slotIndex, name)] = attachment;

    /// <summary>The attachment under this slot and name, or null.</summary>
    public Attachment? GetAttachment(int slotIndex, string name)
        => _attachments.TryGetValue(new SkinKey(slotIndex, name), out var a) ? a : null;

    /// <summary>Removes the attachment under this slot and name; false when there was none.</summary>
    public bool RemoveAttachment(int slotIndex, string name) => _attachments.Remove(new SkinKey(slotIndex, name));

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin; entries of later skins win.</summary>
    public void AddSkin(Skin? other)
    {
        if (other == null) return;
        foreach (var kv in other._attachments) _attachments[kv.Key] = kv.Value;
    }

    /// <summary>Removes every attachment.</summary>
    public void Clear() => _attachments.Clear();

    /// <summary>Name and size, for log lines.</summary>
    public override string ToString() => $"Skin {name} ({_attachments.Count})";
}
