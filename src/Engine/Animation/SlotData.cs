namespace NumberIsles.Engine;

/// <summary>A slot's setup: the bone it rides on, the attachment it shows at setup (looked up in the skin) and its tint.</summary>
public sealed class SlotData
{
    /// <summary>Setup values of the slot numbered <paramref name="index"/> on <paramref name="bone"/>.</summary>
    public SlotData(int index, string name, BoneData bone)
    {
        this.index = index;
        this.name = name;
        boneData = bone;
    }

    /// <summary>The slot's place in the draw order.</summary>
    public int index { get; }
    /// <summary>The name timelines and skins use.</summary>
    public string name { get; }
    /// <summary>The bone the slot hangs on.</summary>
    public BoneData boneData { get; }
    /// <summary>Name of the attachment shown in the setup pose; null shows nothing.</summary>
    public string? attachmentName { get; set; }
    /// <summary>Setup tint.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The slot's name, for log lines.</summary>
    public override string ToString() => name;
}
