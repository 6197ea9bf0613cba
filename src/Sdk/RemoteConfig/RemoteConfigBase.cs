using System.Globalization;

namespace NumberIsles.Sdk;

/// <summary>
/// Defaults, fetched and activated values of a remote configuration; subclasses say how the server's values
/// are downloaded. State changes only on the frame loop: a download's result is handed back through <see cref="MainThread.Post"/>.
/// </summary>
public abstract class RemoteConfigBase : IRemoteConfigService
{
    private readonly Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private IReadOnlyDictionary<string, string>? _fetched;
    private DateTime _fetchedAt;
    private volatile int _fetchWorld;

    public LastFetchStatus lastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public bool hasActivatedValues { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = AsText(value);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (_fetched != null && cacheExpiration > TimeSpan.Zero && Clock.Now - _fetchedAt < cacheExpiration) return Task.CompletedTask;
        // Completed on the frame loop; what waits on it is handed back there at once, never through a busy worker.
        var done = new TaskCompletionSource();
        int world = _fetchWorld = MainThread.world;
        (downloadsOnWorker ? Task.Run(Download) : Download()).ContinueWith(t =>
        {
            var values = t.IsCompletedSuccessfully ? t.Result : null;
            string? fault = t.IsFaulted ? LogText.Message(t.Exception!.GetBaseException()) : null;
            MainThread.Post(() =>
            {
                if (fault != null) Debug.LogError("Remote configuration: the fetch failed (" + fault + "); the defaults stay.");
                if (values != null) { _fetched = values; _fetchedAt = Clock.Now; }
                lastFetchStatus = values != null ? LastFetchStatus.Success : LastFetchStatus.Failure;
                done.SetResult();
            }, world);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched == null) return Task.FromResult(false);
        bool changed = _fetched.Count != _active.Count || _fetched.Any(kv => !_active.TryGetValue(kv.Key, out var old) || old != kv.Value);
        _active = new Dictionary<string, string>(_fetched);
        hasActivatedValues = true;
        Activated(_active);
        return Task.FromResult(changed);
    }

    /// <summary>Puts values kept from an earlier run in force before any fetch, as if they had been activated.</summary>
    protected void ActivateKept(IReadOnlyDictionary<string, string> values)
    {
        _active = new Dictionary<string, string>(values);
        hasActivatedValues = true;
    }

    /// <summary>Logs a warning about the download under way from the frame loop, so that a download outliving its
    /// world says nothing into the next one.</summary>
    protected void Warn(string line) => MainThread.Post(() => Debug.LogWarning(line), _fetchWorld);

    /// <summary>Called on the frame loop when fetched values were put in force.</summary>
    protected virtual void Activated(IReadOnlyDictionary<string, string> values) { }

    public string GetValue(string key)
        => _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : "";

    /// <summary>False when <see cref="Download"/> answers at once and needs no worker (a fake), so its answer reaches the next frame.</summary>
    protected virtual bool downloadsOnWorker => true;

    /// <summary>The server's values as texts, or null when the fetch failed (after logging why, once). Runs on a worker.</summary>
    protected abstract Task<IReadOnlyDictionary<string, string>?> Download();

    private static string AsText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
