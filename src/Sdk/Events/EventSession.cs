namespace NumberIsles.Sdk;

/// <summary>The run every event line belongs to: one id per start of the game.</summary>
public static class EventSession
{
    /// <summary>This run's id.</summary>
    public static string Id { get; private set; } = NewId();

    /// <summary>Starts a new session (tests).</summary>
    public static void Renew() => Id = NewId();

    private static string NewId() => Guid.NewGuid().ToString("N");
}
