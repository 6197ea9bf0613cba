using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace NumberIsles.Sdk;

/// <summary>
/// Where one service's events go: one JSON line each in its file of the data folder (time, session, event,
/// parameters), and to its collector too when one is set.
/// </summary>
public sealed class EventStream
{
    // The lines go to files and a collector, never into a page, so texts are kept readable.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static int _warmedUp;
    private readonly MemoryStream _buffer = new();

    public EventStream(EventFile file, EventCollector? collector)
    {
        this.file = file;
        this.collector = collector;
    }

    public EventFile file { get; }
    public EventCollector? collector { get; }

    /// <summary>
    /// A stream for <paramref name="fileName"/> in the data folder, with the collector of <paramref name="settings"/>
    /// when its address is allowed (<paramref name="section"/> names it in a refusal).
    /// </summary>
    public static EventStream Open(string fileName, EventStreamSettings settings, string section)
    {
        var address = ServiceAddress.Check(settings.collectorUrl, section + ".collectorUrl");
        var collector = address == null ? null : new EventCollector(address, settings.batchSize, section);
        var stream = new EventStream(new EventFile(Path.Combine(Application.persistentDataPath, fileName), settings.maxFileBytes), collector);
        // The last short batch goes out at quit; the game waits a moment for it, never long.
        if (collector != null) Application.quitting += () => collector.Flush().Wait(TimeSpan.FromSeconds(1));
        WarmUp();
        return stream;
    }

    /// <summary>
    /// Writes one event whose parameters <paramref name="writeParameters"/> puts into the open "params" object;
    /// the user's properties, when there are any, travel with it.
    /// </summary>
    public void Write(string eventName, Action<Utf8JsonWriter> writeParameters, IReadOnlyDictionary<string, string>? user = null)
    {
        string line = Compose(_buffer, eventName, writeParameters, user);
        file.Append(line);
        collector?.Add(line);
    }

    // The first event of a run would load the JSON writer, its encoder and the local time zone on the frame loop,
    // in the middle of a button press; a worker composes a line no one reads as soon as a stream opens instead.
    private static void WarmUp()
    {
        if (Interlocked.Exchange(ref _warmedUp, 1) != 0) return;
        _ = Task.Run(() => Compose(new MemoryStream(), "warm-up", static json =>
        {
            json.WriteString("text", "value");
            json.WriteNumber("number", 0.5);
        }, null));
    }

    private static string Compose(MemoryStream buffer, string eventName, Action<Utf8JsonWriter> writeParameters, IReadOnlyDictionary<string, string>? user)
    {
        buffer.SetLength(0);
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffK", CultureInfo.InvariantCulture));
            json.WriteString("session", EventSession.Id);
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            writeParameters(json);
            json.WriteEndObject();
            if (user is { Count: > 0 })
            {
                json.WriteStartObject("user");
                foreach (var (key, value) in user) json.WriteString(key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
