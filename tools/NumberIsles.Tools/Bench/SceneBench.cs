/*
 * Benchmarks one named script against an empty window and prints both side by side. Run opens the
 * window, times the bare frames, then hands over to Play, which sets up the game and steps a
 * FrameDriver through the same number of frames. The driver calls the attached Minute around each
 * frame: Begins takes the baselines and steps the script, Ended sorts the results into the
 * collectors. Those collectors are created in Run or Minute and read only once the loop is over.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using NumberIsles.Desktop.Bench;
using NumberIsles.Desktop.Cli;
using NumberIsles.Desktop.Fonts;
using NumberIsles.Desktop.Frames;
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
    /// <summary>
    /// The length is counted in frames, not on the clock: a rate of 60 would give 3600 frames,
    /// however long they take to draw.
    /// </summary>
    private const float Seconds = 60f;

    public int Run()
    {
        if (!BenchScript.All.TryGetValue(name, out var make))
        {
            Console.Error.WriteLine($"error: --bench-scene has no script named '{name}'; try one of: {string.Join(", ", BenchScript.All.Keys)}.");
            return ExitCodes.Usage;
        }
        // Script name and display are checked before any window opens, so these failures return
        // with nothing to clean up.
        if (DisplayCheck.Problem() is HostFailure noDisplay)
        {
            Console.Error.WriteLine("error: " + noDisplay.message);
            return noDisplay.exitCode;
        }
        var script = make();
        // Without a data folder from the caller, a temporary one named after the process id is
        // used and deleted at the end. A folder the caller gave is kept.
        string data = options.dataDir ?? Path.Combine(Path.GetTempPath(), "numberisles-bench-" + Environment.ProcessId);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, WindowHost.Title + " bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("error: the benchmark window could not be opened."); return ExitCodes.Unavailable; }
        // Zero lifts raylib's frame cap; otherwise its waiting would be counted in the frame
        // times.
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
            // Peak memory is a high-water mark that does not fall, so the bare window has to run
            // and be read before the game loads.
            long barePeakKb = StartupMarks.PeakResidentKilobytes();
            var slow = new SlowFrames(8);
            var changes = new FrameTimes(frames);
            var allocations = new FrameAllocations();
            var game = Play(script, data, frames, slow, changes, allocations, out var firstSecond, out double quads, out int pages);
            long peakKb = StartupMarks.PeakResidentKilobytes();
            // Milliseconds allowed for one frame: at a rate of 60, 1000 / 60 = 16.67.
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
            // A folder that cannot be deleted is left behind without spoiling the benchmark's
            // result.
            if (options.dataDir == null) try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>
    /// Needs the window Run opened. Shutdown sits in the finally block, so it comes before the
    /// renderer and the audio are disposed, also when a frame throws.
    /// </summary>
    private FrameTimes Play(BenchScript script, string data, int frames, SlowFrames slow, FrameTimes changes, FrameAllocations allocations, out FrameTimes firstSecond, out double quads, out int pages)
    {
        // Seed 1 stands in when none was given, so that runs start from the same seed and can be
        // compared.
        int rate = GameBoot.FrameRate;
        // The scripted minute plays without ads: a card over the board would stop the script's presses.
        var log = HostSetup.Apply(options with { dataDir = data, scene = script.scene, seed = options.seed ?? 1 }, boot with { skippingBoot = null });
        using var audio = new WindowAudio();
        audio.Open();
        using var renderer = new RaylibRenderer(Typefaces.Load());
        // The fixed step moves game time by 1 / rate each frame regardless of real time, so the
        // script meets the same moments on a slow machine and a fast one.
        var driver = new FrameDriver(new WindowSurface(readInput: false), renderer, [.. boot.backgroundWork, .. StartupWarmUp.AfterFirstFrame]) { fixedStep = 1f / rate };
        var minute = new Minute(script, renderer, frames, slow, changes, allocations);
        driver.Attach(minute);
        driver.Attach(audio);
        try
        {
            while (driver.frames < frames) driver.Frame();
            // Divides by the frames after the first second because quadSum grows only in those;
            // Max guards against dividing by zero.
            quads = (double)minute.quadSum / System.Math.Max(1, minute.rest.count);
            pages = renderer.atlasPages;
        }
        finally
        {
            HostSetup.Shutdown(log);
        }
        firstSecond = minute.firstSecond;
        return minute.rest;
    }

    // The script's presses before each frame, and each frame's time, allocations and slow-frame notes after it.
    private sealed class Minute : IFrameObserver
    {
        private readonly BenchScript _script;
        private readonly RaylibRenderer _renderer;
        private readonly SlowFrames _slow;
        private readonly FrameTimes _changes;
        private readonly FrameAllocations _allocations;
        private readonly int _rate = GameBoot.FrameRate;
        /// <summary>
        /// Set by the sceneLoaded event during a frame and cleared as the next one begins.
        /// </summary>
        private bool _loaded;
        /// <summary>
        /// Frames since the last load; the maximum value means no load has been seen yet, which
        /// counts as steady.
        /// </summary>
        private int _sinceLoad = int.MaxValue, _gen0, _gen2;
        private long _compiled, _t0;
        public readonly FrameTimes firstSecond, rest;
        public long quadSum;

        public Minute(BenchScript script, RaylibRenderer renderer, int frames, SlowFrames slow, FrameTimes changes, FrameAllocations allocations)
        {
            _script = script;
            _renderer = renderer;
            _slow = slow;
            _changes = changes;
            _allocations = allocations;
            firstSecond = new FrameTimes(_rate);
            rest = new FrameTimes(frames);
            SceneManager.sceneLoaded += (_, _) => _loaded = true;
        }

        public void Begins(int i)
        {
            // Begin runs ahead of the baselines, so its cost is not measured. Step comes after
            // them, so the script's presses do count towards the frame's time and allocations.
            if (i == 2) _script.Begin();
            _gen0 = GC.CollectionCount(0);
            _gen2 = GC.CollectionCount(2);
            _compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            _loaded = false;
            _allocations.Begin();
            _t0 = Stopwatch.GetTimestamp();
            _script.Step(i, i * (1f / _rate));
        }

        public void Ended(in FrameOutcome outcome)
        {
            // Read first, so that the bookkeeping below stays out of the frame's time.
            double ms = Stopwatch.GetElapsedTime(_t0).TotalMilliseconds;
            int i = outcome.index;
            // Must run before _sinceLoad is reset and before anything here allocates. With a rate
            // of 60 and a load in frame 100, frames 100 to 160 are unsteady and 161 is steady
            // again.
            if (i >= _rate) _allocations.End(steady: !_loaded && _sinceLoad > _rate);
            if (_loaded) _sinceLoad = 0;
            if (i < _rate) firstSecond.Add(ms);
            else
            {
                rest.Add(ms);
                // These frames are in rest as well; changes is a subset of it, not a separate
                // share.
                if (_sinceLoad <= _rate) _changes.Add(ms);
                quadSum += _renderer.lastStats.quads;
                // Describing builds strings, so it is done only for frames that make the list, and
                // after the allocation count has closed.
                if (_slow.Qualifies(ms)) _slow.Add(ms, i, Describe(_renderer, _loaded, outcome.shown, _gen0, _gen2, _compiled));
            }
            // Stops at the maximum: wrapping round to a negative number would make every later
            // frame look close to a load.
            if (_sinceLoad < int.MaxValue) _sinceLoad++;
        }
    }

    // What else happened in a slow frame.
    private static string Describe(RaylibRenderer renderer, bool loaded, bool shown, int gen0, int gen2, long compiledBefore)
    {
        // Counts methods compiled on this thread alone since Begins took its baseline; compiling
        // on background threads does not show.
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;
        var stats = renderer.lastStats;
        // A full collection also raises the generation 0 count, so generation 2 is tested first.
        // Empty notes are dropped, and a frame with nothing to tell yields an empty string.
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
