/*
 * Finds a font by trying a fixed list of paths, in order of preference, and returning the first
 * that exists on disk. Only existence is tested; the file is not opened.
 */
namespace NumberIsles.Desktop.Fonts;

/// <summary>The usual font files, for a system whose font manager answers with nothing that draws letters.</summary>
public static class FontLocator
{
    /// <summary>A font file path, or null when none can be found.</summary>
    public static string? Find(bool bold)
    {
        foreach (var candidate in Candidates(bold))
            if (File.Exists(candidate)) return candidate;
        return null;
    }

    /// <summary>
    /// Runs lazily, so no path after the first hit is produced.
    /// </summary>
    private static IEnumerable<string> Candidates(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            string dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(dir, bold ? "segoeuib.ttf" : "segoeui.ttf");
            yield return Path.Combine(dir, bold ? "arialbd.ttf" : "arial.ttf");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf";
            // One path for both weights, so a bold request can end with a file not specific to
            // bold.
            yield return "/System/Library/Fonts/Helvetica.ttc";
            yield return "/Library/Fonts/Arial.ttf";
        }
        // Outside the branches above, so Windows and macOS also reach these paths once their own
        // have failed.
        yield return bold ? "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf" : "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        yield return bold ? "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf" : "/usr/share/fonts/TTF/DejaVuSans.ttf";
        yield return bold ? "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" : "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";
    }
}
