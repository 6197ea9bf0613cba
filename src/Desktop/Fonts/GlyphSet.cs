using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Fonts;

/// <summary>One glyph's place in the atlas and its metrics in pixels of its set's size (y down from the baseline).</summary>
public readonly record struct GlyphInfo(float advance, float left, float top, int width, int height, int page, float u0, float v0, float u1, float v1);

/// <summary>
/// The printable characters of a typeface at one pixel size, packed into the shared atlas so labels draw from the
/// same texture pages as sprites. Each glyph's texels hold its coverage in red and, in green, the distance outside
/// its edge (0 at the edge, 1 at <see cref="spread"/> pixels), so one quad draws both the letter and an outline of
/// any width up to the spread.
/// </summary>
public sealed class GlyphSet
{
    private readonly GlyphInfo[] _ascii = new GlyphInfo[95];
    // The handful of characters past ASCII.
    private readonly Dictionary<char, GlyphInfo> _extras = new();

    /// <summary>Packs glyphs rasterised elsewhere (see <see cref="GlyphRaster"/>) into the atlas.</summary>
    public GlyphSet(GlyphRaster raster, TextureAtlas atlas)
    {
        pixelSize = raster.pixelSize;
        spread = raster.spread;
        capHeight = raster.capHeight;
        foreach (var g in raster.glyphs)
        {
            var info = Pack(g, atlas);
            if (g.c >= 32 && g.c < 127) _ascii[g.c - 32] = info;
            else _extras.TryAdd(g.c, info);
        }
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
        if (_extras.TryGetValue(c, out var extra)) return extra;
        // A typeface without these signs still reads right with their plain stand-ins.
        if (c == '\u00f7') return _ascii['/' - 32];
        if (c == '\u2014' || c == '\u2212') return _ascii['-' - 32];
        if (c == '\u00d7') return _ascii['x' - 32];
        return fallback;
    }

    /// <summary>Width of a line in this set's pixels.</summary>
    public float Measure(string text)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += Get(text[i]).advance;
        return w;
    }

    private static GlyphInfo Pack(GlyphRaster.Glyph g, TextureAtlas atlas)
    {
        var img = g.image;
        if (img == null) return Blank(g);
        bool packed = atlas.TryAdd(img, out var slot);
        img.Release();
        if (!packed) return Blank(g);
        // The quad leaves out the outermost texels, so filtering never reaches the atlas padding next to them.
        float du = atlas.uPerTexel, dv = atlas.VPerTexel(slot.page);
        int w = img.width, h = img.height;
        return new GlyphInfo(g.advance, g.left + 1, g.top + 1, w - 2, h - 2, slot.page,
            (slot.x + 1) * du, (slot.y + 1) * dv, (slot.x + w - 1) * du, (slot.y + h - 1) * dv);
    }

    private static GlyphInfo Blank(GlyphRaster.Glyph g) => new(g.advance, 0, 0, 0, 0, 0, 0, 0, 0, 0);
}
