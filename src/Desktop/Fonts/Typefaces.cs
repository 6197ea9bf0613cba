using SkiaSharp;

namespace NumberIsles.Desktop.Fonts;

/// <summary>The two typefaces every picture and label uses, found once.</summary>
public sealed class Typefaces
{
    public Typefaces(SKTypeface bold, SKTypeface regular, bool fromSystemFile)
    {
        this.bold = bold;
        this.regular = regular;
        this.fromSystemFile = fromSystemFile;
    }

    public SKTypeface bold { get; }
    public SKTypeface regular { get; }
    /// <summary>False when the system has no font and Skia's own default stands in.</summary>
    public bool fromSystemFile { get; }

    /// <summary>True when the typeface can actually draw letters (a bare system may have none).</summary>
    public bool hasGlyphs => bold.GlyphCount > 0;

    public static Typefaces Load()
    {
        // The rasteriser's font manager asks the platform's own matcher (fontconfig, DirectWrite, Core Text).
        var b = Match(SKFontStyle.Bold) ?? FromFile(FontLocator.Find(bold: true));
        var r = Match(SKFontStyle.Normal) ?? FromFile(FontLocator.Find(bold: false));
        if (b != null)
        {
            Debug.Log($"Font: {b.FamilyName}");
            return new Typefaces(b, r ?? b, true);
        }
        Debug.LogWarning("No TrueType font found on this system; using the rasteriser's default typeface.");
        var fallback = SKTypeface.Default;
        return new Typefaces(fallback, r ?? fallback, false);
    }

    // Null when the manager finds nothing that can draw letters (a system without fonts still answers with an empty face).
    private static SKTypeface? Match(SKFontStyle style)
    {
        var face = SKFontManager.Default.MatchFamily("sans-serif", style);
        if (face == null || face.GlyphCount > 0) return face;
        face.Dispose();
        return null;
    }

    private static SKTypeface? FromFile(string? file) => file != null ? SKTypeface.FromFile(file) : null;
}
