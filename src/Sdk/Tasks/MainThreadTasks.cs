namespace NumberIsles.Sdk;

/// <summary>
/// Continuations that the services hand back to the frame loop, whichever thread finished the work. The hand-over
/// itself runs on the finishing thread (a finished task hands over at once): no hop through the thread pool, so
/// work that is done in no time reaches the frame loop on the next frame however busy the machine is.
/// </summary>
public static class MainThreadTasks
{
    /// <summary>Runs <paramref name="continuation"/> on the frame loop once <paramref name="task"/> has finished.</summary>
    public static void ContinueWithOnMainThread(this Task task, Action<Task> continuation)
        => task.ContinueWith(t => MainThread.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>Runs <paramref name="continuation"/> on the frame loop once <paramref name="task"/> has finished.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
        => task.ContinueWith(t => MainThread.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
