namespace NumberIsles.Engine;

/// <summary>
/// A picture to draw: vector art (a <see cref="Drawing"/>) or a pixel buffer. Its world size is its
/// pixel size divided by <see cref="pixelsPerUnit"/>; the pivot (0..1, y up) is the point placed at the transform.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, Drawing? drawing, PixelBuffer? pixels, float ppu, Vector2 pivot)
    {
        if (ppu <= 0) throw new ArgumentOutOfRangeException(nameof(ppu), $"Sprite '{name}' needs positive pixels per unit.");
        this.name = name;
        this.drawing = drawing;
        this.pixels = pixels;
        pixelsPerUnit = ppu;
        this.pivot = pivot;
    }

    /// <summary>A sprite of vector art, rasterised by the host at <paramref name="pixelsPerUnit"/>.</summary>
    public static Sprite FromDrawing(Drawing drawing, float pixelsPerUnit = 100f, Vector2? pivot = null)
        => new(drawing.name, drawing, null, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f));

    /// <summary>A sprite of ready pixels.</summary>
    public static Sprite FromPixels(string name, PixelBuffer pixels, float pixelsPerUnit = 100f, Vector2? pivot = null)
        => new(name, null, pixels, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f));

    /// <summary>The name used in log lines and recorded draw calls.</summary>
    public string name { get; }
    /// <summary>The vector art, or null for a pixel sprite.</summary>
    public Drawing? drawing { get; }
    /// <summary>The pixels, or null for a vector sprite.</summary>
    public PixelBuffer? pixels { get; }
    /// <summary>Pixels per world unit; world size is pixel size divided by it.</summary>
    public float pixelsPerUnit { get; }
    /// <summary>The point placed at the object's position, 0..1 from the bottom-left.</summary>
    public Vector2 pivot { get; }

    /// <summary>Size in source pixels (drawing units).</summary>
    public Vector2 pixelSize => drawing != null ? new Vector2(drawing.width, drawing.height) : new Vector2(pixels!.width, pixels.height);

    /// <summary>Size in world units.</summary>
    public Vector2 size => pixelSize / pixelsPerUnit;

    /// <summary>A slot the host may use to find its texture quickly; the runtime never reads it.</summary>
    internal int hostHandle { get; set; } = -1;

    public override string ToString() => $"Sprite {name}";
}
