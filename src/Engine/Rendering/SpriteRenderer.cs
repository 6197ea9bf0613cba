namespace NumberIsles.Engine;

/// <summary>Draws a sprite at its transform, tinted, optionally flipped, optionally through a material.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture drawn; null draws nothing.</summary>
    public Sprite? sprite { get; set; }
    /// <summary>Tint multiplied into the picture.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Mirrors the picture about the pivot, horizontally.</summary>
    public bool flipX { get; set; }
    /// <summary>Mirrors the picture about the pivot, vertically.</summary>
    public bool flipY { get; set; }
    /// <summary>Material handed to the renderer, or null.</summary>
    public Material? material { get; set; }

    /// <summary>The quad's matrix in world space: the sprite's world size around its pivot, mirrored as flipped.</summary>
    public Matrix3x2 quadMatrix
    {
        get
        {
            if (sprite == null) return Matrix3x2.Identity;
            var size = sprite.size;
            var pivot = sprite.pivot;
            var m = Matrix3x2.CreateScale(size.X, size.Y) * Matrix3x2.CreateTranslation(-pivot.X * size.X, -pivot.Y * size.Y);
            if (flipX || flipY) m *= Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f);
            return m * transform.localToWorldMatrix;
        }
    }

    protected internal override void Draw(IRenderer renderer)
    {
        if (sprite == null || color.a <= 0f) return;
        renderer.DrawQuad(sprite, quadMatrix, UvRect.Full, color, material);
    }
}
