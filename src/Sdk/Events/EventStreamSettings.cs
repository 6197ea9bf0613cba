using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Sdk;

/// <summary>A services-settings section of an event stream (analytics, attribution): where batches go and how big the file grows.</summary>
public sealed class EventStreamSettings : ISettingsSection<EventStreamSettings>
{
    /// <summary>Http(s) address batches of event lines are posted to; none keeps events local.</summary>
    public string? collectorUrl;

    /// <summary>Lines posted together.</summary>
    public int batchSize = 20;

    /// <summary>Size at which the events file is rolled over to "name.1.jsonl".</summary>
    public long maxFileBytes = 4 * 1024 * 1024;

    public static JsonTypeInfo<EventStreamSettings> settingsJson => ServicesJson.Default.EventStreamSettings;

    public static IReadOnlyDictionary<string, SettingRange> ranges { get; } = new Dictionary<string, SettingRange>
    {
        [nameof(batchSize)] = new(1, 10_000),
        [nameof(maxFileBytes)] = new(1024, 1L << 40),
    };
}
