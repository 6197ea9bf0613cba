namespace NumberIsles.Sdk;

/// <summary>An attribution service that keeps what it is sent, for tests.</summary>
public sealed class FakeAttribution : IAttributionService
{
    public readonly List<(string name, Dictionary<string, string> values)> events = new();

    public void SendEvent(string eventName, Dictionary<string, string> eventValues) => events.Add((eventName, new(eventValues)));
}
