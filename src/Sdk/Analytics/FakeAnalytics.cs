namespace NumberIsles.Sdk;

/// <summary>An analytics service that keeps what it is sent, for tests; the availability it reports is settable.</summary>
public sealed class FakeAnalytics : IAnalyticsService
{
    public DependencyStatus status = DependencyStatus.Available;
    public bool collectionEnabled = true;
    public readonly Dictionary<string, string> userProperties = new();
    public readonly List<(string name, AnalyticsParameter[] parameters)> events = new();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public void LogEvent(string name) => events.Add((name, []));

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => events.Add((name, parameters));
}
