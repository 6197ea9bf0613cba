namespace NumberIsles.Sdk;

/// <summary>Continuations that the services hand back to the frame loop, whichever thread finished the work.</summary>
public static class MainThreadTasks
{
    /// <summary>Runs <paramref name="continuation"/> on the frame loop once <paramref name="task"/> has finished.</summary>
    public static void ContinueWithOnMainThread(this Task task, Action<Task> continuation)
        => task.ContinueWith(t => MainThread.Post(() => continuation(t)), CancellationToken.None, Handing, TaskScheduler.Default);

    /// <summary>Runs <paramref name="continuation"/> on the frame loop once <paramref name="task"/> has finished.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
        => task.ContinueWith(t => MainThread.Post(() => continuation(t)), CancellationToken.None, Handing, TaskScheduler.Default);

    // Handing over is one queue write: done at once on whichever thread finished the task (on the caller's when it
    // had already finished), so a result that is ready reaches the next frame instead of waiting for a free worker.
    private const TaskContinuationOptions Handing = TaskContinuationOptions.ExecuteSynchronously;
}
