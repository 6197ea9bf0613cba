using NumberIsles.Desktop.Frames;
using NumberIsles.Desktop.Rendering;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Desktop.Bench;

/// <summary>
/// A measuring aid for the window: with NUMBERISLES_MEASURE_CROWD=N set, the endless arena is filled to N enemies
/// and, after a warm-up, the frame loop's own cost (step and draw, no frame-rate wait) is timed and printed, with the
/// runtime's step alone beside it, the quads sent and how many frames allocated anything.
/// </summary>
public sealed class CrowdMeasure : IFrameObserver
{
    public const string Variable = "NUMBERISLES_MEASURE_CROWD";
    private const int Warmup = 240;
    private readonly int _frames;

    private readonly int _enemies;
    private readonly double[] _ms, _step;
    private double _stepped;
    private readonly Stopwatch _clock = new();
    private long _quads, _allocated, _allocStart, _frameStart;
    private int _allocatingFrames;
    private int _frame = -1;
    private bool _filled;

    private readonly IFrameRenderer _renderer;

    private CrowdMeasure(int enemies, int frames, IFrameRenderer renderer)
    {
        _enemies = enemies;
        _frames = frames;
        _ms = new double[frames];
        _step = new double[frames];
        _renderer = renderer;
    }

    /// <summary>
    /// When the environment asks for the aid ("N" enemies, or "N/F" for F timed frames instead of 900), attaches it:
    /// the driver's frames then run flat out at fixed steps.
    /// </summary>
    public static void AttachTo(FrameDriver driver)
    {
        var v = (Environment.GetEnvironmentVariable(Variable) ?? "").Split('/');
        int frames = 900;
        if (v.Length == 2 && !(int.TryParse(v[1], out frames) && frames > 0)) return;
        if (!int.TryParse(v[0], out int n) || n <= 0) return;
        driver.Attach(new CrowdMeasure(n, frames, driver.renderer));
        driver.fixedStep = FrameDriver.FirstStep;
    }

    /// <summary>True once every timed frame has been taken and the figures printed.</summary>
    public bool done { get; private set; }

    public void Begins(int index)
    {
        var map = MapController.Instance;
        if (!_filled && map != null && map.Pool != null && Time.frameCount > 2)
        {
            int now = map.Pool.CountActive(MapController.EnemyItem) + map.Pool.CountActive(MapController.HighScoreEnemyItem);
            if (_enemies > now) map.SpawmEnemy(_enemies - now);
            _filled = true;
            _frame = 0;
        }
        if (_frame == Warmup) _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _clock.Restart();
        _frameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The runtime's step is done; what follows is drawing.</summary>
    public void Stepped() => _stepped = _clock.Elapsed.TotalMilliseconds;

    public void Ended(in FrameOutcome outcome)
    {
        double ms = _clock.Elapsed.TotalMilliseconds;
        if (_frame < 0 || done) return;
        if (_frame >= Warmup)
        {
            if (GC.GetAllocatedBytesForCurrentThread() != _frameStart) _allocatingFrames++;
            _ms[_frame - Warmup] = ms;
            _step[_frame - Warmup] = _stepped;
            _quads += _renderer.lastStats.quads;
        }
        _frame++;
        if (_frame < Warmup + _frames) return;
        _allocated = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        Array.Sort(_ms);
        Array.Sort(_step);
        Console.WriteLine($"crowd: {_enemies} enemies, {_frames} frames after {Warmup} warm-up: median {_ms[_frames / 2]:F2} ms, " +
                          $"p99 {_ms[_frames * 99 / 100]:F2} ms, max {_ms[^1]:F2} ms (the step alone: median {_step[_frames / 2]:F2}, p99 {_step[_frames * 99 / 100]:F2}), {_quads / _frames} quads a frame, " +
                          $"{(double)_allocated / _frames:F1} bytes allocated a frame on average, {_allocatingFrames} frames allocated at all; " +
                          $"resident {StartupMarks.ResidentKilobytes() / 1024.0:F1} MB, managed heap {GC.GetTotalMemory(true) / 1048576.0:F1} MB");
        done = true;
    }
}
