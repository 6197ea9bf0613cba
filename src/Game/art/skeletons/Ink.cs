/*
 * Small paint and colour helpers for the fighter art, which give the drawings one outline style
 * and derive shades from a base colour.
 */
namespace NumberIsles;

/// <summary>Paints of the fighter art: flat fills inside a thick dark outline, and soft highlights on top.</summary>
internal static class Ink
{
    public const float Line = 5f;

    public static Paint Solid(Color fill, float width = Line) => Paint.FillStroke(fill, Palette.Outline, width);
    public static Paint Flat(Color fill) => Paint.Fill(fill);
    public static Paint Shine(float alpha = 0.45f) => Paint.Fill(Palette.White.WithAlpha(alpha));
    public static Paint Shade(float alpha = 0.18f) => Paint.Fill(Palette.Outline.WithAlpha(alpha));
    public static Paint Stroke(Color c, float width) => Paint.Stroke(c, width);
    public static Paint Glow(Color c, float radius) => new() { fill = c, blur = radius };

    /// <summary>
    /// A smaller k gives a darker result, and alpha is kept. Lighter works the other way: a larger
    /// k moves further towards white.
    /// </summary>
    public static Color Darker(Color c, float k = 0.72f) => new(c.r * k, c.g * k, c.b * k, c.a);
    public static Color Lighter(Color c, float k = 0.45f) => Color.Lerp(c, Palette.White, k);

    public static Vector2 V(float x, float y) => new(x, y);
}
