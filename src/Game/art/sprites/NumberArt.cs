/*
 * Draws the digits as outlined text and the four operation signs as rotated bars, on one canvas
 * size for both. Sign picks length, angle and colour, Cross lays two bars at right angles, and Bar
 * paints the polygon that BarPath computes. Outlines go down before fills in digits and signs
 * alike.
 */
namespace NumberIsles;

/// <summary>
/// The number sprites laid over bridge planks: digits 0–9 then the signs +, −, x, / (ids 10–13).
/// White glyphs with a thick dark outline read on wood, water and grass alike; signs are coloured by operation.
/// </summary>
internal static class NumberArt
{
    public const float Width = 64f;
    public const float Height = 84f;
    private const float Outline = 12f;

    public static readonly Color Plus = Color.Hex("#4ADE6A");
    public static readonly Color Minus = Color.Hex("#FF5A5F");
    public static readonly Color Times = Color.Hex("#FFC53D");
    public static readonly Color Divide = Color.Hex("#4FB3FF");

    public static Drawing Digit(int digit)
    {
        var d = new Drawing("number_" + digit, Width, Height);
        string s = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Outline first, fill on top, so the stroke never eats into the glyph.
        d.Text(s, Width / 2, Height / 2 + 2, 80, Paint.Stroke(Palette.Outline, Outline));
        d.Text(s, Width / 2, Height / 2 + 2, 80, Paint.Fill(Palette.White));
        return d;
    }

    /// <summary>The sign of an operation id 10–13.</summary>
    public static Drawing Sign(int id)
    {
        var d = new Drawing("number_" + id, Width, Height);
        float cx = Width / 2, cy = Height / 2, len = 46, thick = 14;
        switch (id)
        {
            case 10: Cross(d, cx, cy, len, thick, 0f, Plus); break;
            case 11: Bar(d, cx, cy, len, thick, 0f, Minus); break;
            case 12: Cross(d, cx, cy, len * 0.9f, thick, 45f, Times); break;
            // Y grows downwards, so -62 degrees tips the bar's upper end to the right, like a
            // slash. Lying flat, its 46 × 1.25 = 57.5 length plus the outline would not fit the
            // 64-wide canvas.
            case 13: Bar(d, cx, cy, len * 1.25f, thick, -62f, Divide); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), $"No sign has id {id}.");
        }
        return d;
    }

    private static void Cross(Drawing d, float cx, float cy, float len, float thick, float rot, Color c)
    {
        // Both outlines come before both fills; finishing one bar before starting the other would
        // leave a dark line across the first where they meet.
        Bar(d, cx, cy, len, thick, rot, c, outlineOnly: true);
        Bar(d, cx, cy, len, thick, rot + 90, c, outlineOnly: true);
        Bar(d, cx, cy, len, thick, rot, c, fillOnly: true);
        Bar(d, cx, cy, len, thick, rot + 90, c, fillOnly: true);
    }

    private static void Bar(Drawing d, float cx, float cy, float len, float thick, float rot, Color c, bool outlineOnly = false, bool fillOnly = false)
    {
        var bar = BarPath(cx, cy, len, thick, rot);
        if (!fillOnly) d.Path(bar, Paint.Stroke(Palette.Outline, Outline));
        if (!outlineOnly) d.Path(bar, Paint.Fill(c));
        // The highlight's centre moves up the canvas by 14 × 0.18 = 2.52 whatever the rotation, so
        // on an upright bar it slides along the length and not to one side.
        if (!outlineOnly) d.Path(BarPath(cx, cy - thick * 0.18f, len * 0.8f, thick * 0.25f, rot), Paint.Fill(Palette.White.WithAlpha(0.45f)));
    }

    private static PathData BarPath(float cx, float cy, float len, float thick, float rot)
    {
        var (s, co) = MathF.SinCos(rot * Mathf.Deg2Rad);
        // Rotates a corner offset about the centre: at 90 degrees, (23, 7) becomes (-7, 23).
        Vector2 P(float x, float y) => new(cx + x * co - y * s, cy + x * s + y * co);
        float hl = len / 2, ht = thick / 2;
        return PathData.Polygon(P(-hl, -ht), P(hl, -ht), P(hl, ht), P(-hl, ht));
    }
}
