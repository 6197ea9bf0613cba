namespace NumberIsles.Engine;

/// <summary>A slot's setup: the bone it rides on, the attachment it shows at setup (looked up in the skin) and its tint.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        this.index = index;
        this.name = name;
        boneData = bone;
    }

    public int index { get; }
    public string name { get; }
    public BoneData boneData { get; }
    /// <summary>Name of the attachment shown in the setup pose; null shows nothing.</summary>
    public string? attachmentName { get; set; }
    public Color color { get; set; } = Color.white;

    public override string ToString() => name;
}
