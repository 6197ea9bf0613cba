namespace NumberIsles.Sdk;

/// <summary>The install-attribution service: events with a map of text values.</summary>
public interface IAttributionService
{
    /// <summary>Records <paramref name="eventName"/> with its values (possibly none).</summary>
    void SendEvent(string eventName, Dictionary<string, string> eventValues);
}
