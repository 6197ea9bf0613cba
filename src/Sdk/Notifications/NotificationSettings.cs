using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Sdk;

/// <summary>The "notifications" section of the services settings.</summary>
public sealed class NotificationSettings : ISettingsSection<NotificationSettings>
{
    public const string SectionName = "notifications";

    /// <summary>When false the notifications are still kept in the file but never shown.</summary>
    public bool enabled = true;

    public static JsonTypeInfo<NotificationSettings> settingsJson => ServicesJson.Default.NotificationSettings;
}
