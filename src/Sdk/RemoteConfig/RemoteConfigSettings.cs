using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Sdk;

/// <summary>The "remoteConfig" section of the services settings.</summary>
public sealed class RemoteConfigSettings : ISettingsSection<RemoteConfigSettings>
{
    public const string SectionName = "remoteConfig";

    /// <summary>Http(s) address of a JSON object of key → text, number or boolean; none means every fetch fails.</summary>
    public string? url;

    public double timeoutSeconds = 5;

    /// <summary>Largest answer read; a longer one is a failed fetch.</summary>
    public int maxBytes = 64 * 1024;

    /// <summary>The bounds of <see cref="maxBytes"/>: the smallest JSON object, and the most a fetch ever reads.</summary>
    public const int LeastBytes = 2, MostBytes = 16 * 1024 * 1024;

    public static JsonTypeInfo<RemoteConfigSettings> settingsJson => ServicesJson.Default.RemoteConfigSettings;

    public static IReadOnlyDictionary<string, SettingRange> ranges { get; } = new Dictionary<string, SettingRange>
    {
        [nameof(timeoutSeconds)] = new(0.1, 300),
        [nameof(maxBytes)] = new(LeastBytes, MostBytes),
    };

    /// <summary>The address in force, checked: the command line's when given, else this section's; null when none or refused (logged).</summary>
    public Uri? CheckedAddress() => ServicesSettings.remoteConfigOverride != null
        ? ServiceAddress.Check(ServicesSettings.remoteConfigOverride, "--remote-config")
        : ServiceAddress.Check(url, SectionName + ".url");

    /// <summary>The setting the address in force comes from, as log lines name it.</summary>
    public string AddressSetting() => ServicesSettings.remoteConfigOverride != null ? "--remote-config" : SectionName + ".url";

    /// <summary>Whether an address is set that is refused.</summary>
    public bool HasRefusedAddress()
    {
        var text = ServicesSettings.remoteConfigOverride ?? url;
        return !string.IsNullOrWhiteSpace(text) && !ServiceAddress.IsAllowed(text, out _);
    }
}
