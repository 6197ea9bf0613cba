using System.Collections.Concurrent;

namespace NumberIsles.Engine;

/// <summary>Hands work from other threads back to the frame loop (run in frame step 9).</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues <paramref name="action"/> to run on the frame loop; callable from any thread.</summary>
    public static void Post(Action action) => _queue.Enqueue(action);

    internal static void Drain()
    {
        // Only what was queued before this frame's drain began runs now.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++) Guard.Run(a);
    }

    internal static void Reset() => _queue.Clear();
}
