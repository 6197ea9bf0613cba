namespace NumberIsles.Sdk;

/// <summary>A services-settings section of an event stream (analytics, attribution): where batches go and how big the file grows.</summary>
public sealed class EventStreamSettings
{
    /// <summary>Http(s) address batches of event lines are posted to; none keeps events local.</summary>
    public string? collectorUrl;

    /// <summary>Lines posted together.</summary>
    [SettingRange(1, 10_000)]
    public int batchSize = 20;

    /// <summary>Size at which the events file is rolled over to "name.1.jsonl".</summary>
    [SettingRange(1024, 1L << 40)]
    public long maxFileBytes = 4 * 1024 * 1024;
}
