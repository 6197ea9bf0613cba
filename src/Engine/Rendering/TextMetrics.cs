namespace NumberIsles.Engine;

/// <summary>
/// Widths of text lines as the host's font lays them out, so layout code and tests can tell whether a label
/// fits its box or meets another. The advances are those of the bold sans the host uses (DejaVu Sans Bold),
/// the widest of the fonts it finds on the desktops it runs on, so a line that fits here fits in the window.
/// </summary>
public static class TextMetrics
{
    /// <summary>Advance of each printable ASCII character (space to tilde) in thousandths of the font size.</summary>
    private static readonly short[] Ascii =
    {
        348, 456, 521, 838, 696, 1002, 872, 306, 457, 457, 523, 838, 380, 415, 380, 365,
        696, 696, 696, 696, 696, 696, 696, 696, 696, 696, 400, 400, 838, 838, 838, 580,
        1000, 774, 762, 734, 830, 683, 683, 821, 837, 372, 372, 775, 637, 995, 837, 850,
        733, 850, 770, 720, 682, 812, 774, 1103, 771, 724, 725, 457, 365, 457, 838, 500,
        500, 675, 716, 593, 716, 678, 435, 716, 712, 343, 343, 665, 343, 1042, 712, 687,
        716, 716, 493, 595, 478, 712, 652, 924, 645, 652, 582, 712, 365, 712, 838,
    };

    /// <summary>Advance of anything else (signs such as × and −, or a stand-in glyph): as wide as the widest letter.</summary>
    private const short Other = 1000;

    /// <summary>Height of a capital letter or digit, in font sizes: the part of a line that sits around its middle.</summary>
    public const float CapHeight = 0.73f;

    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="size"/> (the font size), in the same units.</summary>
    public static float Width(string text, float size)
    {
        int thousandths = 0;
        for (int i = 0; i < text.Length; i++) thousandths += Advance(text[i]);
        return thousandths * size / 1000f;
    }

    /// <summary>Advance of one character in thousandths of the font size, as <see cref="Width"/> counts it.</summary>
    public static int Advance(char c) => c >= ' ' && c <= '~' ? Ascii[c - ' '] : Other;
}
