namespace NumberIsles.Engine;

/// <summary>
/// Vector art: an ordered list of filled and stroked shapes on a canvas of <see cref="width"/> × <see cref="height"/>
/// units, y pointing down, origin at the top-left. The host rasterises it at whatever resolution it is seen at.
/// </summary>
public sealed class Drawing
{
    private readonly List<Shape> _shapes = new();

    /// <summary>An empty drawing of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public Drawing(string name, float width, float height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Drawing '{name}' needs a positive size.");
        this.name = name;
        this.width = width;
        this.height = height;
    }

    /// <summary>The name used for the sprites made from it.</summary>
    public string name { get; }
    /// <summary>Width in pixels.</summary>
    public float width { get; }
    /// <summary>Height in pixels.</summary>
    public float height { get; }
    /// <summary>The shapes, drawn in order.</summary>
    public IReadOnlyList<Shape> shapes => _shapes;

    /// <summary>Adds a shape over the others.</summary>
    public Drawing Add(Shape shape) { _shapes.Add(shape); return this; }

    /// <summary>Adds a rectangle with its top-left corner at (x, y), corners rounded by <paramref name="cornerRadius"/>.</summary>
    public Drawing Rect(float x, float y, float w, float h, Paint paint, float cornerRadius = 0f)
        => Add(new RectShape(x, y, w, h, cornerRadius, paint));

    /// <summary>Adds an ellipse centred at (cx, cy).</summary>
    public Drawing Ellipse(float cx, float cy, float rx, float ry, Paint paint)
        => Add(new EllipseShape(cx, cy, rx, ry, paint));

    /// <summary>Adds a circle centred at (cx, cy).</summary>
    public Drawing Circle(float cx, float cy, float r, Paint paint) => Ellipse(cx, cy, r, r, paint);

    /// <summary>Adds a path.</summary>
    public Drawing Path(PathData path, Paint paint) => Add(new PathShape(path, paint));

    /// <summary>Text drawn with the host's font, centred on (x, y) when <paramref name="centered"/>.</summary>
    public Drawing Text(string text, float x, float y, float size, Paint paint, bool centered = true, bool bold = true)
        => Add(new TextShape(text, x, y, size, centered, bold, paint));

    /// <summary>Adds every shape of another drawing, moved, scaled and rotated (degrees about its origin).</summary>
    public Drawing Embed(Drawing other, float dx, float dy, float scale = 1f, float rotation = 0f)
        => Add(new GroupShape(other, dx, dy, scale, rotation));

    public override string ToString() => $"Drawing {name} {width}x{height}";
}
