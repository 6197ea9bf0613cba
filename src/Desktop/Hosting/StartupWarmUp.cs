using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// First-use costs that would otherwise fall on the first frames, and when each is paid, in this order:
/// <list type="number">
/// <item>Before the start check, once the host knows it opens the game's window (<see cref="BeforeStartCheck"/>):
///   the display warm-up's thread makes the process's first X call, connects and loads the GL libraries while the
///   main thread goes on; the start check's question whether a display can be reached (<see cref="DisplayCheck"/>)
///   is answered from that connection.</item>
/// <item>As the window host starts (<see cref="Begin"/>): the fonts are found and the rasteriser's first picture
///   made, on workers, while the world boots and the window opens, unless the glyphs and pictures an earlier run
///   stored let the first frame do without them.</item>
/// <item>Once the first frame is shown (<see cref="AfterFirstFrame"/>, started by the frame driver): the display
///   warm-up lets go of its connection, the window holding its own; the window host then has the fonts found.</item>
/// </list>
/// Each stays because the start-up benchmark shows what it saves (the display warm-up: about a tenth of the time to
/// the first frame).
/// </summary>
public static class StartupWarmUp
{
    /// <summary>Starts the display warm-up; call first thing when the game's window is to open.</summary>
    public static void BeforeStartCheck() => DisplayWarmUp.Begin();

    /// <summary>
    /// Starts the work. The typefaces are found and the rasteriser warmed up only with <paramref name="firstRun"/> (no
    /// glyphs stored by an earlier run): otherwise the first frame is read from what that run stored, needing neither,
    /// and the window finds the typefaces once it is shown.
    /// </summary>
    public static void Begin(TypefaceSource fonts, bool firstRun)
    {
        if (firstRun) _ = fonts.Begin().ContinueWith(t => Quietly(() => RasterWarmUp.Run(fonts)), TaskContinuationOptions.OnlyOnRanToCompletion);
        _ = Task.Run(() => Quietly(() => SecurePlayerPrefs.Encrypt("warm-up")));
    }

    /// <summary>What the window starts once its first frame is shown.</summary>
    public static readonly IReadOnlyList<Action> AfterFirstFrame = new Action[] { DisplayWarmUp.End };

    // A warm-up that fails only means the real first use pays the cost; it reports that itself.
    private static void Quietly(Action work)
    {
        try { work(); }
        catch (Exception) { /* the first real use meets and reports the same problem */ }
    }
}
