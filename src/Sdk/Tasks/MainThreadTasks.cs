namespace NumberIsles.Sdk;

/// <summary>Continuations that the services hand back to the frame loop, whichever thread finished the work.</summary>
public static class MainThreadTasks
{
    /// <summary>Runs <paramref name="continuation"/> on the frame loop once <paramref name="task"/> has finished.</summary>
    public static void ContinueWithOnMainThread(this Task task, Action<Task> continuation)
        => task.ContinueWith(t => MainThread.Post(() => continuation(t)), TaskScheduler.Default);

    /// <summary>Runs <paramref name="continuation"/> on the frame loop once <paramref name="task"/> has finished.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
        => task.ContinueWith(t => MainThread.Post(() => continuation(t)), TaskScheduler.Default);
}
