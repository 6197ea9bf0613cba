using System.Collections.Concurrent;

namespace NumberIsles.Engine;

/// <summary>Hands work from other threads back to the frame loop (run in frame step 9).</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(int world, Action action)> _queue = new();
    private static volatile int _world;

    /// <summary>The world now running; a fresh one begins at each <see cref="Runtime.Reset"/>.</summary>
    public static int world => _world;

    /// <summary>Queues <paramref name="action"/> to run on the frame loop; callable from any thread.</summary>
    public static void Post(Action action) => _queue.Enqueue((-1, action));

    /// <summary>Queues <paramref name="action"/> to run on the frame loop only while <paramref name="of"/> (read on the
    /// frame loop when the work began) is still the world running: a worker that outlives its world posts into nothing.</summary>
    public static void Post(Action action, int of) => _queue.Enqueue((of, action));

    internal static void Drain()
    {
        // Only what was queued before this frame's drain began runs now.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++)
            if (a.world < 0 || a.world == _world) Guard.Run(a.action);
    }

    internal static void Reset()
    {
        _world++;
        _queue.Clear();
    }
}
