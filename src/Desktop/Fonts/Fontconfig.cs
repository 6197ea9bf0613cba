using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Fonts;

/// <summary>The one question the game asks fontconfig: which font file a pattern such as "sans:bold" resolves to.</summary>
internal static partial class Fontconfig
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0; // FcMatchPattern
    private const int ResultMatch = 0; // FcResultMatch

    // Matching reads fontconfig's configuration and caches; it is done by one thread at a time.
    private static readonly object Gate = new();

    /// <summary>The best match's file, or null when fontconfig is missing or finds nothing.</summary>
    public static string? MatchFile(string pattern)
    {
        try
        {
            lock (Gate) return Match(pattern);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? Match(string pattern)
    {
        var pat = FcNameParse(pattern);
        if (pat == IntPtr.Zero) return null;
        try
        {
            if (FcConfigSubstitute(IntPtr.Zero, pat, MatchPattern) == 0) return null;
            FcDefaultSubstitute(pat);
            var match = FcFontMatch(IntPtr.Zero, pat, out _);
            if (match == IntPtr.Zero) return null;
            try
            {
                return FcPatternGetString(match, "file", 0, out var file) == ResultMatch && file != IntPtr.Zero
                    ? Marshal.PtrToStringUTF8(file)
                    : null;
            }
            finally { FcPatternDestroy(match); }
        }
        finally { FcPatternDestroy(pat); }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string objectName, int n, out IntPtr value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(IntPtr pattern);
}
