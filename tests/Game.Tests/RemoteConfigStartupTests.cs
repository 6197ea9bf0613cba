/*
 * Starts the remote configuration against a local HTTP server and checks which values reach
 * FirebaseRemoteData, what is logged and how often the server is asked. Each test builds a
 * ServicesFixture from settings, calls StartFireBase and steps frames until a log line shows that
 * the fetch has ended. Only then does it compare Values, a one-line picture of the ten settings,
 * with the expected text. Ten "FBDT " lines mark a completed copy; failures leave none.
 */
using NumberIsles.Sdk;
using NumberIsles.TestSupport;

namespace NumberIsles.Game.Tests;

public class RemoteConfigStartupTests
{
    /// <summary>
    /// The keys in the order their "FBDT " lines must appear, spelled as they are served, mixed
    /// case included. The test takes the key as the second word of each line.
    /// </summary>
    private static readonly string[] FbdtOrder =
    [
        "inter_ad_capping_time", "open_ad_on_off", "open_ad_capping_time", "show_rate_off_country", "level_show_rate",
        "inter_ad_push_click_on_off", "Level_Unlock_Endless", "Reward_Ads_Value", "Delay_SpawmReward", "Level_Show_Inter",
    ];

    /// <summary>
    /// The invariant culture keeps the text the same on every machine. In the expected strings the
    /// seventh value is the reward value and the eighth the endless unlock level, the reverse of
    /// their order in FbdtOrder.
    /// </summary>
    private static string Values() => string.Join(" ", new object[]
    {
        FirebaseRemoteData.INTER_ADS_TIME, FirebaseRemoteData.USE_OPEN_ADS, FirebaseRemoteData.OPEN_ADS_TIME, FirebaseRemoteData.RATE_OFF,
        FirebaseRemoteData.LEVEL_SHOW_RATE, FirebaseRemoteData.INTER_AD_PUSH_CLICK_ON_OFF, FirebaseRemoteData.REWARD_ADS_VALUE,
        FirebaseRemoteData.LEVEL_UNLOCK_ENDLESS, FirebaseRemoteData.Delay_Spawm_Reward, FirebaseRemoteData.LEVEL_SHOW_INTER,
    }.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Differs from the result of serving "{}" only in the fifth value, the rating level: 1 before
    /// a fetch, 2 once an empty answer has been activated. That is how a test tells "never applied"
    /// from "applied with nothing served".
    /// </summary>
    private const string StartValues = "30 False 30 False 1 False 2 3 10 3";

    /// <summary>
    /// The rows mix JSON numbers, booleans and strings. " 45 " and " 0" lose their spaces, "TRUE"
    /// is read whatever its case, and -3 is stored as it is, with no lower limit.
    /// </summary>
    [Theory]
    [InlineData("{}", "30 False 30 False 2 False 2 3 10 3")]
    [InlineData("""{ "inter_ad_capping_time": " 45 " }""", "45 False 30 False 2 False 2 3 10 3")]
    [InlineData("""{ "open_ad_on_off": "TRUE" }""", "30 True 30 False 2 False 2 3 10 3")]
    [InlineData("\uFEFF{ \"Level_Show_Inter\": 5 }", "30 False 30 False 2 False 2 3 10 5")] // saved with a byte-order mark
    [InlineData("""{ "open_ad_on_off": true, "level_show_rate": 4, "Level_Unlock_Endless": "1", "Reward_Ads_Value": -3, "Level_Show_Inter": " 0" }""",
        "30 True 30 False 4 False -3 1 10 0")]
    public void Served_values_are_trimmed_parsed_stored_and_listed(string served, string expected)
    {
        using var server = LocalHttpServer.Serving(served);
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server.Url()));
        var fb = f.StartFireBase();

        Assert.True(FrameLoop.StepUntil(() => f.Lines("FBDT ").Length == 10), "the values were never listed");
        Assert.Equal(expected, Values());
        Assert.Equal(FbdtOrder, f.Lines("FBDT ").Select(l => l.Split(' ')[1]));
        Assert.Contains("FBDT level_show_rate " + FirebaseRemoteData.LEVEL_SHOW_RATE, f.Lines("FBDT "));
        Assert.Equal(DependencyStatus.Available, fb.dependencyStatus);
        // One start makes one request; a retry or a second fetch would fail here.
        Assert.Single(server.requests);
        Assert.Empty(f.log.Of(LogType.Error));
    }

    /// <summary>
    /// Keys are copied one after another: 45 and "true" are stored, then "abc" stops the copy. The
    /// served 9 is never reached, so the fifth value is still the start value 1 and not the 2 of an
    /// empty answer.
    /// </summary>
    [Fact]
    public void A_value_that_does_not_parse_stops_the_copy_at_its_key_and_nothing_is_listed()
    {
        using var server = LocalHttpServer.Serving("""{ "inter_ad_capping_time": 45, "open_ad_on_off": "true", "open_ad_capping_time": "abc", "level_show_rate": 9 }""");
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server.Url()));
        f.StartFireBase();

        Assert.True(FrameLoop.StepUntil(() => f.log.Of(LogType.Error).Any()), "the bad value was never reported");
        // Runs on after the error so that a late listing would still be caught.
        Runtime.RunFor(0.5f);
        Assert.Equal("45 True 30 False 1 False 2 3 10 3", Values());
        Assert.Empty(f.Lines("FBDT "));
        Assert.Contains("'abc'", Assert.Single(f.log.Of(LogType.Error)));
    }

    /// <summary>
    /// Each server is made by a function so that it starts only when its row runs, and the test
    /// disposes it. The 500 answer carries a valid "{}", so the status alone makes it fail. The
    /// oversized value would trim to a valid 1, so only its length can be the reason.
    /// </summary>
    public static TheoryData<string, Func<LocalHttpServer?>, string> FailedFetches => new()
    {
        { "no server", () => null, "failed" },
        { "a server that never answers", () => new LocalHttpServer(_ => null), "no answer within 0.5 s" },
        { "a server error", () => LocalHttpServer.Serving("{}", 500), "the server answered 500" },
        { "a body that is not an object", () => LocalHttpServer.Serving("[1, 2]"), "not a JSON object" },
        { "a body that is not JSON", () => LocalHttpServer.Serving("<html>"), "not JSON" },
        { "a body over the size cap", () => LocalHttpServer.Serving("{ \"Level_Show_Inter\": \"" + new string(' ', 200) + "1\" }"), "larger than 128 bytes" },
    };

    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void A_failed_fetch_is_one_log_line_and_the_start_values_stay(string what, Func<LocalHttpServer?> serve, string why)
    {
        using var server = serve();
        // A null server means an address where nothing listens. The limits of 0.5 s and 128 bytes
        // are the ones quoted in the rows' messages.
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server?.Url() ?? LocalHttpServer.ClosedUrl(), timeoutSeconds: 0.5, maxBytes: 128));
        f.StartFireBase();

        Assert.True(FrameLoop.StepUntil(() => f.Lines("Remote configuration: ").Length > 0), "the fetch never ended: " + what);
        Runtime.RunFor(0.5f);
        // Single returns the one line it finds, so this checks both the reason and that it was
        // reported once.
        Assert.Contains(why, Assert.Single(f.Lines("Remote configuration: ")));
        Assert.Equal(StartValues, Values());
        Assert.Empty(f.Lines("FBDT "));
        Assert.Empty(f.log.Of(LogType.Error));
    }

    [Fact]
    public void Without_an_address_the_start_values_stay_for_the_run()
    {
        using var f = new ServicesFixture();
        f.StartFireBase();
        Assert.True(FrameLoop.StepUntil(() => f.Lines("Remote configuration: no address").Length == 1));
        Runtime.RunFor(2f);
        Assert.Equal(StartValues, Values());
    }

    [Fact]
    public void Settings_with_a_refused_address_make_the_service_unavailable_and_nothing_is_fetched()
    {
        using var server = LocalHttpServer.Serving("""{ "level_show_rate": 4 }""");
        using var f = new ServicesFixture("""{ "remoteConfig": { "url": "file:///etc/passwd" } }""");
        var fb = f.StartFireBase();

        // The refused address shows up as a failed dependency check, so the wait is for that error
        // and not for a "Remote configuration: " line.
        Assert.True(FrameLoop.StepUntil(() => f.log.Contains(LogType.Error, "Could not resolve all Firebase dependencies: UnavailableInvalid")));
        Runtime.RunFor(1f);
        Assert.Equal(DependencyStatus.UnavailableInvalid, fb.dependencyStatus);
        Assert.Contains(f.log.Of(LogType.Error), l => l.StartsWith("Refused remoteConfig.url 'file:///etc/passwd'"));
        Assert.Equal(StartValues, Values());
        Assert.Empty(server.requests);
    }

    [Fact]
    public void The_command_line_address_wins_over_the_settings_file()
    {
        // The servers offer different levels, 4 and 6, so the stored value tells which address was
        // used.
        using var fromFile = LocalHttpServer.Serving("""{ "level_show_rate": 4 }""");
        using var fromFlag = LocalHttpServer.Serving("""{ "level_show_rate": 6 }""");
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(fromFile.Url()));
        // Set before StartFireBase, and static: without the reset in the finally block, later
        // tests would be sent to a server that is already gone.
        ServicesSettings.remoteConfigOverride = fromFlag.Url();
        try
        {
            f.StartFireBase();
            Assert.True(FrameLoop.StepUntil(() => f.Lines("FBDT ").Length == 10));
            Assert.Equal(6, FirebaseRemoteData.LEVEL_SHOW_RATE);
            Assert.Empty(fromFile.requests);
        }
        finally { ServicesSettings.remoteConfigOverride = null; }
    }
}
