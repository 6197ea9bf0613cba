using System.Text.Json;

namespace NumberIsles.Sdk;

/// <summary>
/// notifications.json: the notifications still waiting, kept across runs; a damaged file is set aside, never overwritten.
/// Reading and writing run on a worker (the JSON and the flush to disk cost a frame), one at a time and in order;
/// what goes wrong there is logged from the frame loop.
/// </summary>
public sealed class PendingNotificationsFile(string path)
{
    public const string FileName = "notifications.json";

    // One line of work for every instance, so whoever is about to remove a data folder can wait for all of it.
    private static readonly object AllGate = new();
    private static Task _all = Task.CompletedTask;

    private readonly object _gate = new();
    private Task _work = Task.CompletedTask;
    private ScheduledNotification[]? _toWrite;
    private bool _writing;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _errors = new();

    public string path { get; } = Path.GetFullPath(path);

    /// <summary>Reads the file on a worker; every later write waits for it, so a damaged file is set aside before it is replaced.</summary>
    public Task<List<ScheduledNotification>> LoadInBackground()
    {
        lock (_gate)
        {
            var load = Queue(Load);
            _work = load;
            return load;
        }
    }

    /// <summary>Has a worker write <paramref name="pending"/>; a newer list handed over before the write begins replaces it, so a burst costs one write.</summary>
    public void SaveInBackground(IReadOnlyList<ScheduledNotification> pending)
    {
        var snapshot = pending.ToArray();
        lock (_gate)
        {
            _toWrite = snapshot;
            if (_writing) return;
            _writing = true;
            _work = Queue(WriteQueued);
        }
    }

    /// <summary>Waits (at most <paramref name="timeout"/>) until the file holds the last list handed over.</summary>
    public bool Flush(TimeSpan timeout)
    {
        Task work;
        lock (_gate) work = _work;
        bool done = work.Wait(timeout);
        ReportErrors();
        return done;
    }

    /// <summary>Waits (at most <paramref name="timeout"/>) until every instance's reads and writes so far are done.</summary>
    public static bool WaitForAll(TimeSpan timeout)
    {
        Task all;
        lock (AllGate) all = _all;
        return all.Wait(timeout);
    }

    private static Task Queue(Action work)
    {
        lock (AllGate) return _all = _all.ContinueWith(_ => work(), TaskScheduler.Default);
    }

    private static Task<T> Queue<T>(Func<T> work)
    {
        lock (AllGate)
        {
            var task = _all.ContinueWith(_ => work(), TaskScheduler.Default);
            _all = task;
            return task;
        }
    }

    /// <summary>Logs what went wrong on the worker so far; the worker also posts this to the frame loop.</summary>
    public void ReportErrors()
    {
        while (_errors.TryDequeue(out var error)) Debug.LogError(error);
    }

    private List<ScheduledNotification> Load()
    {
        string? text;
        try { text = AtomicFile.ReadAllTextOrNull(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"Notifications '{path}' could not be read ({LogText.Message(e)}).");
            return new();
        }
        if (text == null) return new();
        try
        {
            var list = JsonSerializer.Deserialize(text, PendingNotificationsJson.Default.ListScheduledNotification);
            if (list != null && list.TrueForAll(n => n is { ChannelId: not null, Title: not null, Text: not null })) return list;
        }
        catch (JsonException) { }
        SetAside();
        return new();
    }

    private void Save(IReadOnlyList<ScheduledNotification> pending)
    {
        try { AtomicFile.WriteAllText(path, JsonSerializer.Serialize(pending, PendingNotificationsJson.Default.IReadOnlyListScheduledNotification)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"Notifications could not be written to '{path}': {LogText.Message(e)}");
        }
    }

    private void WriteQueued()
    {
        while (true)
        {
            ScheduledNotification[] next;
            lock (_gate)
            {
                if (_toWrite == null) { _writing = false; return; }
                next = _toWrite;
                _toWrite = null;
            }
            Save(next);
        }
    }

    private void Report(string error)
    {
        _errors.Enqueue(error);
        MainThread.Post(ReportErrors);
    }

    private void SetAside()
    {
        try { Report($"Notifications '{path}' are damaged; kept as '{AtomicFile.SetAside(path)}'."); }
        catch (IOException e) { Report($"Notifications '{path}' are damaged and could not be set aside: {LogText.Message(e)}"); }
    }
}
