namespace NumberIsles.Engine;

/// <summary>A bone of a live skeleton: its current local pose and, after an update, its skeleton-to-space matrix.</summary>
public sealed class Bone
{
    internal Matrix3x2 world = Matrix3x2.Identity;

    public Bone(BoneData data, Bone? parent)
    {
        this.data = data;
        this.parent = parent;
        SetToSetupPose();
    }

    public BoneData data { get; }
    public Bone? parent { get; }
    public float x { get; set; }
    public float y { get; set; }
    public float rotation { get; set; }
    public float scaleX { get; set; }
    public float scaleY { get; set; }

    /// <summary>Bone space to skeleton-component space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 worldMatrix => world;

    public Vector2 worldPosition => new(world.M31, world.M32);

    public void SetToSetupPose()
    {
        x = data.x;
        y = data.y;
        rotation = data.rotation;
        scaleX = data.scaleX;
        scaleY = data.scaleY;
    }

    internal Matrix3x2 LocalMatrix()
        => Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(x, y);

    public override string ToString() => data.name;
}
