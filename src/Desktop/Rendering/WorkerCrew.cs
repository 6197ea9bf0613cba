namespace NumberIsles.Desktop.Rendering;

/// <summary>
/// Up to one thread-pool worker a core, each running a job step until there is none left. Starting them queues
/// this same object again and again, so calling <see cref="Start"/> every frame allocates nothing.
/// </summary>
internal sealed class WorkerCrew(Func<bool> runOne) : IThreadPoolWorkItem
{
    private readonly int _most = System.Math.Max(1, Environment.ProcessorCount);
    private int _running;

    /// <summary>Makes sure enough workers are on their way for <paramref name="jobs"/> more jobs; returns at once.</summary>
    public void Start(int jobs)
    {
        for (int i = 0; i < jobs; i++)
        {
            int now = Volatile.Read(ref _running);
            if (now >= _most) return;
            if (Interlocked.CompareExchange(ref _running, now + 1, now) != now) { i--; continue; }
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            while (runOne()) { }
            Interlocked.Decrement(ref _running);
            // A job queued after the last look found none, by a caller that still counted this worker: take it up again.
            if (!runOne()) return;
            Interlocked.Increment(ref _running);
        }
    }
}
