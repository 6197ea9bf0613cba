namespace NumberIsles.Engine;

/// <summary>A bone's setup pose: its parent and its position, rotation (degrees) and scale in the parent's space (y up).</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        this.index = index;
        this.name = name;
        this.parent = parent;
    }

    public int index { get; }
    public string name { get; }
    public BoneData? parent { get; }
    public float x { get; set; }
    public float y { get; set; }
    public float rotation { get; set; }
    public float scaleX { get; set; } = 1f;
    public float scaleY { get; set; } = 1f;

    public override string ToString() => name;
}
