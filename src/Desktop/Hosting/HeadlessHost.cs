using System.Diagnostics;
using NumberIsles.Desktop.Cli;

namespace NumberIsles.Desktop.Hosting;

/// <summary>The frame loop with no window or device: fixed steps at the game's own frame rate, as fast as they run, for benchmarks.</summary>
public sealed class HeadlessHost(HostOptions options, HostBoot boot)
{
    public const int DefaultFrames = 600;

    public int Run()
    {
        using var signals = new QuitSignals();
        var log = HostSetup.Apply(options, boot);
        var renderer = new CountingRenderer();
        bool quit = false;
        Application.quitter = () => quit = true;
        int frames = options.frames ?? DefaultFrames;
        // The rate the game asked for while its scenes were registered.
        float dt = 1f / (Application.targetFrameRate > 0 ? Application.targetFrameRate : 60);
        var clock = Stopwatch.StartNew();
        int ran = 0;
        try
        {
            for (; ran < frames && !quit && !signals.requested; ran++)
            {
                Runtime.Step(dt);
                FrameRender.Render(renderer);
            }
        }
        finally
        {
            HostSetup.Shutdown(log);
        }
        double ms = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine($"headless: {ran} frames in {ms:F0} ms, {ms / System.Math.Max(1, ran):F3} ms a frame, " +
                          $"{renderer.quads / System.Math.Max(1, ran)} quads and {renderer.texts / System.Math.Max(1, ran)} labels a frame");
        return 0;
    }
}
