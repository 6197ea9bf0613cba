/*
 * Measures how smoothly a scripted scene runs compared with an empty window. Run looks up the
 * script, opens one window and times the bare frames first, then hands over to Play, which boots
 * the game in that same window and drives script, runtime, sound and drawing frame by frame. Play
 * returns the times after the first second and passes the first second, the allocations and the
 * quads back through out parameters. Run then prints the report, closes the window and clears up
 * the temporary data.
 */
using System.Diagnostics;
using System.Globalization;
using NumberIsles.Desktop.Audio;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Rendering;
using Raylib_cs;

namespace NumberIsles.Desktop.Bench;

/// <summary>
/// Plays a scripted minute of a scene in the window at the game's own frame rate (fixed steps,
/// drawn as fast as the machine goes), then as many frames of a bare raylib window in the same
/// window, and prints each frame-time distribution, the game's allocations per frame and its peak
/// memory. The first second of the scene is reported apart: it holds the scene's loading.
/// </summary>
public sealed class SceneBench(HostOptions options, HostBoot boot)
{
    private const float Seconds = 60f;

    public int Run()
    {
        // The name is checked before any window or folder is touched, so a wrong one costs only a
        // message and exit code 64.
        if (!BenchScript.All.TryGetValue(options.benchScene!, out var make))
        {
            Console.Error.WriteLine($"bench-scene: no script named '{options.benchScene}'; try one of: {string.Join(", ", BenchScript.All.Keys)}.");
            return 64;
        }
        var script = make();
        // Without a given folder the run gets its own under the temp path; the process id keeps
        // runs going on at the same time apart.
        string data = options.dataDir ?? Path.Combine(Path.GetTempPath(), "numberisles-bench-" + Environment.ProcessId);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, WindowHost.Title + " bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("bench-scene: no window could be opened."); return 2; }
        Raylib.SetTargetFPS(0);
        try
        {
            int rate = GameBoot.FrameRate;
            // At a rate of 60 this is 3600 frames, for the bare window and the game alike.
            int frames = (int)(Seconds * rate);
            var bare = new FrameTimes(frames);
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                BareWindow.Frame();
                bare.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            // Peak memory can only rise, so the bare figure has to be read before the game loads;
            // afterwards it would include the game.
            long barePeakKb = StartupMarks.PeakResidentKilobytes();
            var game = Play(script, data, frames, out var firstSecond, out double bytesPerFrame, out double quads);
            long peakKb = StartupMarks.PeakResidentKilobytes();
            // The time one frame may take at the game's rate, such as 16.7 ms at 60 a second.
            double budget = 1000.0 / rate;
            Console.WriteLine($"bench-scene {options.benchScene}: {Seconds:F0} s at {rate} frames a second, window {WindowHost.DefaultWidth}x{WindowHost.DefaultHeight}");
            Console.WriteLine($"  game, first second : {firstSecond.Summary(budget)}");
            Console.WriteLine($"  game, after it     : {game.Summary(budget)}");
            Console.WriteLine($"  bare raylib window : {bare.Summary(budget)}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  median ratio {game.Median() / bare.Median():F2}x, {quads:F0} quads a frame, {bytesPerFrame:F1} bytes allocated a frame after the first second"));
            Console.WriteLine($"  peak memory: {peakKb / 1024} MB (bare window {barePeakKb / 1024} MB)");
        }
        finally
        {
            Raylib.CloseWindow();
            // Only the folder made up here is deleted, never one given in the options. A failed
            // delete is ignored so that it can't replace the run's result.
            if (options.dataDir == null) try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    private FrameTimes Play(BenchScript script, string data, int frames, out FrameTimes firstSecond, out double bytesPerFrame, out double quads)
    {
        int rate = GameBoot.FrameRate;
        // A seed of 1 stands in when none is given, so repeated runs start from the same random
        // state.
        var log = HostSetup.Apply(options with { dataDir = data, scene = script.scene, seed = options.seed ?? 1 }, boot);
        // Null when no device opens; the run then goes on silent, and the timed frames hold no
        // sound work.
        var audio = RaylibAudio.TryOpen();
        if (audio != null) AudioEngine.SetOutput(audio);
        using var renderer = new RaylibRenderer(Typefaces.Load());
        firstSecond = new FrameTimes(rate);
        var rest = new FrameTimes(frames);
        float dt = 1f / rate;
        long allocatedFrom = 0;
        long quadSum = 0;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                // Begin comes after two whole frames, yet script.Step is already called for frames
                // 0 and 1, so a script must cope with Step before Begin.
                if (i == 2) script.Begin();
                // Read before the first frame that goes into rest, so the bytes and rest.count
                // span the same frames: 60 to 3599 at a rate of 60.
                if (i == rate) allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                script.Step(i, i * dt);
                Runtime.Step(dt);
                // Refilling the sound buffers runs on this thread and inside the timed span, as
                // part of the frame's cost.
                audio?.Pump();
                WindowHost.DrawFrame(renderer, null);
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (i < rate) firstSecond.Add(ms);
                else
                {
                    rest.Add(ms);
                    quadSum += renderer.lastStats.quads;
                }
            }
            // The lower bound of 1 avoids dividing by zero should no frame fall after the first
            // second.
            bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedFrom) / System.Math.Max(1, rest.count);
            quads = (double)quadSum / System.Math.Max(1, rest.count);
        }
        finally
        {
            HostSetup.Shutdown(log);
            if (audio != null)
            {
                // The engine lets go of the output before Dispose unloads its stream and closes
                // the device, so it isn't left holding a closed one.
                AudioEngine.SetOutput(null);
                audio.Dispose();
            }
        }
        return rest;
    }
}
