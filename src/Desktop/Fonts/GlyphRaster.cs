using System.Buffers;
using NumberIsles.Desktop.Raster;
using SkiaSharp;

namespace NumberIsles.Desktop.Fonts;

/// <summary>
/// The glyphs of one pixel size rasterised into plain images, with their metrics: the slow part of making a
/// <see cref="GlyphSet"/>, safe to run on a worker because it touches no texture.
/// </summary>
public sealed class GlyphRaster
{
    /// <summary>Outlines up to this share of the pixel size fit the distance kept around each glyph.</summary>
    public const float MaxOutline = 0.22f;

    // Beyond ASCII: the signs number tiles and prices use, and the dash of explaining lines.
    internal const string Extras = "×−÷•…€£°—";

    /// <summary>One glyph: its advance, the top-left of its image from the pen on the baseline, and the image (null when blank).</summary>
    public readonly record struct Glyph(char c, float advance, float left, float top, RasterImage? image);

    private GlyphRaster(int pixelSize, int spread, float capHeight, List<Glyph> glyphs)
    {
        this.pixelSize = pixelSize;
        this.spread = spread;
        this.capHeight = capHeight;
        this.glyphs = glyphs;
    }

    /// <summary>A set read back from where it was kept (see <see cref="GlyphCache"/>).</summary>
    internal static GlyphRaster Of(int pixelSize, int spread, float capHeight, List<Glyph> glyphs) => new(pixelSize, spread, capHeight, glyphs);

    public int pixelSize { get; }
    public int spread { get; }
    public float capHeight { get; }
    public IReadOnlyList<Glyph> glyphs { get; }

    /// <summary>The printable ASCII characters (in order) and the extras the typeface has.</summary>
    public static GlyphRaster Make(SKTypeface typeface, int pixelSize)
    {
        int spread = (int)MathF.Ceiling(MaxOutline * pixelSize) + 1;
        using var font = new SKFont(typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float capHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : pixelSize * 0.7f;
        var glyphs = new List<Glyph>(95 + Extras.Length);
        for (int i = 0; i < 95; i++) glyphs.Add(Draw(font, (char)(32 + i), spread));
        foreach (char c in Extras)
            if (typeface.ContainsGlyph(c)) glyphs.Add(Draw(font, c, spread));
        return new GlyphRaster(pixelSize, spread, capHeight, glyphs);
    }

    // Red is the letter's coverage, green the distance outside its edge over the spread, so one quad can draw both.
    private static Glyph Draw(SKFont font, char c, int spread)
    {
        string s = c.ToString();
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(s, widths, bounds, null);
        float advance = widths[0];
        var b = bounds[0];
        if (b.Width <= 0 || b.Height <= 0) return new Glyph(c, advance, 0, 0, null);
        int pad = spread + 1;
        int w = (int)MathF.Ceiling(b.Width) + 2 * pad, h = (int)MathF.Ceiling(b.Height) + 2 * pad;
        float left = MathF.Floor(b.Left) - pad, top = MathF.Floor(b.Top) - pad;
        int n = w * h;
        // Scratch from the pool: a set draws a hundred glyphs, and fresh buffers this size would stay on the heap.
        var coverage = ArrayPool<byte>.Shared.Rent(n);
        var distance = ArrayPool<float>.Shared.Rent(n);
        var image = RasterImage.Native(w, h);
        var pixels = image.pixels;
        try
        {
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
            EdgeDistance.Outside(coverage.AsSpan(0, n), w, h, distance);
            for (int i = 0; i < n; i++)
            {
                pixels[4 * i] = coverage[i];
                pixels[4 * i + 1] = (byte)(MathF.Min(distance[i] / spread, 1f) * 255f + 0.5f);
                pixels[4 * i + 2] = 0;
                pixels[4 * i + 3] = 255;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(coverage);
            ArrayPool<float>.Shared.Return(distance);
        }
        return new Glyph(c, advance, left, top, image);
    }
}
