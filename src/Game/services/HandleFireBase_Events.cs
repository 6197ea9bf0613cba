/*
 * Sends the game's analytics events, nearly all with a log line written just before. The general
 * methods take an event name with up to four text pairs, or a ready array, and the level and
 * endless methods fix the names themselves. Whole numbers pass through Text, so the service
 * receives them as text. Nothing here checks dependencyStatus or waits for the start-up, and no
 * state is kept, so each call stands alone.
 */
using NumberIsles.Sdk;

namespace NumberIsles;

public partial class HandleFireBase
{
    /// <summary>One key-value part of a multi-parameter log line.</summary>
    public static string Content(string key, string value) => key + " : " + value + " || ";

    /// <summary>
    /// AdsManager's name-only AnalyticsEvent ends here.
    /// </summary>
    public void LogEventWithString(string eventName)
    {
        Debug.Log("FIREBASE EVENT : " + eventName);
        Analytics.LogEvent(eventName);
    }

    /// <summary>
    /// A single pair has its own log layout, with "paramKey:" and "paramValue:" labels. The longer
    /// overloads build theirs from Content.
    /// </summary>
    public void LogEventWithParameterString(string eventName, string paramKey, string paramValue)
    {
        Debug.Log("FIREBASE EVENT : " + eventName + " / paramKey:" + paramKey + " / paramValue:" + paramValue);
        Analytics.LogEvent(eventName, new AnalyticsParameter(paramKey, paramValue));
    }

    public void LogEventWithParameterString(string eventName, string paramKey1, string paramValue1, string paramKey2, string paramValue2)
    {
        // With event "x" and the pairs level=3 and gold=50 the line reads "FIREBASE EVENT : x :
        // level : 3 || gold : 50 || ", so the separator also follows the last pair.
        Debug.Log("FIREBASE EVENT : " + eventName + " : " + Content(paramKey1, paramValue1) + Content(paramKey2, paramValue2));
        Analytics.LogEvent(eventName, new AnalyticsParameter(paramKey1, paramValue1), new AnalyticsParameter(paramKey2, paramValue2));
    }

    /// <summary>
    /// The pairs reach the service in argument order. As every argument is a string, the compiler
    /// cannot notice a key and a value that were swapped.
    /// </summary>
    public void LogEventWithParameterString(string eventName, string paramKey1, string paramValue1, string paramKey2, string paramValue2,
        string paramKey3, string paramValue3)
    {
        Debug.Log("FIREBASE EVENT : " + eventName + " : " + Content(paramKey1, paramValue1) + Content(paramKey2, paramValue2)
                  + Content(paramKey3, paramValue3));
        Analytics.LogEvent(eventName, new AnalyticsParameter(paramKey1, paramValue1), new AnalyticsParameter(paramKey2, paramValue2),
            new AnalyticsParameter(paramKey3, paramValue3));
    }

    /// <summary>
    /// The longest overload with separate pairs; an event with more goes through
    /// LogEventWithParameterArray.
    /// </summary>
    public void LogEventWithParameterString(string eventName, string paramKey1, string paramValue1, string paramKey2, string paramValue2,
        string paramKey3, string paramValue3, string paramKey4, string paramValue4)
    {
        Debug.Log("FIREBASE EVENT : " + eventName + " : " + Content(paramKey1, paramValue1) + Content(paramKey2, paramValue2)
                  + Content(paramKey3, paramValue3) + Content(paramKey4, paramValue4));
        Analytics.LogEvent(eventName, new AnalyticsParameter(paramKey1, paramValue1), new AnalyticsParameter(paramKey2, paramValue2),
            new AnalyticsParameter(paramKey3, paramValue3), new AnalyticsParameter(paramKey4, paramValue4));
    }

    /// <summary>Sends the parameters as given, without a log line.</summary>
    public void LogEventWithParameterArray(string eventName, AnalyticsParameter[] param) => Analytics.LogEvent(eventName, param);

    /// <summary>
    /// Level 7 with 120 gold is sent as the texts "7" and "120", not as numbers, so a sum or an
    /// average over them needs a conversion first.
    /// </summary>
    public void LogEventStart(int level, int current_gold)
    {
        Debug.Log($"FIREBASE EVENT START level:{Text(level)} / current_gold:{Text(current_gold)}");
        Analytics.LogEvent("level_start", new AnalyticsParameter("level", Text(level)), new AnalyticsParameter("current_gold", Text(current_gold)));
    }

    /// <summary>
    /// Uses the same event name as the shorter overload and adds "play_type". Anyone reading
    /// "level_start" must therefore expect events with and without that parameter.
    /// </summary>
    public void LogEventStart(int level, int current_gold, string playType)
    {
        Debug.Log($"FIREBASE EVENT START level:{Text(level)} / current_gold:{Text(current_gold)} / playType:{playType}");
        Analytics.LogEvent("level_start", new AnalyticsParameter("level", Text(level)), new AnalyticsParameter("current_gold", Text(current_gold)),
            new AnalyticsParameter("play_type", playType));
    }

    /// <summary>
    /// The time goes out as the caller's whole number; no unit is added or converted here.
    /// </summary>
    public void LogEventComplete(int level, int timeplayed)
    {
        Debug.Log($"FIREBASE EVENT Complete level:{Text(level)} / timeplayed:{Text(timeplayed)}");
        Analytics.LogEvent("level_complete", new AnalyticsParameter("level", Text(level)), new AnalyticsParameter("timeplayed", Text(timeplayed)));
    }

    /// <summary>
    /// Shares "level_complete" with the overload above, so both count towards the same event and
    /// only "play_type" tells them apart.
    /// </summary>
    public void LogEventComplete(int level, int timeplayed, string playType)
    {
        Debug.Log($"FIREBASE EVENT Complete level:{Text(level)} / timeplayed:{Text(timeplayed)}/ playType:{playType}");
        Analytics.LogEvent("level_complete", new AnalyticsParameter("level", Text(level)), new AnalyticsParameter("timeplayed", Text(timeplayed)),
            new AnalyticsParameter("play_type", playType));
    }

    /// <summary>
    /// The fail count comes from the caller; nothing is counted or reset here.
    /// </summary>
    public void LogEventFail(int level, int failcount)
    {
        Debug.Log($"FIREBASE EVENT Fail level:{Text(level)} / failcount:{Text(failcount)}");
        Analytics.LogEvent("level_fail", new AnalyticsParameter("level", Text(level)), new AnalyticsParameter("failcount", Text(failcount)));
    }

    /// <summary>
    /// As with start and complete, the play type is an extra parameter of the same "level_fail"
    /// event, not an event of its own.
    /// </summary>
    public void LogEventFail(int level, int failcount, string playType)
    {
        Debug.Log($"FIREBASE EVENT Fail level:{Text(level)} / failcount:{Text(failcount)}/ playType:{playType}");
        Analytics.LogEvent("level_fail", new AnalyticsParameter("level", Text(level)), new AnalyticsParameter("failcount", Text(failcount)),
            new AnalyticsParameter("play_type", playType));
    }

    /// <summary>
    /// An endless run is identified by its mode text in place of a level number, under an event
    /// name of its own, so it does not mix with the "level_start" figures.
    /// </summary>
    public void LogEventStartEndLess(string mode, int current_levelreach)
    {
        Debug.Log($"FIREBASE EVENT START level:{mode} / current_levelreach:{Text(current_levelreach)}");
        Analytics.LogEvent("Endless_Start", new AnalyticsParameter("mode", mode), new AnalyticsParameter("current_levelreach", Text(current_levelreach)));
    }

    /// <summary>The endless run's end; its mode parameter is named "EndLessMode", unlike the start's.</summary>
    public void LogEventFailEndLessMode(string mode, int timeplayed)
    {
        Debug.Log($"FIREBASE EVENT Fail level:{mode} / timeplaye:{Text(timeplayed)}");
        // Event and parameter names are matched letter by letter, so changing the spelling would
        // start a separate event and split the figures.
        Analytics.LogEvent("EndlessFaild", new AnalyticsParameter("EndLessMode", mode), new AnalyticsParameter("timeplayed", Text(timeplayed)));
    }
}
