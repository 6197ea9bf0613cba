using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using NumberIsles.Desktop.Audio;
using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Rendering;
using Raylib_cs;

namespace NumberIsles.Tools.Bench;

/// <summary>
/// Plays a scripted minute of a scene in the window at the game's own frame rate (fixed steps,
/// drawn as fast as the machine goes), then as many frames of a bare raylib window in the same
/// window, and prints each frame-time distribution, the game's allocations per frame and its peak
/// memory. The first second of the scene is reported apart: it holds the scene's loading.
/// </summary>
public sealed class SceneBench(string name, HostOptions options, HostBoot boot)
{
    private const float Seconds = 60f;

    public int Run()
    {
        if (!BenchScript.All.TryGetValue(name, out var make))
        {
            Console.Error.WriteLine($"error: --bench-scene has no script named '{name}'; try one of: {string.Join(", ", BenchScript.All.Keys)}.");
            return ExitCodes.Usage;
        }
        if (DisplayCheck.Problem() is HostFailure noDisplay)
        {
            Console.Error.WriteLine("error: " + noDisplay.message);
            return noDisplay.exitCode;
        }
        var script = make();
        string data = options.dataDir ?? Path.Combine(Path.GetTempPath(), "numberisles-bench-" + Environment.ProcessId);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, WindowHost.Title + " bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("error: the benchmark window could not be opened."); return ExitCodes.Unavailable; }
        Raylib.SetTargetFPS(0);
        try
        {
            int rate = GameBoot.FrameRate;
            int frames = (int)(Seconds * rate);
            var bare = new FrameTimes(frames);
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                BareWindow.Frame();
                bare.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            long barePeakKb = StartupMarks.PeakResidentKilobytes();
            var slow = new SlowFrames(8);
            var changes = new FrameTimes(frames);
            var allocations = new FrameAllocations();
            var game = Play(script, data, frames, slow, changes, allocations, out var firstSecond, out double quads, out int pages);
            long peakKb = StartupMarks.PeakResidentKilobytes();
            double budget = 1000.0 / rate;
            Console.WriteLine($"bench-scene {name}: {Seconds:F0} s at {rate} frames a second, window {WindowHost.DefaultWidth}x{WindowHost.DefaultHeight}");
            Console.WriteLine($"  game, first second : {firstSecond.Summary(budget)}");
            Console.WriteLine($"  game, after it     : {game.Summary(budget)}");
            Console.WriteLine($"  bare raylib window : {bare.Summary(budget)}");
            Console.WriteLine($"  scene changes      : {changes.Summary(budget)} (the frame of each load and the second after it)");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  median ratio {game.Median() / bare.Median():F2}x, {quads:F0} quads a frame, ") + allocations.Summary());
            Console.WriteLine($"  peak memory: {peakKb / 1024} MB (bare window {barePeakKb / 1024} MB), {pages} atlas pages at the end, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB");
            Console.Write("  slowest frames after the first second:\n" + slow.Summary(rate));
        }
        finally
        {
            Raylib.CloseWindow();
            if (options.dataDir == null) try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    private FrameTimes Play(BenchScript script, string data, int frames, SlowFrames slow, FrameTimes changes, FrameAllocations allocations, out FrameTimes firstSecond, out double quads, out int pages)
    {
        int rate = GameBoot.FrameRate;
        GameSounds.startOnFirstAsk = false;
        var log = HostSetup.Apply(options with { dataDir = data, scene = script.scene, seed = options.seed ?? 1 }, boot);
        var audio = RaylibAudio.TryOpen();
        if (audio != null) AudioEngine.SetOutput(audio);
        using var renderer = new RaylibRenderer(Typefaces.Load());
        firstSecond = new FrameTimes(rate);
        var rest = new FrameTimes(frames);
        float dt = 1f / rate;
        long quadSum = 0;
        bool loaded = false;
        int sinceLoad = int.MaxValue;
        SceneManager.sceneLoaded += (_, _) => loaded = true;
        var pictures = new ScenePictures(renderer);
        pictures.Watch();
        try
        {
            for (int i = 0; i < frames; i++)
            {
                if (i == 2) script.Begin();
                int gen0 = GC.CollectionCount(0), gen2 = GC.CollectionCount(2);
                long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                loaded = false;
                allocations.Begin();
                long t0 = Stopwatch.GetTimestamp();
                script.Step(i, i * dt);
                Runtime.Step(dt);
                audio?.Pump();
                bool shown = pictures.DrawFrame(null, out _);
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (i >= rate) allocations.End(steady: !loaded && sinceLoad > rate);
                if (i == 0) DeferredStart.AfterFirstFrame();
                if (loaded) sinceLoad = 0;
                if (i < rate) firstSecond.Add(ms);
                else
                {
                    rest.Add(ms);
                    if (sinceLoad <= rate) changes.Add(ms);
                    quadSum += renderer.lastStats.quads;
                    if (slow.Qualifies(ms)) slow.Add(ms, i, Describe(renderer, loaded, shown, gen0, gen2, compiled));
                }
                if (sinceLoad < int.MaxValue) sinceLoad++;
            }
            quads = (double)quadSum / System.Math.Max(1, rest.count);
            pages = renderer.atlasPages;
        }
        finally
        {
            HostSetup.Shutdown(log);
            if (audio != null)
            {
                AudioEngine.SetOutput(null);
                audio.Dispose();
            }
        }
        return rest;
    }

    // What else happened in a slow frame.
    private static string Describe(RaylibRenderer renderer, bool loaded, bool shown, int gen0, int gen2, long compiledBefore)
    {
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;
        var stats = renderer.lastStats;
        return string.Join(", ", new[]
        {
            loaded ? "a scene loaded" : "",
            shown ? "" : "held back",
            stats.rasterised > 0 ? $"{stats.rasterised} pictures packed" : "",
            renderer.rasterising > 0 ? $"{renderer.rasterising} rasterising" : "",
            GC.CollectionCount(2) > gen2 ? "full collection" : GC.CollectionCount(0) > gen0 ? "collection" : "",
            compiled > 0 ? $"{compiled} methods compiled" : "",
        }.Where(x => x.Length > 0));
    }
}
