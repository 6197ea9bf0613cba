namespace NumberIsles.Engine;

/// <summary>
/// An interface picture, or a flat rectangle of <see cref="Graphic.color"/> when it has no sprite.
/// A filled image shows only <see cref="fillAmount"/> of itself, cut along <see cref="fillMethod"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;
    // Room for a full radial fan: centre, start, four corners, end.
    private readonly Vector2[] _points = new Vector2[8];
    private readonly Vector2[] _uvs = new Vector2[8];

    /// <summary>The picture drawn; null draws a plain rectangle in the colour.</summary>
    public Sprite? sprite { get; set; }
    /// <summary>Material handed to the renderer, or null.</summary>
    public Material? material { get; set; }
    /// <summary>Whether the image is drawn whole or partly filled.</summary>
    public ImageType type { get; set; } = ImageType.Simple;
    /// <summary>How a filled image hides its unfilled part.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Where the fill starts; see <see cref="FillMethod"/> for each method's origins.</summary>
    public int fillOrigin { get; set; }
    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool fillClockwise { get; set; } = true;
    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount { get => _fill; set => _fill = Mathf.Clamp01(value); }
    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    protected internal override void OnDraw(IRenderer renderer)
    {
        var tint = drawColor;
        if (tint.a <= 0f) return;
        var m = rectTransform.canvasMatrix;
        if (preserveAspect && sprite != null) m = AspectFit(m) * m;

        if (type == ImageType.Simple || _fill >= 1f)
        {
            Quad(renderer, m, UvRect.Full, tint);
            return;
        }
        if (_fill <= 0f) return;

        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                Quad(renderer, m, fillOrigin == 1 ? new UvRect(1f - _fill, 0f, _fill, 1f) : new UvRect(0f, 0f, _fill, 1f), tint);
                break;
            case FillMethod.Vertical:
                Quad(renderer, m, fillOrigin == 1 ? new UvRect(0f, 1f - _fill, 1f, _fill) : new UvRect(0f, 0f, 1f, _fill), tint);
                break;
            default:
                int n = RadialFan.Build(_fill, fillOrigin, fillClockwise, _uvs);
                for (int i = 0; i < n; i++) _points[i] = Vector2.Transform(_uvs[i], m);
                renderer.DrawPolygon(sprite, _points.AsSpan(0, n), _uvs.AsSpan(0, n), tint, material);
                break;
        }
    }

    // The part of the unit square is drawn as that part of the quad, showing the same part of the sprite.
    private void Quad(IRenderer renderer, in Matrix3x2 m, in UvRect part, Color tint)
    {
        var q = Matrix3x2.CreateScale(part.w, part.h) * Matrix3x2.CreateTranslation(part.x, part.y) * m;
        if (sprite != null) renderer.DrawQuad(sprite, q, part, tint, material);
        else renderer.DrawRect(q, tint);
    }

    private Matrix3x2 AspectFit(in Matrix3x2 m)
    {
        float w = new Vector2(m.M11, m.M12).Length(), h = new Vector2(m.M21, m.M22).Length();
        var px = sprite!.pixelSize;
        if (w <= 0f || h <= 0f || px.X <= 0f || px.Y <= 0f) return Matrix3x2.Identity;
        float rectAspect = w / h, spriteAspect = px.X / px.Y;
        float fw = 1f, fh = 1f;
        if (spriteAspect > rectAspect) fh = rectAspect / spriteAspect;
        else fw = spriteAspect / rectAspect;
        return Matrix3x2.CreateScale(fw, fh) * Matrix3x2.CreateTranslation((1f - fw) * 0.5f, (1f - fh) * 0.5f);
    }
}
