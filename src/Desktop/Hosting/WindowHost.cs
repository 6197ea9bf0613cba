using NumberIsles.Desktop.Audio;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Controls;
using NumberIsles.Desktop.Rendering;
using NumberIsles.Desktop.Fonts;
using Raylib_cs;

namespace NumberIsles.Desktop.Hosting;

/// <summary>The windowed frame loop: input, one runtime step of real time, audio, then the frame drawn letterboxed.</summary>
public sealed class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Number Isles";
    private const int DefaultFrameRate = 60;

    private readonly HostOptions _options;
    private readonly HostBoot _boot;

    public WindowHost(HostOptions options, HostBoot boot)
    {
        _options = options;
        _boot = boot;
    }

    public int Run()
    {
        using var signals = new QuitSignals();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("error: the window could not be opened (is there a display?).");
            return ExitCodes.Unavailable;
        }
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        var log = HostSetup.Apply(_options, _boot);
        // With no device the engine's own silent output keeps sounds in time.
        var audio = RaylibAudio.TryOpen();
        if (audio != null) AudioEngine.SetOutput(audio);
        var renderer = new RaylibRenderer(Typefaces.Load());
        var input = new InputPump();
        Application.quitter = () => _quit = true;
        int appliedRate = 0;
        int frame = 0;
        int? lastFrame = _options.frames ?? (_options.screenshot != null ? 60 : null);
        var crowd = Bench.CrowdMeasure.FromEnvironment();
        int exitCode = ExitCodes.Ok;
        try
        {
            while (!_quit && !signals.requested && !Raylib.WindowShouldClose())
            {
                int rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate;
                if (crowd != null) rate = 0; // measured frames run flat out
                if (rate != appliedRate) { Raylib.SetTargetFPS(rate); appliedRate = rate; }
                float dt = frame == 0 || crowd != null ? 1f / DefaultFrameRate : Raylib.GetFrameTime();
                crowd?.BeginFrame();
                input.Pump();
                if (input.fullScreenPressed) Raylib.ToggleBorderlessWindowed();
                Runtime.Step(dt);
                crowd?.Stepped();
                audio?.Pump();

                bool capture = _options.screenshot != null && lastFrame is int n && frame >= n;
                string? shot = capture ? _options.screenshot : null;
                if (shot == null && input.screenshotPressed) shot = NextScreenshotPath();
                if (!DrawFrame(renderer, shot) && capture) exitCode = ExitCodes.IoError;
                crowd?.EndFrame(renderer);
                if (crowd is { done: true }) break;
                frame++;
                if (capture || (_options.screenshot == null && lastFrame is int m && frame >= m)) break;
            }
        }
        finally
        {
            HostSetup.Shutdown(log);
            if (audio != null)
            {
                AudioEngine.SetOutput(null);
                audio.Dispose();
            }
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private bool _quit;

    // F12 keeps a numbered picture of the window in the data folder, for players and for bug reports.
    private static string NextScreenshotPath()
        => Path.Combine(Application.persistentDataPath, "screenshots", $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>Draws the frame, again when it met pictures that were not rasterised yet, and optionally saves it; false when that save failed.</summary>
    public static bool DrawFrame(RaylibRenderer renderer, string? screenshot)
    {
        renderer.viewport = ScreenRect.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        FrameRender.Render(renderer);
        for (int pass = 0; pass < 3 && renderer.hasPending; pass++)
        {
            renderer.ResolvePending();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            FrameRender.Render(renderer);
        }
        bool saved = screenshot == null || Screenshot.Save(screenshot);
        Raylib.EndDrawing();
        return saved;
    }
}
