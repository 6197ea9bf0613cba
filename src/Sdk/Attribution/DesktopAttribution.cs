namespace NumberIsles.Sdk;

/// <summary>The desktop's attribution service: events go to attribution.jsonl in the data folder and, when set, to a collector.</summary>
public sealed class DesktopAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";
    public const string SectionName = "attribution";

    public DesktopAttribution(EventStream events) => this.events = events;

    public static DesktopAttribution FromSettings(ServicesSettings settings)
        => new(EventStream.Open(FileName, settings.Section<EventStreamSettings>(SectionName), SectionName));

    public EventStream events { get; }

    public void SendEvent(string eventName, Dictionary<string, string> eventValues)
        => events.Write(eventName, json =>
        {
            foreach (var (key, value) in eventValues) json.WriteString(key, value);
        });
}
