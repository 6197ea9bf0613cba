/*
 * Holds what the parts of this singleton share: event names, remote-configuration keys, the last
 * known availability and the helpers that reach the analytics service and format numbers. The
 * start-up steps set the availability and use the keys, while the event methods use the service
 * and the number format.
 */
using System.Globalization;
using NumberIsles.Sdk;

namespace NumberIsles;

/// <summary>
/// The analytics and remote-configuration front: starts the service, fetches the tuning values once per run
/// into <see cref="FirebaseRemoteData"/>, and sends the game's analytics events with their log lines.
/// </summary>
public partial class HandleFireBase : Singleton<HandleFireBase>
{
    public const string ADS_REWARD_OFFER = "ads_reward_offer";
    public const string ADS_REWARD_CLICK = "ads_reward_click";
    public const string ADS_REWARD_SHOW = "ads_reward_show";
    public const string ADS_REWARD_FAIL = "ads_reward_fail";
    public const string ADS_REWARD_TIME_LIMIT = "ads_reward_time_limit";
    public const string ADS_REWARD_COMPLETE = "ads_reward_complete";
    public const string AD_INTER_FAIL = "ad_inter_fail";
    public const string AD_INTER_LOAD = "ad_inter_load";
    public const string AD_INTER_SHOW = "ad_inter_show";
    public const string AD_INTER_CLICK = "ad_inter_click";
    public const string AD_INTER_TIME_LIMIT = "ad_inter_time_limit";

    /// <summary>
    /// From here on the constants are remote keys. Each one registers the default, reads the
    /// activated value and labels the log line, so its text must match the key set on the server.
    /// </summary>
    public const string INTER_AD_PUSH_CLICK_ON_OFF = "inter_ad_push_click_on_off";
    public const string INTER_ADS_TIME = "inter_ad_capping_time";
    public const string OPEN_ADS_TIME = "open_ad_capping_time";
    public const string USE_OPEN_ADS = "open_ad_on_off";
    public const string RATE_OFF = "show_rate_off_country";
    public const string LEVEL_SHOW_RATE = "level_show_rate";
    public const string Reward_Ads_Value = "Reward_Ads_Value";
    public const string Level_Unlock_Endless = "Level_Unlock_Endless";
    public const string Delay_SpawmReward = "Delay_SpawmReward";
    public const string Level_Show_Inter = "Level_Show_Inter";

    /// <summary>The availability the service last reported.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    private static IAnalyticsService Analytics => AnalyticsServices.Current;

    /// <summary>
    /// The invariant culture keeps a number's text the same whatever the device's language, both in
    /// events and in the log.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
