namespace NumberIsles.Sdk;

/// <summary>The analytics service: its availability check, collection switch, user properties and events.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can run; the task's result says why not when it cannot.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Turns event collection on or off (it starts on); events logged while it is off are dropped.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);

    /// <summary>Records an event with no parameters.</summary>
    void LogEvent(string name);

    /// <summary>Records an event with its parameters, in the order given.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
