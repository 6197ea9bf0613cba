namespace NumberIsles.Sdk;

/// <summary>The desktop's analytics service: events go to analytics.jsonl in the data folder and, when set, to a collector.</summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string SectionName = "analytics";

    private readonly EventStream _events;
    private readonly DependencyStatus _status;
    private readonly Dictionary<string, string> _userProperties = new();
    private bool _collecting = true;

    public DesktopAnalytics(EventStream events, DependencyStatus status)
    {
        _events = events;
        _status = status;
    }

    /// <summary>
    /// The service of these settings: available when the settings file is sound. A refused collector address
    /// (logged with its setting when the stream opens) only keeps the events local; a refused remote-configuration
    /// address is that service's own matter.
    /// </summary>
    public static DesktopAnalytics FromSettings(ServicesSettings settings)
    {
        var own = settings.Section<EventStreamSettings>(SectionName);
        var events = EventStream.Open(FileName, own, SectionName);
        return new DesktopAnalytics(events, settings.isSound ? DependencyStatus.Available : DependencyStatus.UnavailableInvalid);
    }

    public EventStream events => _events;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(_status);

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collecting = enabled;

    public void SetUserProperty(string name, string value) => _userProperties[name] = value;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!_collecting) return;
        _events.Write(name, json =>
        {
            foreach (var p in parameters)
            {
                if (p.Number is double d) json.WriteNumber(p.Name, d);
                else json.WriteString(p.Name, p.Text);
            }
        }, _userProperties);
    }
}
