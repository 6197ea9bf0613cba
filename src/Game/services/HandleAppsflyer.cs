/*
 * Turns calls from the game into attribution events: each sending method builds a map of text keys
 * and values and hands it to the current attribution service. The maps are built anew per call and
 * nothing is kept between calls, so the methods may be called in any order. Numbers must arrive
 * already formatted as text, since the class does no conversion.
 */
using NumberIsles.Sdk;

namespace NumberIsles;

/// <summary>Sends the game's install-attribution events, each as a name with a map of texts, most with a log line.</summary>
public class HandleAppsflyer : Singleton<HandleAppsflyer>
{
    /// <summary>
    /// The call, capping and availability names are sent in that order by ShowInterstitial, which
    /// stops at the first check that fails. A show held back by the capping time therefore leaves
    /// only the first of the three.
    /// </summary>
    public const string AF_INTERS_CALL_SHOW = "af_inters_call_show";
    public const string AF_INTERS_PASSED_CAPPING_TIME = "af_inters_passed_capping_time";
    public const string AF_INTERS_AVAILABLE = "af_inters_available";
    public const string AF_INTERS_DISPLAYED = "af_inters_displayed";
    public const string AF_REWARDED_CALL_SHOW = "af_rewarded_call_show";
    public const string AF_REWARDED_AVAILABLE = "af_rewarded_available";
    public const string AF_REWARDED_DISPLAYED = "af_rewarded_ad_displayed";
    public const string AF_REWARDED_AD_COMPLETED = "af_rewarded_ad_completed";
    public const string AF_LEVEL_ACHIEVED = "af_level_achieved";
    public const string AF_LEVEL_ACHIEVED_MINI = "af_level_achieved_mini";
    public const string AF_TUTORIAL_COMPLETION = "af_tutorial_completion";
    public const string AF_ACHIEVEMENT_UNLOCKED = "af_achievement_unlocked";
    public const string AF_COMPLETE_REGISTRATION = "af_complete_registration";
    public const string AF_PURCHASE = "af_purchase";

    /// <summary>
    /// Read again at each send, so a service that is replaced during the run gets the next event.
    /// </summary>
    private static IAttributionService Attribution => AttributionServices.Current;

    /// <summary>
    /// An event without parameters still carries an empty map, not null.
    /// </summary>
    public void LogEventWithName(string eventName)
    {
        Debug.Log("Appsflyer EVENT " + eventName);
        Attribution.SendEvent(eventName, new Dictionary<string, string>());
    }

    /// <summary>
    /// Reads param without a check and uses its Key as a dictionary key, so neither may be null.
    /// Writes no log line.
    /// </summary>
    public void LogEventWithParam(string eventName, AppsflyerParams param)
        => Attribution.SendEvent(eventName, new Dictionary<string, string> { [param.Key] = param.Value });

    /// <summary>The tutorial's end; "game_type" goes only when <paramref name="gameType"/> is not empty.</summary>
    public void LogEventTutorial(string af_success, string af_tutorial_id, string gameType)
    {
        Debug.Log("Appsflyer EVENT LogEventTutorial: af_success" + af_success + " / af_tutorial_id:" + af_tutorial_id + " / gameType:" + gameType);
        var values = new Dictionary<string, string> { ["af_success"] = af_success, ["af_tutorial_id"] = af_tutorial_id };
        if (!string.IsNullOrEmpty(gameType)) values["game_type"] = gameType;
        Attribution.SendEvent(AF_TUTORIAL_COMPLETION, values);
    }

    /// <summary>
    /// The number of arguments picks the event: three texts send the "mini" event with its game
    /// type, two send the plain one. The game type comes first here, which moves level and score
    /// one place along.
    /// </summary>
    public void LogEventLevelAchieved(string af_game_type, string af_level, string af_score)
    {
        Debug.Log("Appsflyer EVENT LogEventLevelAchieved: af_game_type" + af_game_type + " / af_level:" + af_level + " / af_score:" + af_score);
        Attribution.SendEvent(AF_LEVEL_ACHIEVED_MINI,
            new Dictionary<string, string> { ["af_level"] = af_level, ["af_score"] = af_score, ["af_game_type"] = af_game_type });
    }

    public void LogEventLevelAchieved(string af_level, string af_score)
    {
        Debug.Log("Appsflyer EVENT LogEventLevelAchieved: af_level:" + af_level + " / af_score:" + af_score);
        Attribution.SendEvent(AF_LEVEL_ACHIEVED, new Dictionary<string, string> { ["af_level"] = af_level, ["af_score"] = af_score });
    }

    /// <summary>Only noted in the log; no event goes out.</summary>
    public void LogEventAchievementUnlock(string content_id, string af_level)
        => Debug.Log("Appsflyer EVENT LogEventAchievementUnlock: content_id:" + content_id + " / af_level:" + af_level);

    /// <summary>
    /// All four values go out as given, so the caller must have formatted the revenue and the
    /// quantity.
    /// </summary>
    public void LogEventPurchase(string af_revenue, string af_currency, string af_quantity, string af_content_id)
        => Attribution.SendEvent(AF_PURCHASE, new Dictionary<string, string>
        {
            ["af_revenue"] = af_revenue, ["af_currency"] = af_currency, ["af_quantity"] = af_quantity, ["af_content_id"] = af_content_id,
        });
}
