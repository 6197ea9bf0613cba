using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Frames;
using NumberIsles.Desktop.Rendering;
using Raylib_cs;

namespace NumberIsles.Desktop.Hosting;

/// <summary>The windowed game: the world booted on a worker while the window opens, then frames driven until the window closes.</summary>
public sealed class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Number Isles";
    // Frames run before the window shows anything: the first scene is built in one and started in the next.
    private const int BootSteps = 2;

    /// <summary>The data folder's folder of glyphs kept between runs.</summary>
    public const string GlyphFolder = "glyphs";

    /// <summary>The data folder's folder of the first frames' pictures kept between runs.</summary>
    public const string PictureFolder = "pictures";

    private readonly HostOptions _options;
    private readonly HostBoot _boot;
    private bool _quit;

    public WindowHost(HostOptions options, HostBoot boot)
    {
        _options = options;
        _boot = boot;
    }

    public int Run()
    {
        var fonts = new Fonts.TypefaceSource();
        string glyphs = Path.Combine(Path.GetFullPath(_options.dataDir ?? Application.persistentDataPath), GlyphFolder);
        StartupWarmUp.Begin(fonts, firstRun: !Fonts.GlyphCache.TypefaceNamed(glyphs));
        // The world is set up, its first scene built and started, and the pictures of its first frame sent to the
        // rasteriser, while the window opens: on a thread of its own, as the pool's workers are taken by the warm-ups
        // and the first frame waits for the world. Everything but the window is made there, so the window starts
        // opening at once. The runtime belongs to whichever thread drives it, one at a time: from the first frame on,
        // this one.
        var world = OnOwnThread("World boot", () =>
        {
            var signals = new QuitSignals();
            var audio = new WindowAudio();
            var surface = new WindowSurface();
            GameSounds.onlyWithDevice = true; // no device: nothing made or loaded
            var log = HostSetup.Apply(_options, _boot);
            var renderer = new RaylibRenderer(fonts)
            {
                glyphCache = Fonts.GlyphCache.Open(glyphs, fonts),
                pictureCache = new Raster.PictureCache(Path.Combine(Path.GetDirectoryName(glyphs)!, PictureFolder)),
            };
            // Only the pictures of the first frames are kept: what play meets later is drawn as it comes, never written.
            var driver = new FrameDriver(surface, renderer,
                [audio.Open, .. _boot.backgroundWork, .. StartupWarmUp.AfterFirstFrame, () => fonts.Begin(), () => StopStoringPictures(renderer)]);
            driver.Prepare(BootSteps, DefaultWidth, DefaultHeight);
            return new Booted(signals, audio, surface, log, driver);
        });
        bool open = WindowSurface.Open(DefaultWidth, DefaultHeight, Title);
        var (signals, audio, surface, log, driver) = world.GetAwaiter().GetResult();
        using var quitSignals = signals;
        var renderer = (RaylibRenderer)driver.renderer;
        if (!open)
        {
            renderer.Dispose();
            HostSetup.Shutdown(log);
            Console.Error.WriteLine("error: the window could not be opened (is there a display?).");
            return ExitCodes.Unavailable;
        }
        // raylib's own F12 picture goes into the data folder, never the folder the game was started from.
        LibraryCapture.KeepInDataFolder(Application.persistentDataPath);
        var placement = Shell.WindowKeeper.Restore();
        surface.placement = placement;
        driver.Attach(audio);
        Bench.StartupMarks.AttachTo(driver);
        Bench.CrowdMeasure.AttachTo(driver);
        Application.quitter = () => _quit = true;
        int? last = _options.frames ?? (_options.screenshot != null ? 60 : null);
        int exitCode = ExitCodes.Ok;
        try
        {
            while (!_quit && !signals.requested && !Raylib.WindowShouldClose() && !driver.observed)
            {
                bool capture = _options.screenshot != null && driver.frames >= last;
                if (!driver.Frame(capture ? _options.screenshot : null).saved && capture) exitCode = ExitCodes.IoError;
                if (capture || (_options.screenshot == null && driver.frames >= last)) break;
            }
        }
        finally
        {
            placement.Save();
            HostSetup.Shutdown(log);
            audio.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    // The first frames' pictures are in: the rest are drawn as play meets them, and the store is tidied on a worker.
    private static void StopStoringPictures(RaylibRenderer renderer)
    {
        var store = renderer.pictureCache;
        renderer.pictureCache = null;
        if (store != null) _ = Task.Run(() => store.Tidy(DateTime.UtcNow));
    }

    // A class rather than a tuple: the thread's code over it is compiled ahead of time, not by the JIT as the window opens.
    private sealed record Booted(QuitSignals signals, WindowAudio audio, WindowSurface surface, FileLogSink? log, FrameDriver driver);

    private static Task<T> OnOwnThread<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        })
        { IsBackground = true, Name = name }.Start();
        return done.Task;
    }
}
