namespace NumberIsles.Engine;

/// <summary>A bone of a live skeleton: its current local pose and, after an update, its skeleton-to-space matrix.</summary>
public sealed class Bone
{
    internal Matrix3x2 world = Matrix3x2.Identity;

    /// <summary>A posed bone of a skeleton, starting at its setup pose.</summary>
    public Bone(BoneData data, Bone? parent)
    {
        this.data = data;
        this.parent = parent;
        SetToSetupPose();
    }

    /// <summary>The setup values this bone starts from.</summary>
    public BoneData data { get; }
    /// <summary>The bone it hangs from, or null for the root.</summary>
    public Bone? parent { get; }
    /// <summary>Posed x offset in the parent's space.</summary>
    public float x { get; set; }
    /// <summary>Posed y offset in the parent's space.</summary>
    public float y { get; set; }
    /// <summary>Posed rotation in degrees relative to the parent.</summary>
    public float rotation { get; set; }
    /// <summary>Posed horizontal scale.</summary>
    public float scaleX { get; set; }
    /// <summary>Posed vertical scale.</summary>
    public float scaleY { get; set; }

    /// <summary>Bone space to skeleton-component space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 worldMatrix => world;

    /// <summary>Where the bone is in skeleton space after the last world update.</summary>
    public Vector2 worldPosition => new(world.M31, world.M32);

    /// <summary>Puts the bone back to its setup values.</summary>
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

    /// <summary>The bone's name, for log lines.</summary>
    public override string ToString() => data.name;
}
