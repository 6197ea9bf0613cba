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
    /// <summary>False when no font file was found and Skia's own default stands in.</summary>
    public bool fromSystemFile { get; }

    /// <summary>True when the typeface can actually draw letters (a bare system may have none).</summary>
    public bool hasGlyphs => bold.GlyphCount > 0;

    public static Typefaces Load()
    {
        var regularLookup = Task.Run(() => FontLocator.Find(bold: false));
        string? boldFile = FontLocator.Find(bold: true);
        string? regularFile = regularLookup.Result ?? boldFile;
        var b = boldFile != null ? SKTypeface.FromFile(boldFile) : null;
        var r = regularFile != null ? SKTypeface.FromFile(regularFile) : null;
        if (b != null)
        {
            Debug.Log($"Font: {boldFile}");
            return new Typefaces(b, r ?? b, true);
        }
        Debug.LogWarning("No TrueType font found on this system; using the rasteriser's default typeface.");
        var fallback = SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
        return new Typefaces(fallback, SKTypeface.FromFamilyName("sans-serif") ?? fallback, false);
    }
}
