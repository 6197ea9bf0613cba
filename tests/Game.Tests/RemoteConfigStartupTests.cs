/*
 * Checks how served settings reach the static FirebaseRemoteData values when the game's services
 * start, and what stays in force when they can't be fetched or used. A test usually starts a local
 * HTTP server, passes its address to a ServicesFixture, calls StartFireBase and steps frames until
 * a log line shows how the fetch ended. Lines starting with "FBDT " list the values after a
 * complete copy, while "Remote configuration: " lines report a fetch that brought none. Only then
 * are the values, the log and the requests the server saw compared.
 */
using System.Text;
using NumberIsles.Sdk;
using NumberIsles.TestSupport;

namespace NumberIsles.Game.Tests;

public class RemoteConfigStartupTests
{
    /// <summary>
    /// The order in which the ten keys are copied and listed in the log. It differs from the order
    /// in Values(), where the reward value comes before the endless unlock level.
    /// </summary>
    private static readonly string[] FbdtOrder =
    [
        "inter_ad_capping_time", "open_ad_on_off", "open_ad_capping_time", "show_rate_off_country", "level_show_rate",
        "inter_ad_push_click_on_off", "Level_Unlock_Endless", "Reward_Ads_Value", "Delay_SpawmReward", "Level_Show_Inter",
    ];

    /// <summary>
    /// Puts all ten values into one string, so a single comparison also catches a change to a value
    /// the test did not mean to touch. The invariant culture keeps the text the same on machines
    /// with other regional settings.
    /// </summary>
    private static string Values() => string.Join(" ", new object[]
    {
        FirebaseRemoteData.INTER_ADS_TIME, FirebaseRemoteData.USE_OPEN_ADS, FirebaseRemoteData.OPEN_ADS_TIME, FirebaseRemoteData.RATE_OFF,
        FirebaseRemoteData.LEVEL_SHOW_RATE, FirebaseRemoteData.INTER_AD_PUSH_CLICK_ON_OFF, FirebaseRemoteData.REWARD_ADS_VALUE,
        FirebaseRemoteData.LEVEL_UNLOCK_ENDLESS, FirebaseRemoteData.Delay_Spawm_Reward, FirebaseRemoteData.LEVEL_SHOW_INTER,
    }.Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The values before a fetch has been applied. The fifth, level_show_rate, is 1 here but 2
    /// after a successful fetch that doesn't serve it, so the two strings tell "nothing applied"
    /// from "defaults applied".
    /// </summary>
    private const string StartValues = "30 False 30 False 1 False 2 3 10 3";

    /// <summary>
    /// The first row shows the base case: an empty object still moves level_show_rate from 1 to 2.
    /// The others change only what they serve; in the last, " +3" becomes 3 and " 0" becomes 0, so
    /// the string ends in "3 1 10 0".
    /// </summary>
    [Theory]
    [InlineData("{}", "30 False 30 False 2 False 2 3 10 3")]
    [InlineData("""{ "inter_ad_capping_time": " 45 " }""", "45 False 30 False 2 False 2 3 10 3")]
    [InlineData("""{ "open_ad_on_off": "TRUE" }""", "30 True 30 False 2 False 2 3 10 3")]
    [InlineData("\uFEFF{ \"Level_Show_Inter\": 5 }", "30 False 30 False 2 False 2 3 10 5")] // saved with a byte-order mark
    [InlineData("""{ "open_ad_on_off": true, "level_show_rate": 4, "Level_Unlock_Endless": "1", "Reward_Ads_Value": " +3", "Level_Show_Inter": " 0" }""",
        "30 True 30 False 4 False 3 1 10 0")]
    public void Served_values_are_trimmed_parsed_stored_and_listed(string served, string expected)
    {
        using var server = LocalHttpServer.Serving(served);
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server.Url()));
        var fb = f.StartFireBase();

        // The listing comes after the whole copy, so ten lines mean that the values can be read.
        Assert.True(FrameLoop.StepUntil(() => f.Lines("FBDT ").Length == 10), "the values were never listed");
        Assert.Equal(expected, Values());
        // A line reads "FBDT key value", so the second piece of the split is the key.
        Assert.Equal(FbdtOrder, f.Lines("FBDT ").Select(l => l.Split(' ')[1]));
        Assert.Contains("FBDT level_show_rate " + FirebaseRemoteData.LEVEL_SHOW_RATE, f.Lines("FBDT "));
        Assert.Equal(DependencyStatus.Available, fb.dependencyStatus);
        Assert.Single(server.requests);
        Assert.Empty(f.log.Of(LogType.Error));
    }

    [Fact]
    public void A_value_that_does_not_parse_stops_the_copy_at_its_key_and_nothing_is_listed()
    {
        // Keys are copied in FbdtOrder, not all at once: 45 and true are taken, "abc" stops the
        // copy at the third key, and the served 9 is never reached. That is why level_show_rate is
        // still 1 below, neither 9 nor the default 2.
        using var server = LocalHttpServer.Serving("""{ "inter_ad_capping_time": 45, "open_ad_on_off": "true", "open_ad_capping_time": "abc", "level_show_rate": 9 }""");
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server.Url()));
        f.StartFireBase();

        Assert.True(FrameLoop.StepUntil(() => f.log.Of(LogType.Error).Any()), "the bad value was never reported");
        // More frames after the error give a late listing or a second error time to appear before
        // the log is checked.
        Runtime.RunFor(0.5f);
        Assert.Equal("45 True 30 False 1 False 2 3 10 3", Values());
        Assert.Empty(f.Lines("FBDT "));
        Assert.Contains("'abc'", Assert.Single(f.log.Of(LogType.Error)));
    }

    // Only the silent server is meant to run out the timeout: every other answer gets a long one, so a slow machine
    // cannot turn it into "no answer".
    public static TheoryData<string, Func<LocalHttpServer?>, double, string> FailedFetches => new()
    {
        { "no server", () => null, 60, "failed" },
        { "a server that never answers", () => new LocalHttpServer(_ => null), 0.5, "no answer within 0.5 s" },
        { "a server error", () => LocalHttpServer.Serving("{}", 500), 60, "the server answered 500" },
        { "a body that is not an object", () => LocalHttpServer.Serving("[1, 2]"), 60, "not a JSON object" },
        { "a body that is not JSON", () => LocalHttpServer.Serving("<html>"), 60, "not JSON" },
        { "a body that is not JSON, said up to where the parser stopped", () => LocalHttpServer.Serving("{\"Level_Show_Inter\": 1 \"x\": 2}"), 60, "BytePositionInLine: 23." },
        { "a body over the size cap", () => LocalHttpServer.Serving("{ \"Level_Show_Inter\": \"" + new string(' ', 200) + "1\" }"), 60, "larger than 128 bytes" },
    };

    /// <summary>
    /// Each row gives a piece of the expected log line. Position 23 in the parser row is counted
    /// from zero: the brace is 0, the quoted key takes 1 to 18, the colon is 19, the number 21, and
    /// the quote that opens "x" is 23.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void A_failed_fetch_is_one_log_line_and_the_start_values_stay(string what, Func<LocalHttpServer?> serve, double timeoutSeconds, string why)
    {
        using var server = serve();
        // A null server stands for no server at all and gets a closed address. The cap of 128
        // bytes is passed only by the row with 200 spaces; the other bodies are far shorter.
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server?.Url() ?? LocalHttpServer.ClosedUrl(), timeoutSeconds, maxBytes: 128));
        f.StartFireBase();

        Assert.True(FrameLoop.StepUntil(() => f.Lines("Remote configuration: ").Length > 0), "the fetch never ended: " + what);
        Runtime.RunFor(0.5f);
        Assert.Contains(why, Assert.Single(f.Lines("Remote configuration: ")));
        // The fifth value must stay 1: a failed fetch leaves even the defaults unapplied.
        Assert.Equal(StartValues, Values());
        Assert.Empty(f.Lines("FBDT "));
        Assert.Empty(f.log.Of(LogType.Error));
    }

    [Fact]
    public void Without_an_address_the_start_values_stay_for_the_run()
    {
        // A fixture without settings has no address to fetch from. The two seconds after the log
        // line give a late change time to show up.
        using var f = new ServicesFixture();
        f.StartFireBase();
        Assert.True(FrameLoop.StepUntil(() => f.Lines("Remote configuration: no address").Length == 1));
        Runtime.RunFor(2f);
        Assert.Equal(StartValues, Values());
    }

    // A refused address turns off its own service only: the other one still works, and the line names the setting.
    [Theory]
    [InlineData("analytics", "Refused analytics.collectorUrl 'ftp://127.0.0.1/events'", true)]
    [InlineData("remoteConfig", "Refused remoteConfig.url 'file:///etc/passwd'", false)]
    public void A_refused_address_turns_off_only_its_own_service(string refusedSection, string line, bool fetched)
    {
        // The served 4 differs from the start value 1, so level_show_rate alone tells whether the
        // fetch ran. The settings name this server only in the analytics case; in the other it
        // must see no request.
        using var server = LocalHttpServer.Serving("""{ "level_show_rate": 4 }""");
        string json = refusedSection == "analytics"
            ? $$"""{ "remoteConfig": { "url": "{{server.Url()}}" }, "analytics": { "collectorUrl": "ftp://127.0.0.1/events" } }"""
            : """{ "remoteConfig": { "url": "file:///etc/passwd" } }""";
        using var f = new ServicesFixture(json);
        var fb = f.StartFireBase();

        // The two cases end differently: a working fetch lists ten values, while a refused address
        // gives one line saying so.
        Assert.True(FrameLoop.StepUntil(() => fetched ? f.Lines("FBDT ").Length == 10 : f.Lines("Remote configuration: ").Length == 1));
        Runtime.RunFor(0.5f);
        Assert.Equal(DependencyStatus.Available, fb.dependencyStatus);
        Assert.StartsWith(line, Assert.Single(f.log.Of(LogType.Error)));
        Assert.Equal(fetched ? 4 : 1, FirebaseRemoteData.LEVEL_SHOW_RATE);
        Assert.Equal(fetched ? 1 : 0, server.requests.Count);
        if (!fetched) Assert.Contains("remoteConfig.url was refused", Assert.Single(f.Lines("Remote configuration: ")));
    }

    // A served number outside what play can take keeps its default, says so in one line, and the copy goes on.
    [Theory]
    [InlineData("inter_ad_capping_time", "0")]
    [InlineData("open_ad_capping_time", "-5")]
    [InlineData("Delay_SpawmReward", "2147483647")]
    [InlineData("Delay_SpawmReward", "-5")]
    [InlineData("Reward_Ads_Value", "0")]
    [InlineData("Reward_Ads_Value", "2147483647")]
    [InlineData("level_show_rate", "-5")]
    [InlineData("Level_Unlock_Endless", "0")]
    public void A_served_number_outside_its_range_keeps_the_default(string key, string value)
    {
        // Level_Show_Inter is the last key to be copied, so its 5 arriving shows that the copy
        // went on past the refused number. The number goes in without quotes, as a JSON number.
        using var server = LocalHttpServer.Serving($$"""{ "{{key}}": {{value}}, "Level_Show_Inter": 5 }""");
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server.Url()));
        f.StartFireBase();

        Assert.True(FrameLoop.StepUntil(() => f.Lines("FBDT ").Length == 10), "the values were never listed");
        // One string fits every row because the refused key falls back to its default. For
        // level_show_rate that is 2, not the start value 1, since the fetch itself succeeded.
        Assert.Equal("30 False 30 False 2 False 2 3 10 5", Values());
        Assert.StartsWith($"Remote value {value} of '{key}' is outside ", Assert.Single(f.log.Of(LogType.Warning)));
    }

    /// <summary>
    /// The third item is a piece of the log line to look for. The last body is built from bytes
    /// because a string could not carry the broken sequence: 0xC3 must be followed by a
    /// continuation byte, and 0x28 is not one.
    /// </summary>
    public static TheoryData<string, byte[], string> HostileAnswers => new()
    {
        { "a 60,000-digit number", Encoding.UTF8.GetBytes("""{ "level_show_rate": """ + new string('7', 60_000) + " }"), "(60000 characters)" },
        { "a 60,000-letter key of a list", Encoding.UTF8.GetBytes("{ \"" + new string('k', 60_000) + "\": [1] }"), "(60000 characters)" },
        { "bytes that are not UTF-8", [.. "{ \"level_show_rate\": \""u8, 0xC3, 0x28, .. "\" }"u8], "not valid UTF-8" },
    };

    // Whatever the server sends, its values reach the log cut short, and a failed fetch names the server.
    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public void A_hostile_answer_is_one_short_line(string what, byte[] body, string piece)
    {
        using var server = new LocalHttpServer(_ => new LocalHttpServer.Answer(200, "", raw: body));
        // The cap lies above the 60,000-character bodies, so they are turned down for their
        // content and not for their size.
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server.Url(), maxBytes: 100_000));
        f.StartFireBase();

        Assert.True(FrameLoop.StepUntil(() => f.log.lines.Any(l => l.message.Contains(piece))), what);
        Runtime.RunFor(0.5f);
        // Checks every line of the log, not just the one found, so a long value can't slip through
        // in another message.
        Assert.All(f.log.lines, l => Assert.True(l.message.Length < 300, $"{what}: a line of {l.message.Length} characters"));
        var line = Assert.Single(f.log.lines, l => l.message.Contains(piece)).message;
        // Only a line about the fetch itself has to name the server; a complaint about a single
        // value starts differently and is left out of this check.
        if (line.StartsWith("Remote configuration: ", StringComparison.Ordinal)) Assert.Contains($"127.0.0.1:{server.port}", line);
        Assert.Equal(StartValues, Values());
    }

    // The values a player last received are in force at the next start, server or not; the server's tag goes
    // with the next request and "not modified" keeps them.
    [Fact]
    public void Served_values_survive_a_restart_without_the_server_and_a_not_modified_answer_keeps_them()
    {
        // The quotes are part of the tag, as HTTP writes it, and must come back unchanged in
        // If-None-Match. A request without the tag gets the full values, one with it gets an empty
        // 304.
        const string Tag = "\"tuning-7\"";
        using var server = new LocalHttpServer((_, head) => head.Contains("If-None-Match: " + Tag, StringComparison.OrdinalIgnoreCase)
            ? new LocalHttpServer.Answer(304, "")
            : new LocalHttpServer.Answer(200, """{ "level_show_rate": 4, "Delay_SpawmReward": 12 }""", etag: Tag));
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(server.Url()));
        f.StartFireBase();
        Assert.True(FrameLoop.StepUntil(() => f.Lines("FBDT ").Length == 10));
        Assert.Equal((4, 12), (FirebaseRemoteData.LEVEL_SHOW_RATE, FirebaseRemoteData.Delay_Spawm_Reward));
        // This file is what carries the values over to the relaunches below.
        Assert.True(File.Exists(f.File(KeptRemoteValues.FileName)));

        // The next start with no server: the kept values are in force before the fetch and stay after it fails.
        var log = f.Relaunch(ServicesFixture.RemoteAt(LocalHttpServer.ClosedUrl()));
        f.StartFireBase();
        Assert.True(FrameLoop.StepUntil(() => log.lines.Any(l => l.message.StartsWith("Remote configuration: the fetch", StringComparison.Ordinal))));
        Runtime.RunFor(0.5f);
        Assert.Equal((4, 12), (FirebaseRemoteData.LEVEL_SHOW_RATE, FirebaseRemoteData.Delay_Spawm_Reward));
        Assert.Empty(log.Of(LogType.Error));

        // Then with the server back: it is asked with the tag, answers 304, and the values stay.
        log = f.Relaunch(ServicesFixture.RemoteAt(server.Url()));
        f.StartFireBase();
        // The launch without a server never reached this one, so its second request belongs to
        // this launch. Twenty lines are two listings of the ten keys within the new log.
        Assert.True(FrameLoop.StepUntil(() => server.requests.Count == 2 && log.lines.Count(l => l.message.StartsWith("FBDT ", StringComparison.Ordinal)) == 20));
        Assert.Contains("If-None-Match: " + Tag, server.heads.Last());
        Assert.Equal((4, 12), (FirebaseRemoteData.LEVEL_SHOW_RATE, FirebaseRemoteData.Delay_Spawm_Reward));
        Assert.Empty(log.Of(LogType.Error));
        Assert.Empty(log.Of(LogType.Warning));
    }

    /// <summary>
    /// The second row is valid JSON with a usable level_show_rate of 4 beside a value that is a
    /// list. The start value 1 must still hold afterwards, so one bad entry rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "values": { "level_show_rate": 4, "x": [1] } }""")]
    [InlineData("")]
    [InlineData(null)] // a named pipe in its place
    public void A_damaged_kept_file_is_set_aside_and_the_start_values_stay(string? kept)
    {
        // The closed address makes sure no served values can cover up what was read from the kept
        // file.
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(LocalHttpServer.ClosedUrl()));
        string path = f.File(KeptRemoteValues.FileName);
        if (kept != null) File.WriteAllText(path, kept);
        else
        {
            // Opening a named pipe to read waits until something opens it to write, and nothing
            // does here, so a plain read would never return.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            Assert.True(mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0, "mkfifo failed");
        }
        // Made on a thread of its own so that a start held by the pipe fails here rather than hanging the run.
        var make = new Thread(() => _ = RemoteConfigServices.Current) { IsBackground = true };
        // The first use of RemoteConfigServices.Current reads the kept file. As a background
        // thread it can't keep the test process alive if it stays blocked.
        make.Start();
        Assert.True(make.Join(TimeSpan.FromSeconds(20)), "reading the kept values never ended");
        f.StartFireBase();
        Assert.True(FrameLoop.StepUntil(() => f.Lines("Remote configuration: the fetch").Length == 1));
        Assert.Equal(StartValues, Values());
        Assert.Contains("are damaged", Assert.Single(f.log.Of(LogType.Error)));
        var aside = Assert.Single(Directory.GetFiles(Application.persistentDataPath, KeptRemoteValues.FileName + ".damaged-*"));
        // The file is moved as it was, so its text can be compared. The pipe is skipped because
        // reading it here would block the test.
        if (kept != null) Assert.Equal(kept, File.ReadAllText(aside));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_command_line_address_wins_over_the_settings_file()
    {
        // The two servers give different numbers, so the value at the end tells which address was
        // used.
        using var fromFile = LocalHttpServer.Serving("""{ "level_show_rate": 4 }""");
        using var fromFlag = LocalHttpServer.Serving("""{ "level_show_rate": 6 }""");
        using var f = new ServicesFixture(ServicesFixture.RemoteAt(fromFile.Url()));
        // Has to be set before StartFireBase, which begins the fetch. It is static, so it is
        // cleared in the finally block to keep it out of later tests.
        ServicesSettings.remoteConfigOverride = fromFlag.Url();
        try
        {
            f.StartFireBase();
            Assert.True(FrameLoop.StepUntil(() => f.Lines("FBDT ").Length == 10));
            Assert.Equal(6, FirebaseRemoteData.LEVEL_SHOW_RATE);
            // The address from the file must not be asked at all, not merely lose to the other
            // answer.
            Assert.Empty(fromFile.requests);
        }
        finally { ServicesSettings.remoteConfigOverride = null; }
    }
}
