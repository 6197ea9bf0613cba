namespace NumberIsles.Engine;

/// <summary>How a shape is filled and outlined. A gradient, when set, replaces the fill colour.</summary>
public sealed record Paint
{
    public static readonly Paint None = new();

    public Color? fill { get; init; }
    public Gradient? gradient { get; init; }
    public Color? stroke { get; init; }
    public float strokeWidth { get; init; }
    /// <summary>Opacity of the whole shape, 0..1.</summary>
    public float opacity { get; init; } = 1f;
    /// <summary>Blur radius in drawing units for soft shadows and glows; 0 for none.</summary>
    public float blur { get; init; }

    public static Paint Fill(Color c) => new() { fill = c };
    public static Paint Stroke(Color c, float width) => new() { stroke = c, strokeWidth = width };
    public static Paint FillStroke(Color fill, Color stroke, float width) => new() { fill = fill, stroke = stroke, strokeWidth = width };
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) => new() { gradient = new Gradient(GradientKind.Linear, from, to, start, end, 0f) };
    public static Paint Radial(Color inner, Color outer, Vector2 centre, float radius) => new() { gradient = new Gradient(GradientKind.Radial, inner, outer, centre, centre, radius) };

    public Paint WithStroke(Color c, float width) => this with { stroke = c, strokeWidth = width };
}
