using NumberIsles.Desktop.Raster;
using NumberIsles.Desktop.Rendering;
using SkiaSharp;

namespace NumberIsles.Desktop.Fonts;

/// <summary>One glyph's place in the atlas and its metrics in pixels of its set's size (y down from the baseline).</summary>
public readonly record struct GlyphInfo(float advance, float left, float top, int width, int height, int page, float u0, float v0, float u1, float v1);

/// <summary>
/// The printable characters of a typeface rasterised at one pixel size into the shared atlas, so
/// labels draw from the same texture pages as sprites. Each glyph's texels hold its coverage in red and,
/// in green, the distance outside its edge (0 at the edge, 1 at <see cref="spread"/> pixels), so one quad
/// draws both the letter and an outline of any width up to the spread.
/// </summary>
public sealed class GlyphSet
{
    // Beyond ASCII: the signs number tiles and prices use.
    private const string Extras = "×−÷•…€£°";
    private readonly GlyphInfo[] _ascii = new GlyphInfo[95];
    private readonly Dictionary<char, GlyphInfo> _extras = new();

    /// <summary>Outlines up to this share of the pixel size fit the distance kept around each glyph.</summary>
    public const float MaxOutline = 0.22f;

    public GlyphSet(SKTypeface typeface, int pixelSize, TextureAtlas atlas)
    {
        this.pixelSize = pixelSize;
        spread = (int)MathF.Ceiling(MaxOutline * pixelSize) + 1;
        using var font = new SKFont(typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        capHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : pixelSize * 0.7f;
        for (int i = 0; i < 95; i++) _ascii[i] = Make(font, (char)(32 + i), atlas, spread);
        foreach (char c in Extras)
            if (typeface.ContainsGlyph(c)) _extras[c] = Make(font, c, atlas, spread);
        fallback = _ascii['?' - 32];
    }

    public int pixelSize { get; }
    /// <summary>Pixels of distance outside the edges that the green channel covers.</summary>
    public int spread { get; }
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

    private static GlyphInfo Make(SKFont font, char c, TextureAtlas atlas, int spread)
    {
        string s = c.ToString();
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(s, widths, bounds, null);
        float advance = widths[0];
        var b = bounds[0];
        if (b.Width <= 0 || b.Height <= 0) return new GlyphInfo(advance, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        int pad = spread + 1;
        int w = (int)MathF.Ceiling(b.Width) + 2 * pad, h = (int)MathF.Ceiling(b.Height) + 2 * pad;
        float left = MathF.Floor(b.Left) - pad, top = MathF.Floor(b.Top) - pad;
        var coverage = new byte[w * h];
        unsafe
        {
            fixed (byte* p = coverage)
            {
                using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul), (IntPtr)p, w);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                surface.Canvas.Clear(SKColors.Transparent);
                surface.Canvas.DrawText(s, -left, -top, SKTextAlign.Left, font, paint);
                surface.Canvas.Flush();
            }
        }
        var distance = EdgeDistance.Outside(coverage, w, h);
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < coverage.Length; i++)
        {
            pixels[4 * i] = coverage[i];
            pixels[4 * i + 1] = (byte)(MathF.Min(distance[i] / spread, 1f) * 255f + 0.5f);
            pixels[4 * i + 3] = 255;
        }
        if (!atlas.TryAdd(new RasterImage(w, h, pixels), out var slot)) return new GlyphInfo(advance, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        // The quad leaves out the outermost texels, so filtering never reaches the atlas padding next to them.
        float inv = 1f / atlas.pageSize;
        return new GlyphInfo(advance, left + 1, top + 1, w - 2, h - 2, slot.page,
            (slot.x + 1) * inv, (slot.y + 1) * inv, (slot.x + w - 1) * inv, (slot.y + h - 1) * inv);
    }
}
