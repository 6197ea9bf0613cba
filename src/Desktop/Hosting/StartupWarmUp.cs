using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// First-use costs that would otherwise fall on the first frames, paid on workers while the window
/// opens: finding the fonts, the rasteriser's first picture and loading the cipher library the saved
/// progress is read with.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Starts the work and returns the typefaces to come.</summary>
    public static Task<Typefaces> Begin()
    {
        var typefaces = Task.Run(Typefaces.Load);
        _ = typefaces.ContinueWith(t => Quietly(() => RasterWarmUp.Run(t.Result)), TaskContinuationOptions.OnlyOnRanToCompletion);
        _ = Task.Run(() => Quietly(() => SecurePlayerPrefs.Encrypt("warm-up")));
        return typefaces;
    }

    // A warm-up that fails only means the real first use pays the cost; it reports that itself.
    private static void Quietly(Action work)
    {
        try { work(); }
        catch (Exception) { /* the first real use meets and reports the same problem */ }
    }
}
