using System.Collections.Concurrent;
using System.Text;

namespace NumberIsles.Sdk;

/// <summary>
/// Posts event lines to an http collector in batches, on a worker, one post at a time. A failed post drops
/// that batch (the lines are still in the local file) and is logged once per run; nothing waits for it.
/// </summary>
public sealed class EventCollector
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    // A collector that is slower than the game drops its oldest lines rather than growing without end.
    private const int MaxQueued = 10_000;

    private readonly Uri _address;
    private readonly int _batchSize;
    private readonly HttpClient _http;
    private readonly ConcurrentQueue<string> _pending = new();
    private readonly string _name;
    private Task _current = Task.CompletedTask;
    private int _posting;
    private int _posted;
    private int _failureLogged;

    public EventCollector(Uri address, int batchSize, string name, HttpClient? http = null)
    {
        _address = address;
        _batchSize = System.Math.Max(1, batchSize);
        _name = name;
        _http = http ?? new HttpClient { Timeout = Timeout };
    }

    /// <summary>Batches posted successfully so far.</summary>
    public int posted => Volatile.Read(ref _posted);

    /// <summary>Queues a line; a full batch starts a post in the background.</summary>
    public void Add(string line)
    {
        _pending.Enqueue(line);
        while (_pending.Count > MaxQueued) _pending.TryDequeue(out _);
        if (_pending.Count >= _batchSize) _ = Flush();
    }

    /// <summary>Posts what is queued now, in the background; returns the post under way (finished when nothing was queued).</summary>
    public Task Flush()
    {
        if (_pending.IsEmpty || Interlocked.Exchange(ref _posting, 1) == 1) return _current;
        return _current = Task.Run(PostAll);
    }

    private async Task PostAll()
    {
        try
        {
            while (!_pending.IsEmpty)
            {
                var batch = new StringBuilder();
                for (int i = 0; i < _batchSize && _pending.TryDequeue(out var line); i++) batch.Append(line).Append('\n');
                await Post(batch.ToString()).ConfigureAwait(false);
            }
        }
        finally { Volatile.Write(ref _posting, 0); }
        // A line queued while the last batch was in flight would otherwise wait for the next one.
        if (!_pending.IsEmpty) _ = Flush();
    }

    private async Task Post(string body)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/x-ndjson");
            using var answer = await _http.PostAsync(_address, content).ConfigureAwait(false);
            if (answer.IsSuccessStatusCode) { Interlocked.Increment(ref _posted); return; }
            Failed($"the collector answered {(int)answer.StatusCode}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            Failed(e is HttpRequestException ? LogText.Message(e) : "no answer within " + Timeout.TotalSeconds + " s");
        }
    }

    private void Failed(string why)
    {
        if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
            Debug.LogWarning($"{_name} events could not be posted to {ServiceAddress.Describe(_address)} ({why}); they stay in the local file.");
    }
}
