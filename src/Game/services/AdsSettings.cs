using System.Text.Json.Serialization.Metadata;

namespace NumberIsles;

/// <summary>
/// The "ads" section of the services settings: the ad network's key and the five ad-unit identifiers. The key is
/// a secret of the game's account: it is handed to the network and never written to a log. The same section
/// also holds the house network's own behaviour (latency, fill rate, error codes).
/// </summary>
public sealed class AdsSettings : NumberIsles.Sdk.ISettingsSection<AdsSettings>
{
    public const string Section = "ads";
    public const string DefaultSdkKey = "oY-JdOvaaAkDNMADr3Pqq6erOfFuPXjAozl2exQ92kxIC_B1Uta1HiP8-ROHIOrcLjUzyLOojx9byj9HiYqSeG";

    public string maxSdkKey { get; set; } = DefaultSdkKey;
    public string bannerID { get; set; } = "";
    public string interID { get; set; } = "";
    public string rewardedID { get; set; } = "";
    public string aoaID { get; set; } = "";
    /// <summary>Empty: the game has no medium rectangle.</summary>
    public string mrecID { get; set; } = "";

    public static JsonTypeInfo<AdsSettings> settingsJson => AdsSettingsJson.Default.AdsSettings;

    /// <summary>A key that cannot be a real one (missing, blank) falls back to the game's.</summary>
    public string SdkKeyOrDefault() => string.IsNullOrWhiteSpace(maxSdkKey) ? DefaultSdkKey : maxSdkKey.Trim();
}
