using NumberIsles.Desktop.Fonts;
using Raylib_cs;

namespace NumberIsles.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    // Pixel sizes glyphs are rasterised at; a label uses the smallest that is at least as big as it is seen.
    private static readonly int[] GlyphSizes = { 14, 20, 28, 40, 56, 80, 112, 160 };
    private readonly Dictionary<int, GlyphSet> _glyphSets = new();

    // Directions of the outline copies: enough that a thick outline stays round.
    private static readonly Vector2[] Outline8 = Ring(8);
    private static readonly Vector2[] Outline16 = Ring(16);

    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || (color.a <= 0f && outline.a <= 0f)) return;
        float scale = MathF.Sqrt(MathF.Abs(transform.M11 * transform.M22 - transform.M12 * transform.M21));
        float pixels = size * scale * _pixelsPerUnit;
        if (pixels < 1f) return;
        if (!_typefaces.hasGlyphs) { DrawTextFallback(text, transform, size, color, align); return; }
        var set = GlyphSetFor(pixels);
        float k = size / set.pixelSize;
        float width = set.Measure(text) * k;
        float start = align switch { TextAlign.Center => -width / 2f, TextAlign.Right => -width, _ => 0f };
        // The anchor is the line's vertical middle: the baseline sits half a capital's height below it.
        float baseline = -set.capHeight * k / 2f;
        var m = transform * _toPixels;
        if (outline.a > 0f && outlineWidth > 0f)
        {
            var ring = outlineWidth * scale * _pixelsPerUnit > 2.5f ? Outline16 : Outline8;
            for (int r = 0; r < ring.Length; r++)
                Line(set, text, start + ring[r].X * outlineWidth, baseline + ring[r].Y * outlineWidth, k, m, outline);
        }
        if (color.a > 0f) Line(set, text, start, baseline, k, m, color);
    }

    /// <summary>Width of a label in space units, as <see cref="DrawText"/> would lay it out.</summary>
    public float MeasureText(string text, float size)
    {
        if (!_typefaces.hasGlyphs) return Raylib.MeasureText(text, (int)size);
        var set = GlyphSetFor(size * _pixelsPerUnit);
        return set.Measure(text) * size / set.pixelSize;
    }

    private void Line(GlyphSet set, string text, float x, float y, float k, in Matrix3x2 toPixels, Color color)
    {
        float pen = x;
        for (int i = 0; i < text.Length; i++)
        {
            var g = set.Get(text[i]);
            if (g.width > 0)
            {
                // The glyph's box in label space (y up, baseline at y).
                var box = new Matrix3x2(g.width * k, 0, 0, g.height * k, pen + g.left * k, y - (g.top + g.height) * k);
                Emit(_atlas.PageTexture(g.page), box * toPixels, g.u0, g.v0, g.u1, g.v1, color);
            }
            pen += g.advance * k;
        }
    }

    private GlyphSet GlyphSetFor(float pixels)
    {
        int size = GlyphSizes[^1];
        for (int i = 0; i < GlyphSizes.Length; i++)
            if (GlyphSizes[i] >= pixels * 0.95f) { size = GlyphSizes[i]; break; }
        if (!_glyphSets.TryGetValue(size, out var set))
        {
            set = new GlyphSet(_typefaces.bold, size, _atlas);
            _glyphSets[size] = set;
        }
        return set;
    }

    // Last resort when the machine has no usable font: raylib's own, upright and unrotated.
    private void DrawTextFallback(string text, in Matrix3x2 transform, float size, Color color, TextAlign align)
    {
        var at = Vector2.Transform(Vector2.Zero, transform * _toPixels);
        float scale = MathF.Sqrt(MathF.Abs(transform.M11 * transform.M22 - transform.M12 * transform.M21));
        float px = size * scale * _pixelsPerUnit;
        var font = Raylib.GetFontDefault();
        var measure = Raylib.MeasureTextEx(font, text, px, px / 10f);
        float dx = align switch { TextAlign.Center => measure.X / 2f, TextAlign.Right => measure.X, _ => 0f };
        Raylib.EndBlendMode();
        Raylib.DrawTextEx(font, text, new Vector2(at.X - dx, at.Y - measure.Y / 2f), px, px / 10f,
            new Raylib_cs.Color(Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a)));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _texture = 0;
    }

    private static Vector2[] Ring(int n)
    {
        var r = new Vector2[n];
        for (int i = 0; i < n; i++) r[i] = new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n));
        return r;
    }
}
