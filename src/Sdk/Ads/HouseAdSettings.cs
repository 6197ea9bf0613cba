using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Sdk.Ads;

/// <summary>
/// How the house-ad network behaves, so that a tester can make loads slow, scarce or failing and watch the game
/// cope. Times are real seconds of the frame loop. Every member has a setter: the settings file sets them one by one.
/// </summary>
public sealed record HouseAdSettings : ISettingsSection<HouseAdSettings>
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public float loadLatencySeconds { get; set; } = 0.3f;
    /// <summary>Share of loads that get an ad, 0 to 1; the others fail with <see cref="AdError.NoFill"/>.</summary>
    public double fillRate { get; set; } = 1.0;
    /// <summary>When set, every load fails with this code.</summary>
    public int? loadErrorCode { get; set; }
    /// <summary>When set, every show of a loaded full-window ad fails with this code.</summary>
    public int? displayErrorCode { get; set; }
    /// <summary>Seconds an interstitial stays before its close button appears.</summary>
    public float interstitialCloseDelaySeconds { get; set; } = 5f;
    /// <summary>Seconds a rewarded ad must be watched to earn its reward.</summary>
    public float rewardedSeconds { get; set; } = 10f;
    /// <summary>Seconds the app-open splash stays before it can be closed.</summary>
    public float appOpenCloseDelaySeconds { get; set; } = 2f;
    /// <summary>Seconds a visible banner or medium rectangle shows one card before the next impression.</summary>
    public float refreshSeconds { get; set; } = 30f;
    /// <summary>Seed of the fill and revenue draws.</summary>
    public int seed { get; set; } = 1;

    public static JsonTypeInfo<HouseAdSettings> settingsJson => ServicesJson.Default.HouseAdSettings;

    public static IReadOnlyDictionary<string, SettingRange> ranges { get; } = new Dictionary<string, SettingRange>
    {
        [nameof(loadLatencySeconds)] = new(0, 60),
        [nameof(fillRate)] = new(0, 1),
        [nameof(interstitialCloseDelaySeconds)] = new(0, 120),
        [nameof(rewardedSeconds)] = new(0, 120),
        [nameof(appOpenCloseDelaySeconds)] = new(0, 120),
        [nameof(refreshSeconds)] = new(5, 3600),
    };

    /// <summary>Pay per thousand impressions in US dollars, by format; each impression varies around it.</summary>
    public double EcpmOf(AdFormat format) => format switch
    {
        AdFormat.Banner => 0.35,
        AdFormat.MRec => 0.9,
        AdFormat.Interstitial => 9.0,
        AdFormat.Rewarded => 14.0,
        _ => 6.0,
    };

    /// <summary>Settings with every value brought into its range (a fill rate past 1 is 1, a negative delay 0).</summary>
    public HouseAdSettings Sanitised() => this with
    {
        loadLatencySeconds = Clamp(loadLatencySeconds, 0f, 60f),
        fillRate = double.IsNaN(fillRate) ? 1.0 : System.Math.Clamp(fillRate, 0.0, 1.0),
        interstitialCloseDelaySeconds = Clamp(interstitialCloseDelaySeconds, 0f, 120f),
        rewardedSeconds = Clamp(rewardedSeconds, 0f, 120f),
        appOpenCloseDelaySeconds = Clamp(appOpenCloseDelaySeconds, 0f, 120f),
        refreshSeconds = Clamp(refreshSeconds, 5f, 3600f),
    };

    private static float Clamp(float v, float min, float max) => float.IsNaN(v) ? min : System.Math.Clamp(v, min, max);
}
