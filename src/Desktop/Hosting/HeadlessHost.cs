using System.Diagnostics;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Frames;

namespace NumberIsles.Desktop.Hosting;

/// <summary>The frame loop with no window or device: fixed steps at the game's own frame rate, as fast as they run, for benchmarks.</summary>
public sealed class HeadlessHost(HostOptions options, HostBoot boot)
{
    public const int DefaultFrames = 600;

    public int Run()
    {
        using var signals = new QuitSignals();
        var log = HostSetup.Apply(options, boot);
        var renderer = new HeadlessRenderer();
        bool quit = false;
        Application.quitter = () => quit = true;
        int frames = options.frames ?? DefaultFrames;
        // The rate the game asked for while its scenes were registered.
        float dt = 1f / FrameDriver.targetRate;
        var driver = new FrameDriver(new HeadlessSurface(dt), renderer, boot.backgroundWork) { fixedStep = dt };
        var clock = Stopwatch.StartNew();
        try
        {
            while (driver.frames < frames && !quit && !signals.requested) driver.Frame();
        }
        finally
        {
            HostSetup.Shutdown(log);
        }
        double ms = clock.Elapsed.TotalMilliseconds;
        int ran = driver.frames;
        Console.WriteLine($"headless: {ran} frames in {ms:F0} ms, {ms / System.Math.Max(1, ran):F3} ms a frame, " +
                          $"{renderer.quads / System.Math.Max(1, ran)} quads and {renderer.texts / System.Math.Max(1, ran)} labels a frame");
        return 0;
    }
}
