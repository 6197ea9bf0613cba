using System.Collections.Concurrent;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Tests;

public class WorkerCrewTests
{
    // Rounds of pictures sent off one frame at a time: each job runs once, and sending them allocates nothing on the frame loop.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(64)]
    public void Every_job_runs_once_and_starting_the_workers_allocates_nothing(int perRound)
    {
        var jobs = new ConcurrentQueue<int>();
        int done = 0;
        var crew = new WorkerCrew(() =>
        {
            if (!jobs.TryDequeue(out _)) return false;
            Interlocked.Increment(ref done);
            return true;
        });
        bool RoundDone(int round) => Volatile.Read(ref done) == round * perRound;
        long allocated = 0;
        for (int round = 1; round <= 40; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < perRound; i++) jobs.Enqueue(i);
            crew.Start(perRound);
            // The first round grows the queues to their size.
            if (round > 1) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            while (!RoundDone(round)) Thread.Yield();
        }
        Assert.Equal(40 * perRound, done);
        Assert.Equal(0, allocated);
    }
}
