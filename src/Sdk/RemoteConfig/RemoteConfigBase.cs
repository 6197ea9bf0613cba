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

    public LastFetchStatus lastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = AsText(value);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (_fetched != null && cacheExpiration > TimeSpan.Zero && Clock.Now - _fetchedAt < cacheExpiration) return Task.CompletedTask;
        // Continuations run where the result is set, on the frame loop: whoever waits on the frame loop hears on that frame.
        var done = new TaskCompletionSource();
        var download = downloadsInPlace ? Download() : Task.Run(Download);
        download.ContinueWith(t =>
        {
            var values = t.IsCompletedSuccessfully ? t.Result : null;
            if (t.IsFaulted) Debug.LogError("Remote configuration: the fetch failed (" + t.Exception!.GetBaseException().Message + "); the defaults stay.");
            MainThread.Post(() =>
            {
                if (values != null) { _fetched = values; _fetchedAt = Clock.Now; }
                lastFetchStatus = values != null ? LastFetchStatus.Success : LastFetchStatus.Failure;
                done.SetResult();
            });
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched == null) return Task.FromResult(false);
        bool changed = _fetched.Count != _active.Count || _fetched.Any(kv => !_active.TryGetValue(kv.Key, out var old) || old != kv.Value);
        _active = new Dictionary<string, string>(_fetched);
        return Task.FromResult(changed);
    }

    public string GetValue(string key)
        => _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : "";

    /// <summary>
    /// True when <see cref="Download"/> answers from memory: it is then asked on the frame loop, and its answer
    /// is handed back on the next frame, never after a wait for a worker.
    /// </summary>
    protected virtual bool downloadsInPlace => false;

    /// <summary>The server's values as texts, or null when the fetch failed (after logging why, once). Runs on a worker.</summary>
    protected abstract Task<IReadOnlyDictionary<string, string>?> Download();

    private static string AsText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
