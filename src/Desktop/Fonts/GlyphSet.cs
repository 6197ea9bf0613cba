using NumberIsles.Desktop.Raster;
using NumberIsles.Desktop.Rendering;
using SkiaSharp;

namespace NumberIsles.Desktop.Fonts;

/// <summary>One glyph's place in the atlas and its metrics in pixels of its set's size (y down from the baseline).</summary>
public readonly record struct GlyphInfo(float advance, float left, float top, int width, int height, int page, float u0, float v0, float u1, float v1);

/// <summary>
/// The printable characters of a typeface rasterised at one pixel size into the shared atlas, so
/// labels draw from the same texture pages as sprites.
/// </summary>
public sealed class GlyphSet
{
    // Beyond ASCII: the signs number tiles and prices use.
    private const string Extras = "×−÷•…€£°";
    private readonly GlyphInfo[] _ascii = new GlyphInfo[95];
    private readonly Dictionary<char, GlyphInfo> _extras = new();

    public GlyphSet(SKTypeface typeface, int pixelSize, TextureAtlas atlas)
    {
        this.pixelSize = pixelSize;
        using var font = new SKFont(typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        capHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : pixelSize * 0.7f;
        for (int i = 0; i < 95; i++) _ascii[i] = Make(font, (char)(32 + i), atlas);
        foreach (char c in Extras)
            if (typeface.ContainsGlyph(c)) _extras[c] = Make(font, c, atlas);
        fallback = _ascii['?' - 32];
    }

    public int pixelSize { get; }
    public float capHeight { get; }
    private GlyphInfo fallback { get; }

    public GlyphInfo Get(char c)
    {
        if (c >= 32 && c < 127) return _ascii[c - 32];
        if (c == '-' || c == '\u2010') return _ascii['-' - 32];
        return _extras.TryGetValue(c, out var g) ? g : fallback;
    }

    /// <summary>Width of a line in this set's pixels.</summary>
    public float Measure(string text)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += Get(text[i]).advance;
        return w;
    }

    private static GlyphInfo Make(SKFont font, char c, TextureAtlas atlas)
    {
        string s = c.ToString();
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(s, widths, bounds, null);
        float advance = widths[0];
        var b = bounds[0];
        if (b.Width <= 0 || b.Height <= 0) return new GlyphInfo(advance, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        const int pad = 2;
        int w = (int)MathF.Ceiling(b.Width) + 2 * pad, h = (int)MathF.Ceiling(b.Height) + 2 * pad;
        float left = MathF.Floor(b.Left) - pad, top = MathF.Floor(b.Top) - pad;
        var pixels = new byte[w * h * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), (IntPtr)p, w * 4);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                surface.Canvas.Clear(SKColors.Transparent);
                surface.Canvas.DrawText(s, -left, -top, SKTextAlign.Left, font, paint);
                surface.Canvas.Flush();
            }
        }
        if (!atlas.TryAdd(new RasterImage(w, h, pixels), out var slot)) return new GlyphInfo(advance, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        float inv = 1f / atlas.pageSize;
        return new GlyphInfo(advance, left, top, w, h, slot.page, slot.x * inv, slot.y * inv, (slot.x + w) * inv, (slot.y + h) * inv);
    }
}
