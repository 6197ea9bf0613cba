namespace NumberIsles.Engine;

/// <summary>How a shape is filled and outlined. A gradient, when set, replaces the fill colour.</summary>
public sealed record Paint
{
    /// <summary>Draws nothing.</summary>
    public static readonly Paint None = new();

    /// <summary>Flat fill colour, or null.</summary>
    public Color? fill { get; init; }
    /// <summary>Gradient fill, or null.</summary>
    public Gradient? gradient { get; init; }
    /// <summary>Outline colour, or null.</summary>
    public Color? stroke { get; init; }
    /// <summary>Outline width in pixels.</summary>
    public float strokeWidth { get; init; }
    /// <summary>Opacity of the whole shape, 0..1.</summary>
    public float opacity { get; init; } = 1f;
    /// <summary>Blur radius in drawing units for soft shadows and glows; 0 for none.</summary>
    public float blur { get; init; }

    /// <summary>A flat fill.</summary>
    public static Paint Fill(Color c) => new() { fill = c };
    /// <summary>An outline only.</summary>
    public static Paint Stroke(Color c, float width) => new() { stroke = c, strokeWidth = width };
    /// <summary>A flat fill with an outline.</summary>
    public static Paint FillStroke(Color fill, Color stroke, float width) => new() { fill = fill, stroke = stroke, strokeWidth = width };
    /// <summary>A fill blending along the line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) => new() { gradient = new Gradient(GradientKind.Linear, from, to, start, end, 0f) };
    /// <summary>A fill blending outwards from <paramref name="centre"/>.</summary>
    public static Paint Radial(Color inner, Color outer, Vector2 centre, float radius) => new() { gradient = new Gradient(GradientKind.Radial, inner, outer, centre, centre, radius) };

    /// <summary>The same paint with an outline.</summary>
    public Paint WithStroke(Color c, float width) => this with { stroke = c, strokeWidth = width };
}
