/*
 * Fetches remote values with one HTTP GET and gives them to the base class as a dictionary, or
 * null after logging a failure. The base runs Download on a worker, so this class only reads its
 * readonly fields and leaves shared state alone. One deadline covers both headers and body, and
 * the body must pass ReadCapped before RemoteValues parses it.
 */
using System.Globalization;

namespace NumberIsles.Sdk;

/// <summary>
/// The desktop's remote configuration: an http GET of a JSON object (key → text, number or boolean) from the
/// configured address, with a timeout and a size cap. Any failure is one log line and a failed fetch.
/// </summary>
public sealed class DesktopRemoteConfig : RemoteConfigBase
{
    private readonly Uri? _address;
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes;
    private readonly HttpClient _http;

    public DesktopRemoteConfig(Uri? address, TimeSpan timeout, int maxBytes)
    {
        _address = address;
        // Zero would cancel the request at once and minus one millisecond would mean no deadline,
        // so neither gets through.
        _timeout = timeout > TimeSpan.Zero ? timeout : TimeSpan.FromSeconds(5);
        // Two bytes is the shortest JSON object, "{}".
        _maxBytes = System.Math.Max(2, maxBytes);
        // The client's own timeout would stop counting once the headers arrive; the token in
        // Download also covers reading the body.
        _http = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>The service of these settings; the command line's address wins over the file's.</summary>
    public static DesktopRemoteConfig FromSettings(ServicesSettings settings)
    {
        var own = settings.Section<RemoteConfigSettings>(RemoteConfigSettings.SectionName);
        return new DesktopRemoteConfig(own.CheckedAddress(), TimeSpan.FromSeconds(own.timeoutSeconds), own.maxBytes);
    }

    public Uri? address => _address;

    protected override async Task<IReadOnlyDictionary<string, string>?> Download()
    {
        if (_address == null)
        {
            Debug.LogWarning("Remote configuration: no address is set (services.json remoteConfig.url or --remote-config); the defaults stay.");
            return null;
        }
        string where = ServiceAddress.Describe(_address);
        using var cancel = new CancellationTokenSource(_timeout);
        try
        {
            using var answer = await _http.GetAsync(_address, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode) return Failed(where, $"the server answered {(int)answer.StatusCode}");
            // A missing Content-Length compares as false here, so such an answer goes on to
            // ReadCapped, which counts the real bytes.
            if (answer.Content.Headers.ContentLength > _maxBytes) return Failed(where, $"the answer is larger than {_maxBytes} bytes");
            var body = await ReadCapped(await answer.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false), cancel.Token).ConfigureAwait(false);
            if (body == null) return Failed(where, $"the answer is larger than {_maxBytes} bytes");
            // Parse sets the error whenever it returns null; an empty object is a success with no
            // values.
            return RemoteValues.Parse(body, out string? error) ?? Failed(where, error!);
        }
        catch (OperationCanceledException)
        {
            return Failed(where, string.Create(CultureInfo.InvariantCulture, $"no answer within {_timeout.TotalSeconds:0.#} s"));
        }
        catch (HttpRequestException e) { return Failed(where, e.Message); }
        catch (IOException e) { return Failed(where, e.Message); }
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

    private static IReadOnlyDictionary<string, string>? Failed(string where, string why)
    {
        Debug.LogWarning($"Remote configuration: the fetch from {where} failed ({why}); the defaults stay.");
        return null;
    }
}
