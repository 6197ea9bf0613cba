/*
 * Runs the Firebase and Appsflyer event senders and checks the two things a call can leave behind:
 * a line in the log captured by ServicesFixture, and a record in the service's event file. Two
 * tables hold the cases, and two theories feed each row's delegate to a fresh sender, then compare
 * the log and the file with the row. EventLines.Read turns a record into "name |
 * key=value;key=value" for that comparison. The last two tests read the raw JSON lines instead,
 * because they check the time, session and user parts that the short form does not show.
 */
using NumberIsles.Sdk;
using NumberIsles.TestSupport;

namespace NumberIsles.Game.Tests;

public class AnalyticsEventTests
{
    /// <summary>
    /// A row holds a label for failure messages, the call, the expected log line (null when nothing
    /// may be logged) and the record as EventLines.Read shows it. An event without parameters still
    /// keeps its separator, as in "ad_inter_load | ". The double 0.00123 reads back as #0.00123,
    /// while levels and gold passed as ints read back without the mark. Log text and record can
    /// name one value differently: endless fail logs timeplaye:64 but writes timeplayed=64, so
    /// neither can be derived from the other.
    /// </summary>
    public static TheoryData<string, Action<HandleFireBase>, string?, string> FireBaseOperations => new()
    {
        { "name alone", fb => fb.LogEventWithString("ad_inter_load"), "FIREBASE EVENT : ad_inter_load", "ad_inter_load | " },
        { "one pair", fb => fb.LogEventWithParameterString("ads_reward_show", "placement", "ReciveSkin"),
            "FIREBASE EVENT : ads_reward_show / paramKey:placement / paramValue:ReciveSkin", "ads_reward_show | placement=ReciveSkin" },
        { "two pairs", fb => fb.LogEventWithParameterString(HandleFireBase.ADS_REWARD_FAIL, "placement", "OnSkipLevel", "errormsg", "RewardedFailedToLoad_" + 204),
            "FIREBASE EVENT : ads_reward_fail : placement : OnSkipLevel || errormsg : RewardedFailedToLoad_204 || ",
            "ads_reward_fail | placement=OnSkipLevel;errormsg=RewardedFailedToLoad_204" },
        { "three pairs", fb => fb.LogEventWithParameterString("e", "a", "1", "b", "2", "c", "3"),
            "FIREBASE EVENT : e : a : 1 || b : 2 || c : 3 || ", "e | a=1;b=2;c=3" },
        { "four pairs", fb => fb.LogEventWithParameterString("e", "a", "1", "b", "2", "c", "3", "d", "4"),
            "FIREBASE EVENT : e : a : 1 || b : 2 || c : 3 || d : 4 || ", "e | a=1;b=2;c=3;d=4" },
        { "a list, unchanged and unlogged", fb => fb.LogEventWithParameterArray("ad_impression", [new("ad_platform", "AppLovin"), new("value", 0.00123)]),
            null, "ad_impression | ad_platform=AppLovin;value=#0.00123" },
        { "level start at zero", fb => fb.LogEventStart(0, 0), "FIREBASE EVENT START level:0 / current_gold:0", "level_start | level=0;current_gold=0" },
        { "level start with a play type", fb => fb.LogEventStart(-2, 5, "normal"),
            "FIREBASE EVENT START level:-2 / current_gold:5 / playType:normal", "level_start | level=-2;current_gold=5;play_type=normal" },
        { "level complete", fb => fb.LogEventComplete(4, 37), "FIREBASE EVENT Complete level:4 / timeplayed:37", "level_complete | level=4;timeplayed=37" },
        { "level complete with a play type", fb => fb.LogEventComplete(4, 37, "hard"),
            "FIREBASE EVENT Complete level:4 / timeplayed:37/ playType:hard", "level_complete | level=4;timeplayed=37;play_type=hard" },
        { "level fail", fb => fb.LogEventFail(4, 12), "FIREBASE EVENT Fail level:4 / failcount:12", "level_fail | level=4;failcount=12" },
        { "level fail with a play type", fb => fb.LogEventFail(4, 12, "hard"),
            "FIREBASE EVENT Fail level:4 / failcount:12/ playType:hard", "level_fail | level=4;failcount=12;play_type=hard" },
        { "endless start", fb => fb.LogEventStartEndLess("EndlessMode", 5),
            "FIREBASE EVENT START level:EndlessMode / current_levelreach:5", "Endless_Start | mode=EndlessMode;current_levelreach=5" },
        { "endless fail", fb => fb.LogEventFailEndLessMode("EndLessMode", 64),
            "FIREBASE EVENT Fail level:EndLessMode / timeplaye:64", "EndlessFaild | EndLessMode=EndLessMode;timeplayed=64" },
    };

    [Theory]
    [MemberData(nameof(FireBaseOperations))]
    public void Each_analytics_operation_logs_its_line_then_writes_its_event(string what, Action<HandleFireBase> send, string? line, string written)
    {
        using var f = new ServicesFixture();
        var fb = f.StartFireBase();
        // No frame is stepped between this call and the checks below, so both the log line and the
        // record must exist by the time the call returns.
        send(fb);

        // The log must hold exactly one line, or none when the row gives null, so a stray line
        // left by starting the service would fail the row too. The message lists what was really
        // logged.
        Assert.True(line == null ? f.log.lines.Count == 0 : f.log.lines.Count == 1 && f.log.Contains(line), what + ": " + string.Join(" / ", f.log.lines));
        // The whole file is compared with a one-element array, so an extra record fails just as a
        // missing one does.
        Assert.Equal(new[] { written }, EventLines.Read(f.File(DesktopAnalytics.FileName)));
    }

    /// <summary>
    /// Here the record may be null as well: the achievement call logs its line and writes no event.
    /// An empty game type leaves the game_type key out of the record, although the log line still
    /// ends in "gameType:". The three-argument level call takes the game type first and writes
    /// af_level_achieved_mini, while the two-argument one writes af_level_achieved.
    /// </summary>
    public static TheoryData<string, Action<HandleAppsflyer>, string?, string?> AppsflyerOperations => new()
    {
        { "name alone", af => af.LogEventWithName(HandleAppsflyer.AF_INTERS_CALL_SHOW), "Appsflyer EVENT af_inters_call_show", "af_inters_call_show | " },
        { "one pair, unlogged", af => af.LogEventWithParam("custom", new AppsflyerParams("k", "v")), null, "custom | k=v" },
        { "tutorial without a game type", af => af.LogEventTutorial("1", "tut", ""),
            "Appsflyer EVENT LogEventTutorial: af_success1 / af_tutorial_id:tut / gameType:", "af_tutorial_completion | af_success=1;af_tutorial_id=tut" },
        { "tutorial with a game type", af => af.LogEventTutorial("0", "tut", "level"),
            "Appsflyer EVENT LogEventTutorial: af_success0 / af_tutorial_id:tut / gameType:level",
            "af_tutorial_completion | af_success=0;af_tutorial_id=tut;game_type=level" },
        { "level achieved with a game type", af => af.LogEventLevelAchieved("endless", "3", "120"),
            "Appsflyer EVENT LogEventLevelAchieved: af_game_typeendless / af_level:3 / af_score:120",
            "af_level_achieved_mini | af_level=3;af_score=120;af_game_type=endless" },
        { "level achieved", af => af.LogEventLevelAchieved("3", "120"),
            "Appsflyer EVENT LogEventLevelAchieved: af_level:3 / af_score:120", "af_level_achieved | af_level=3;af_score=120" },
        { "achievement, logged only", af => af.LogEventAchievementUnlock("c7", "3"),
            "Appsflyer EVENT LogEventAchievementUnlock: content_id:c7 / af_level:3", null },
        { "purchase, unlogged", af => af.LogEventPurchase("0.99", "USD", "1", "remove_ads"), null,
            "af_purchase | af_revenue=0.99;af_currency=USD;af_quantity=1;af_content_id=remove_ads" },
    };

    [Theory]
    [MemberData(nameof(AppsflyerOperations))]
    public void Each_attribution_operation_logs_its_line_then_writes_its_event(string what, Action<HandleAppsflyer> send, string? line, string? written)
    {
        using var f = new ServicesFixture();
        var af = new GameObject("HandleAppsflyer").AddComponent<HandleAppsflyer>();
        send(af);

        Assert.True(line == null ? f.log.lines.Count == 0 : f.log.lines.Count == 1 && f.log.Contains(line), what + ": " + string.Join(" / ", f.log.lines));
        // A null record means the file must yield no events, so Read has to return an empty
        // sequence when nothing was written.
        Assert.Equal(written == null ? [] : new[] { written }, EventLines.Read(f.File(DesktopAttribution.FileName)));
    }

    [Fact]
    public void Every_line_carries_its_time_and_the_run_it_belongs_to()
    {
        using var f = new ServicesFixture();
        // The clock is fixed so the time can be compared as text: 589 milliseconds become ".589",
        // with no zone suffix. Clock is static, so the finally block puts the system time back
        // even when a call throws; otherwise later tests would run at this frozen moment.
        Clock.Set(() => new DateTime(2026, 3, 14, 9, 26, 53, 589, DateTimeKind.Unspecified));
        try
        {
            var fb = f.StartFireBase();
            fb.LogEventStart(1, 0);
            fb.LogEventComplete(1, 20);
        }
        finally { Clock.UseSystem(); }

        var lines = File.ReadAllLines(f.File(DesktopAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        // The prefix fixes the order of the fields, time first and session second, as well as
        // their values. Both records must carry the same EventSession.Id.
        Assert.All(lines, l => Assert.StartsWith("{\"time\":\"2026-03-14T09:26:53.589\",\"session\":\"" + EventSession.Id + "\"", l));
    }

    [Fact]
    public void Once_the_service_is_available_events_carry_the_sign_up_property()
    {
        using var f = new ServicesFixture();
        var fb = f.StartFireBase();
        // The event has to be sent after the status turns Available, so frames are stepped until
        // it does, and the assert stops the test if that never happens.
        Assert.True(FrameLoop.StepUntil(() => fb.dependencyStatus == DependencyStatus.Available));
        fb.LogEventWithString("after");

        var last = File.ReadAllLines(f.File(DesktopAnalytics.FileName)).Last();
        // The user object must be the last field: the first closing brace ends it and the second
        // ends the record.
        Assert.EndsWith(",\"user\":{\"sign_up_method\":\"Google\"}}", last);
    }
}
