namespace NumberIsles.Engine;

/// <summary>
/// A sprite placed on its slot's bone: the sprite's pivot goes to (<see cref="x"/>, <see cref="y"/>) in bone space,
/// then it is turned by <see cref="rotation"/> degrees and scaled.
/// </summary>
public sealed class SpriteAttachment : Attachment
{
    /// <summary>A sprite placed in its bone's space.</summary>
    public SpriteAttachment(string name, Sprite sprite, float x = 0f, float y = 0f, float rotation = 0f,
        float scaleX = 1f, float scaleY = 1f, Color? color = null) : base(name)
    {
        this.sprite = sprite;
        this.x = x;
        this.y = y;
        this.rotation = rotation;
        this.scaleX = scaleX;
        this.scaleY = scaleY;
        this.color = color ?? Color.white;
        var size = sprite.size;
        // Done once here so that drawing a frame is two matrix products per slot.
        unitToBone = Matrix3x2.CreateScale(size.X, size.Y)
                     * Matrix3x2.CreateTranslation(-sprite.pivot.X * size.X, -sprite.pivot.Y * size.Y)
                     * Matrix3x2.CreateScale(scaleX, scaleY)
                     * Matrix3x2.CreateRotation(rotation * Mathf.Deg2Rad)
                     * Matrix3x2.CreateTranslation(x, y);
    }

    /// <summary>Shows a vector drawing; <paramref name="pixelsPerUnit"/> drawing units make one skeleton unit.</summary>
    public static SpriteAttachment FromDrawing(string name, Drawing drawing, float pixelsPerUnit, Vector2 pivot,
        float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
        => new(name, Sprite.FromDrawing(drawing, pixelsPerUnit, pivot), x, y, rotation, scaleX, scaleY);

    /// <summary>The picture drawn.</summary>
    public Sprite sprite { get; }
    /// <summary>Horizontal offset in the bone's space.</summary>
    public float x { get; }
    /// <summary>Vertical offset in the bone's space.</summary>
    public float y { get; }
    /// <summary>Rotation in degrees relative to the bone.</summary>
    public float rotation { get; }
    /// <summary>Horizontal scale.</summary>
    public float scaleX { get; }
    /// <summary>Vertical scale.</summary>
    public float scaleY { get; }
    /// <summary>Tint multiplied with the slot's.</summary>
    public Color color { get; }

    /// <summary>Maps the unit square (y up) onto the sprite's place in bone space.</summary>
    public Matrix3x2 unitToBone { get; }
}
