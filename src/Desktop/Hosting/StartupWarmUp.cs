using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// First-use costs that would otherwise fall on the first frames, and when each is paid: finding the fonts and
/// the rasteriser's first picture on workers while the window opens (<see cref="Begin"/>), and what waits for the
/// first frame to be shown (<see cref="AfterFirstFrame"/>).
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Starts the work and returns the typefaces to come.</summary>
    public static Task<Typefaces> Begin()
    {
        var typefaces = Task.Run(Typefaces.Load);
        _ = typefaces.ContinueWith(t => Quietly(() => RasterWarmUp.Run(t.Result)), TaskContinuationOptions.OnlyOnRanToCompletion);
        return typefaces;
    }

    /// <summary>What the window starts once its first frame is shown, so start-up does not share the processor with it.</summary>
    public static readonly IReadOnlyList<Action> AfterFirstFrame = new Action[]
    {
        DisplayWarmUp.End,
    };

    // A warm-up that fails only means the real first use pays the cost; it reports that itself.
    private static void Quietly(Action work)
    {
        try { work(); }
        catch (Exception) { /* the first real use meets and reports the same problem */ }
    }
}
