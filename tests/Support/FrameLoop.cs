namespace NumberIsles.TestSupport;

/// <summary>Steps the frame loop while real work (a server, a bus) finishes on other threads, within a real-time bound.</summary>
public static class FrameLoop
{
    /// <summary>Steps frames of 1/60 s until <paramref name="done"/> holds; false when <paramref name="realSeconds"/> ran out first.</summary>
    // The bound only ends a run whose work never finishes; a busy machine must not reach it on the way to an answer.
    public static bool StepUntil(Func<bool> done, double realSeconds = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds) return false;
            Runtime.Step(1 / 60f);
            Thread.Sleep(1);
        }
        return true;
    }
}
