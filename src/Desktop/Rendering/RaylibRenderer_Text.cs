using NumberIsles.Desktop.Fonts;
using Raylib_cs;

namespace NumberIsles.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    // Pixel sizes glyphs are rasterised at; a label uses the smallest that is at least as big as its font.
    private static readonly int[] GlyphSizes = { 14, 20, 28, 40, 56, 80, 112, 160 };
    private readonly GlyphSet?[] _glyphSets = new GlyphSet?[GlyphSizes.Length];
    // Sizes being rasterised on a worker; until one is packed the nearest set already made stands in.
    private readonly Task<GlyphRaster>?[] _glyphJobs = new Task<GlyphRaster>?[GlyphSizes.Length];

    /// <summary>Glyph sets packed so far (each is one font size).</summary>
    internal int glyphSetCount
    {
        get
        {
            int n = 0;
            foreach (var set in _glyphSets) if (set != null) n++;
            return n;
        }
    }

    private bool _glyphsBroken;

    /// <summary>Where glyph sets are kept between runs (none: each run draws its own).</summary>
    public GlyphCache? glyphCache { get; set; }

    // Whether the typeface draws letters; while it is not found yet, stored glyphs say it did on the last run.
    private bool hasGlyphs => _typefaces.loaded || glyphCache?.typefaceKnown != true ? _typefaces.Get().hasGlyphs : true;

    /// <summary>How many times glyphs were sent to be rasterised at a size.</summary>
    internal int glyphRasterisations { get; private set; }

    public void DrawText(string text, in Matrix3x2 transform, float size, Color color, TextAlign align, Color outline, float outlineWidth)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || (color.a <= 0f && outline.a <= 0f)) return;
        float scale = MathF.Sqrt(MathF.Abs(transform.M11 * transform.M22 - transform.M12 * transform.M21));
        if (size * scale * _pixelsPerUnit < 1f) return;
        // The glyphs are picked by the font size in this space alone: a shake or a scale tween on the label
        // stretches its quads and never asks for glyphs at a new size.
        if (!hasGlyphs || !_text.ok || _glyphsBroken) { DrawTextFallback(text, transform, size, color, align); return; }
        var set = GlyphSetFor(size * _pixelsPerUnit, wait: false);
        if (set == null) { _missing++; return; } // the first glyphs of all are still being rasterised: a frame or two without text
        float k = size / set.pixelSize;
        float width = set.Measure(text) * k;
        float start = align switch { TextAlign.Center => -width / 2f, TextAlign.Right => -width, _ => 0f };
        // The anchor is the line's vertical middle: the baseline sits half a capital's height below it.
        float baseline = -set.capHeight * k / 2f;
        bool outlined = outline.a > 0f && outlineWidth > 0f;
        float a = outlined ? System.Math.Clamp(outline.a, 0f, 1f) : 0f;
        var ring = new Vector4(outline.r * a, outline.g * a, outline.b * a, a);
        float reach = outlined ? MathF.Min(outlineWidth / k / set.spread, 1f) : 0f;
        if (_text.Use(ring, reach)) _texture = 0;
        Line(set, text, start, baseline, k, transform * _toPixels, color);
    }

    /// <summary>Width of a label in space units, as <see cref="DrawText"/> would lay it out.</summary>
    public float MeasureText(string text, float size)
    {
        var set = hasGlyphs && !_glyphsBroken ? GlyphSetFor(size * _pixelsPerUnit, wait: true) : null;
        return set == null ? Raylib.MeasureText(text, (int)size) : set.Measure(text) * size / set.pixelSize;
    }

    // Sprites and rectangles go through raylib's own shader.
    private void EndText()
    {
        if (_text.Stop()) _texture = 0;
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

    // The set for a font size. One not made yet is rasterised on a worker while the nearest one stands in; with none
    // to stand in, null (or, with wait, the set once it is made). Null too when the glyphs could not be made.
    private GlyphSet? GlyphSetFor(float pixels, bool wait)
    {
        int want = SizeIndex(pixels);
        var set = _glyphSets[want];
        if (set != null) return set;
        var job = _glyphJobs[want] ??= Rasterise(want);
        // Finished glyphs are packed at the start of the next frame, not in the middle of drawing one.
        if (job.IsCompleted && wait) return Pack(want);
        for (int d = 1; d < GlyphSizes.Length; d++)
        {
            var near = (want + d < GlyphSizes.Length ? _glyphSets[want + d] : null) ?? (want - d >= 0 ? _glyphSets[want - d] : null);
            if (near != null) return near;
        }
        return wait ? Pack(want) : null;
    }

    private bool GlyphsUnderWay()
    {
        foreach (var job in _glyphJobs) if (job != null) return true;
        return false;
    }

    private static int SizeIndex(float pixels)
    {
        for (int i = 0; i < GlyphSizes.Length; i++)
            if (GlyphSizes[i] >= pixels * 0.95f) return i;
        return GlyphSizes.Length - 1;
    }

    /// <summary>Starts rasterising the glyphs a label of this size would use, without drawing (see <see cref="Foresee"/>).</summary>
    internal void ForeseeText(float size)
    {
        if (!hasGlyphs || _glyphsBroken || size <= 0f) return;
        int want = SizeIndex(size * _pixelsPerUnit);
        if (_glyphSets[want] != null) return;
        _glyphJobs[want] ??= Rasterise(want);
        // A label draws from the nearest set there is until its own is packed; with none at all it is left out.
        if (glyphSetCount == 0) foreseenMissing++;
    }

    // A screenshot waits for the glyphs being rasterised, as for the pictures.
    private void FinishGlyphs()
    {
        for (int i = 0; i < _glyphJobs.Length; i++)
            if (_glyphJobs[i] != null) Pack(i);
    }

    private Task<GlyphRaster> Rasterise(int i)
    {
        glyphRasterisations++;
        var fonts = _typefaces;
        int size = GlyphSizes[i];
        var cache = glyphCache;
        return Task.Run(() => cache != null ? cache.Get(() => fonts.Get().bold, size, writeLater: true) : GlyphRaster.Make(fonts.Get().bold, size));
    }

    // Sets rasterised since the last frame go into the atlas before anything is drawn.
    private void PackFinishedGlyphs()
    {
        // The typeface found is not the one the stored glyphs were drawn with: the sets in use are drawn again.
        if (glyphCache?.TakeChange() == true)
        {
            RedrawGlyphSets();
            RedrawStoredText();
        }
        for (int i = 0; i < _glyphJobs.Length; i++)
            if (_glyphJobs[i] is { IsCompleted: true }) Pack(i);
    }

    private GlyphSet? Pack(int i)
    {
        var job = _glyphJobs[i]!;
        _glyphJobs[i] = null;
        try
        {
            return _glyphSets[i] = new GlyphSet(job.GetAwaiter().GetResult(), _atlas);
        }
        catch (Exception e)
        {
            // Labels go on in raylib's own font rather than asking again every frame.
            _glyphsBroken = true;
            Debug.LogError($"Glyphs at {GlyphSizes[i]} px could not be rasterised: {LogText.Message(e)}");
            return null;
        }
    }

    // The atlas is starting again: the sets in use are rasterised afresh.
    private void ForgetGlyphSets()
    {
        for (int i = 0; i < _glyphSets.Length; i++)
            if (_glyphSets[i] != null) _glyphJobs[i] ??= Rasterise(i);
        Array.Clear(_glyphSets);
    }

    // Every set in use or on its way is drawn again; what is on its way now is dropped when it comes.
    private void RedrawGlyphSets()
    {
        for (int i = 0; i < _glyphSets.Length; i++)
            if (_glyphSets[i] != null || _glyphJobs[i] != null) _glyphJobs[i] = Rasterise(i);
        Array.Clear(_glyphSets);
    }

    private void ClearGlyphSets()
    {
        Array.Clear(_glyphSets);
        Array.Clear(_glyphJobs);
    }

    // Last resort when the machine has no usable font: raylib's own, upright and unrotated.
    private void DrawTextFallback(string text, in Matrix3x2 transform, float size, Color color, TextAlign align)
    {
        EndText();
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
}
