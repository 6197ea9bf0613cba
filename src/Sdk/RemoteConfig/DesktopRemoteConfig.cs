using System.Globalization;
using System.Net;
using System.Net.Http.Headers;

namespace NumberIsles.Sdk;

/// <summary>
/// The desktop's remote configuration: an http GET of a JSON object (key → text, number or boolean) from the
/// configured address, with a timeout and a size cap. Any failure is one log line and a failed fetch. The values
/// last activated are kept in the data folder and put in force when the service is made, before any fetch; the
/// server's tag for them goes with the next request, and "not modified" serves them again.
/// </summary>
public sealed class DesktopRemoteConfig : RemoteConfigBase
{
    private readonly Uri? _address;
    private readonly string? _refused;
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes;
    private readonly HttpClient _http;
    private readonly KeptRemoteValues? _kept;
    // What the kept file holds (or this run last activated), with the server's tag for it.
    private IReadOnlyDictionary<string, string>? _keptValues;
    private string? _keptTag;
    // Set by a download on its worker and read on the frame loop after it was handed back there.
    private volatile string? _fetchedTag;

    /// <param name="refused">The setting whose address was refused, when one was (the fetch then says so).</param>
    /// <param name="kept">Where activated values are kept between runs; null keeps nothing.</param>
    public DesktopRemoteConfig(Uri? address, TimeSpan timeout, int maxBytes, KeptRemoteValues? kept = null, string? refused = null)
    {
        _address = address;
        _refused = refused;
        _timeout = timeout > TimeSpan.Zero ? timeout : TimeSpan.FromSeconds(5);
        _maxBytes = System.Math.Clamp(maxBytes, RemoteConfigSettings.LeastBytes, RemoteConfigSettings.MostBytes);
        _http = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        _kept = kept;
        if (kept?.Load(4L * _maxBytes + 4096) is var (values, etag))
        {
            _keptValues = values;
            _keptTag = etag;
            ActivateKept(values);
        }
    }

    /// <summary>The service of these settings; the command line's address wins over the file's.</summary>
    public static DesktopRemoteConfig FromSettings(ServicesSettings settings)
    {
        var own = settings.Section<RemoteConfigSettings>(RemoteConfigSettings.SectionName);
        var kept = new KeptRemoteValues(Path.Combine(Application.persistentDataPath, KeptRemoteValues.FileName));
        return new DesktopRemoteConfig(own.CheckedAddress(), TimeSpan.FromSeconds(own.timeoutSeconds), own.maxBytes, kept,
            own.HasRefusedAddress() ? own.AddressSetting() : null);
    }

    public Uri? address => _address;

    protected override void Activated(IReadOnlyDictionary<string, string> values)
    {
        bool same = _fetchedTag == _keptTag && _keptValues != null && _keptValues.Count == values.Count
                    && values.All(kv => _keptValues.TryGetValue(kv.Key, out var old) && old == kv.Value);
        if (same) return;
        _keptValues = values;
        _keptTag = _fetchedTag;
        _kept?.Save(values, _keptTag);
    }

    protected override async Task<IReadOnlyDictionary<string, string>?> Download()
    {
        if (_address == null)
        {
            Warn(_refused != null
                ? $"Remote configuration: the address of {_refused} was refused; nothing is fetched this run."
                : "Remote configuration: no address is set (services.json remoteConfig.url or --remote-config); the defaults stay.");
            return null;
        }
        string where = ServiceAddress.Describe(_address);
        using var cancel = new CancellationTokenSource(_timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, _address);
            // Read on the frame loop before this worker was started; only ever replaced there.
            var (keptValues, keptTag) = (_keptValues, _keptTag);
            if (keptValues != null && keptTag != null && EntityTagHeaderValue.TryParse(keptTag, out var tag)) request.Headers.IfNoneMatch.Add(tag);
            using var answer = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (answer.StatusCode == HttpStatusCode.NotModified && keptValues != null)
            {
                _fetchedTag = keptTag;
                return keptValues;
            }
            if (!answer.IsSuccessStatusCode) return Failed(where, $"the server answered {(int)answer.StatusCode}");
            if (answer.Content.Headers.ContentLength > _maxBytes) return Failed(where, $"the answer is larger than {_maxBytes} bytes");
            var body = await ReadCapped(await answer.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false), cancel.Token).ConfigureAwait(false);
            if (body == null) return Failed(where, $"the answer is larger than {_maxBytes} bytes");
            var values = RemoteValues.Parse(body, out string? error);
            if (values == null) return Failed(where, error!);
            _fetchedTag = answer.Headers.ETag?.ToString();
            return values;
        }
        catch (OperationCanceledException)
        {
            return Failed(where, string.Create(CultureInfo.InvariantCulture, $"no answer within {_timeout.TotalSeconds:0.#} s"));
        }
        catch (HttpRequestException e) { return Failed(where, LogText.Message(e)); }
        catch (IOException e) { return Failed(where, LogText.Message(e)); }
    }

    private async Task<byte[]?> ReadCapped(Stream stream, CancellationToken cancel)
    {
        await using var _ = stream.ConfigureAwait(false);
        // The extra byte tells a full body from one too long: with a cap of 4, four bytes then end
        // of stream are returned, while a fifth fills the buffer and gives null.
        var buffer = new byte[_maxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false);
            if (n == 0) return buffer.AsSpan(0, total).ToArray();
            total += n;
        }
        return null;
    }

    private IReadOnlyDictionary<string, string>? Failed(string where, string why)
    {
        Warn($"Remote configuration: the fetch from {where} failed ({why}); the values in force stay.");
        return null;
    }
}
