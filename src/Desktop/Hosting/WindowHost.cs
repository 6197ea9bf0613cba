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
    // Frames run before the window shows anything: the first scene is built in one and started in the next.
    private const int BootSteps = 2;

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
        var typefaces = StartupWarmUp.Begin();
        // The sounds are made (or read back), and the level catalogue read, once the first frame is up, so it
        // neither waits nor shares the cores; both are ready long before the menu.
        GameSounds.startOnFirstAsk = false;
        GameSounds.onlyWithDevice = true; // no device: nothing made or loaded
        // The world is set up, its first scene built and started, and the pictures of its first frame sent
        // to the rasteriser, on a worker while the window opens. The runtime belongs to whichever thread
        // drives it, one at a time: from the first frame on, this one.
        var world = Task.Run(() =>
        {
            var sink = HostSetup.Apply(_options, _boot);
            float first = 1f / (Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate);
            for (int i = 0; i < BootSteps; i++) Runtime.Step(first);
            var r = new RaylibRenderer(typefaces.Result) { viewport = ScreenRect.Letterbox(DefaultWidth, DefaultHeight) };
            RenderPipeline.Render(new LookAheadRenderer(r));
            r.Dispatch();
            return (sink, r);
        });
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            var (unused, early) = world.GetAwaiter().GetResult();
            early.Dispose();
            HostSetup.Shutdown(unused);
            Console.Error.WriteLine("error: the window could not be opened (is there a display?).");
            return ExitCodes.Unavailable;
        }
        Bench.StartupMarks.Mark("window");
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        var (log, renderer) = world.GetAwaiter().GetResult();
        Bench.StartupMarks.Mark("world");
        // The sound device opens after the first frame (nothing is heard before it anyway); until then, and
        // on a machine without one, the engine's own silent output keeps sounds in time.
        RaylibAudio? audio = null;
        var input = new InputPump();
        var pictures = new ScenePictures(renderer);
        pictures.Watch();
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
                pictures.DrawFrame(shot, out bool saved);
                if (!saved && capture) exitCode = ExitCodes.IoError;
                crowd?.EndFrame(renderer);
                if (crowd is { done: true }) break;
                if (frame == 0)
                {
                    Bench.StartupMarks.Mark("first-frame");
                    DisplayWarmUp.End();
                    audio = RaylibAudio.TryOpen();
                    if (audio != null) AudioEngine.SetOutput(audio);
                    DeferredStart.AfterFirstFrame();
                }
                if (Bench.StartupMarks.enabled && renderer.lastFrameComplete)
                {
                    Bench.StartupMarks.Mark("drawn");
                    break;
                }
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

    /// <summary>Draws and shows a frame without a screenshot or a hold (the benchmarks' frames).</summary>
    public static void DrawFrame(RaylibRenderer renderer) => DrawFrame(renderer, null, false, out _);

    /// <summary>
    /// Draws the frame and shows it. Pictures not rasterised yet go to workers and the frame goes on
    /// without them, except for a screenshot, which waits for them all (<paramref name="saved"/> is
    /// false when writing it failed). With <paramref name="hold"/> a frame missing pictures is not
    /// shown (the window keeps the last one) and false is returned.
    /// </summary>
    public static bool DrawFrame(RaylibRenderer renderer, string? screenshot, bool hold, out bool saved)
    {
        renderer.viewport = ScreenRect.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        FrameRender.Render(renderer);
        if (screenshot != null)
        {
            for (int pass = 0; pass < 3 && !renderer.lastFrameComplete; pass++)
            {
                renderer.Finish();
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
                FrameRender.Render(renderer);
            }
        }
        saved = screenshot == null || Screenshot.Save(screenshot);
        renderer.Dispatch();
        if (hold && screenshot == null && renderer.lastFrameMissing > 0)
        {
            // What was drawn is thrown away with the next frame; input still has to be read.
            Rlgl.DrawRenderBatchActive();
            Raylib.PollInputEvents();
            return false;
        }
        Raylib.EndDrawing();
        return true;
    }
}
