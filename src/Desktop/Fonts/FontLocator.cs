namespace NumberIsles.Desktop.Fonts;

/// <summary>Finds a TrueType font on this machine: fontconfig on Linux, the usual font folders elsewhere.</summary>
public static class FontLocator
{
    /// <summary>A font file path, or null when none can be found.</summary>
    public static string? Find(bool bold)
    {
        if (OperatingSystem.IsLinux())
        {
            var viaFontconfig = FcMatch(bold ? "sans:bold" : "sans");
            if (viaFontconfig != null) return viaFontconfig;
        }
        foreach (var candidate in Candidates(bold))
            if (File.Exists(candidate)) return candidate;
        return null;
    }

    // Asked of fontconfig in this process (the rasteriser has it loaded already), not of its command-line
    // tool: starting a process costs a fork of the whole game and the process machinery's own libraries.
    private static string? FcMatch(string pattern)
    {
        var file = Fontconfig.MatchFile(pattern);
        // Raster fonts and collections without outlines are of no use to the rasteriser.
        return file != null && File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
            || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
            ? file : null;
    }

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
            yield return "/System/Library/Fonts/Helvetica.ttc";
            yield return "/Library/Fonts/Arial.ttf";
        }
        yield return bold ? "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf" : "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        yield return bold ? "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf" : "/usr/share/fonts/TTF/DejaVuSans.ttf";
        yield return bold ? "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" : "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";
    }
}
