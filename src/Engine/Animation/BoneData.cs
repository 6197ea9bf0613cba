namespace NumberIsles.Engine;

/// <summary>A bone's setup pose: its parent and its position, rotation (degrees) and scale in the parent's space (y up).</summary>
public sealed class BoneData
{
    /// <summary>Setup values of the bone numbered <paramref name="index"/>, under <paramref name="parent"/>.</summary>
    public BoneData(int index, string name, BoneData? parent)
    {
        this.index = index;
        this.name = name;
        this.parent = parent;
    }

    /// <summary>The bone's place in the skeleton, parents before children.</summary>
    public int index { get; }
    /// <summary>The name timelines and lookups use.</summary>
    public string name { get; }
    /// <summary>The bone it hangs from, or null for the root.</summary>
    public BoneData? parent { get; }
    /// <summary>Setup x offset in the parent's space.</summary>
    public float x { get; set; }
    /// <summary>Setup y offset in the parent's space.</summary>
    public float y { get; set; }
    /// <summary>Setup rotation in degrees.</summary>
    public float rotation { get; set; }
    /// <summary>Setup horizontal scale.</summary>
    public float scaleX { get; set; } = 1f;
    /// <summary>Setup vertical scale.</summary>
    public float scaleY { get; set; } = 1f;

    /// <summary>The bone's name, for log lines.</summary>
    public override string ToString() => name;
}
