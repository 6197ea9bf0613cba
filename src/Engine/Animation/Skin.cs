namespace NumberIsles.Engine;

/// <summary>A named set of attachments by (slot, attachment name). Skins can be merged into a new one.</summary>
public sealed class Skin
{
    private readonly Dictionary<SkinKey, Attachment> _attachments = new();

    public Skin(string name) { this.name = name; }

    public string name { get; }
    public IReadOnlyDictionary<SkinKey, Attachment> attachments => _attachments;

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => _attachments[new SkinKey(slotIndex, name)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string name)
        => _attachments.TryGetValue(new SkinKey(slotIndex, name), out var a) ? a : null;

    public bool RemoveAttachment(int slotIndex, string name) => _attachments.Remove(new SkinKey(slotIndex, name));

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin; entries of later skins win.</summary>
    public void AddSkin(Skin? other)
    {
        if (other == null) return;
        foreach (var kv in other._attachments) _attachments[kv.Key] = kv.Value;
    }

    public void Clear() => _attachments.Clear();

    public override string ToString() => $"Skin {name} ({_attachments.Count})";
}
