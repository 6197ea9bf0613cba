using System.Globalization;

namespace NumberIsles.Tools.Bench;

/// <summary>
/// Managed bytes the game allocates, counted around each frame alone, so the benchmark's own bookkeeping between
/// frames (describing a slow one, say) is never taken for the game's; scene changes are also reported apart.
/// </summary>
internal sealed class FrameAllocations
{
    private long _start, _bytes, _steadyBytes;
    private int _frames, _allocating, _steadyFrames;

    public void Begin() => _start = GC.GetAllocatedBytesForCurrentThread();

    /// <param name="steady">False for a frame that loads a scene and for the second after it.</param>
    public void End(bool steady)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _start;
        _frames++;
        _bytes += bytes;
        if (bytes > 0) _allocating++;
        if (!steady) return;
        _steadyFrames++;
        _steadyBytes += bytes;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"{(double)_bytes / System.Math.Max(1, _frames):F1} bytes allocated a frame after the first second ({_allocating} of {_frames} frames allocated; {(double)_steadyBytes / System.Math.Max(1, _steadyFrames):F1} bytes a frame away from scene changes)");
}
