using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace NumberIsles.Sdk.Tests;

public partial class ServicesSettingsTests
{
    private sealed class AdsLike : ISettingsSection<AdsLike>
    {
        public string sdkKey = "default-key";
        public int fill = 100;
        public string[] units = [];

        public static JsonTypeInfo<AdsLike> settingsJson => AdsLikeJson.Default.AdsLike;
    }

    // A range for a setting the section does not have.
    private sealed class MisnamedRange : ISettingsSection<MisnamedRange>
    {
        public int batchSize = 20;
        public string label = "";

        public static JsonTypeInfo<MisnamedRange> settingsJson => AdsLikeJson.Default.MisnamedRange;
        public static IReadOnlyDictionary<string, SettingRange> ranges { get; } = new Dictionary<string, SettingRange> { ["batchSise"] = new(1, 10) };
    }

    // A member the generated contract can only set at construction.
    private sealed class InitOnly : ISettingsSection<InitOnly>
    {
        public int batchSize { get; init; } = 20;

        public static JsonTypeInfo<InitOnly> settingsJson => AdsLikeJson.Default.InitOnly;
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(AdsLike))]
    [JsonSerializable(typeof(MisnamedRange))]
    [JsonSerializable(typeof(InitOnly))]
    [JsonSerializable(typeof(Numbers))]
    private sealed partial class AdsLikeJson : JsonSerializerContext;

    [Fact]
    public void A_service_reads_its_own_section_with_comments_and_any_case_and_gets_defaults_for_the_rest()
    {
        var settings = ServicesSettings.FromJson("""
            {
              // the house ads
              "ads": { "SdkKey": "k-123", "units": ["a", "b"], },
              "remoteConfig": { "URL": "http://127.0.0.1:9/c.json" }
            }
            """);
        var ads = settings.Section<AdsLike>("ads");
        Assert.Equal(("k-123", 100, "a b"), (ads.sdkKey, ads.fill, string.Join(" ", ads.units)));
        Assert.Equal("http://127.0.0.1:9/c.json", settings.Section<RemoteConfigSettings>("remoteConfig").url);
        Assert.True(settings.Section<NotificationSettings>("notifications").enabled);
        Assert.Equal(5, settings.Section<RemoteConfigSettings>("missing").timeoutSeconds);
    }

    private sealed class Numbers : ISettingsSection<Numbers>
    {
        public int whole = 1;
        public long big = 2;
        public float seconds { get; set; } = 3f;
        public double rate = 4;

        public static JsonTypeInfo<Numbers> settingsJson => AdsLikeJson.Default.Numbers;
    }

    [Fact]
    public void Numbers_of_every_kind_are_read_as_their_own_kind()
    {
        using var t = new TempFolder();
        var n = ServicesSettings.FromJson("""{ "s": { "whole": 10, "big": 20000000000, "seconds": 0.5, "rate": 0.25 } }""").Section<Numbers>("s");
        Assert.Equal((10, 20000000000L, 0.5f, 0.25), (n.whole, n.big, n.seconds, n.rate));
        Assert.Empty(t.log.lines);
    }

    [Theory]
    [InlineData("""{ "ads": 3 }""", "section 'ads' is not an object")]
    [InlineData("""{ "ads": { "fill": "lots" } }""", "ads.fill is \"lots\", which is not a number; using its default 100")]
    public void A_section_of_the_wrong_shape_is_logged_and_gives_its_defaults(string json, string logged)
    {
        using var t = new TempFolder();
        var ads = ServicesSettings.FromJson(json).Section<AdsLike>("ads");
        Assert.Equal(100, ads.fill);
        Assert.Contains(logged, Assert.Single(t.log.Of(LogType.Error)));
    }

    // Every numeric setting a service reads: one line naming it, its default in force, its neighbours still read.
    [Theory]
    [InlineData("""{ "remoteConfig": { "url": "http://127.0.0.1:9/c", "timeoutSeconds": 1e308 } }""", "remoteConfig.timeoutSeconds is 1e308, outside 0.1 to 300; using its default 5")]
    [InlineData("""{ "remoteConfig": { "url": "http://127.0.0.1:9/c", "timeoutSeconds": 9999999999 } }""", "remoteConfig.timeoutSeconds is 9999999999, outside 0.1 to 300; using its default 5")]
    [InlineData("""{ "remoteConfig": { "url": "http://127.0.0.1:9/c", "timeoutSeconds": -1 } }""", "remoteConfig.timeoutSeconds is -1, outside 0.1 to 300; using its default 5")]
    [InlineData("""{ "remoteConfig": { "url": "http://127.0.0.1:9/c", "timeoutSeconds": "soon" } }""", "remoteConfig.timeoutSeconds is \"soon\", which is not a number; using its default 5")]
    [InlineData("""{ "remoteConfig": { "url": "http://127.0.0.1:9/c", "maxBytes": 2147483648 } }""", "remoteConfig.maxBytes is 2147483648, outside 2 to 16777216; using its default 65536")]
    [InlineData("""{ "remoteConfig": { "url": "http://127.0.0.1:9/c", "maxBytes": 100.5 } }""", "remoteConfig.maxBytes is 100.5, which is not a whole number; using its default 65536")]
    [InlineData("""{ "analytics": { "batchSize": 0 } }""", "analytics.batchSize is 0, outside 1 to 10000; using its default 20")]
    [InlineData("""{ "attribution": { "maxFileBytes": 1e30 } }""", "attribution.maxFileBytes is 1e30, outside 1024 to 1099511627776; using its default 4194304")]
    [InlineData("""{ "ads": { "fillRate": 2 } }""", "ads.fillRate is 2, outside 0 to 1; using its default 1")]
    [InlineData("""{ "ads": { "refreshSeconds": 1 } }""", "ads.refreshSeconds is 1, outside 5 to 3600; using its default 30")]
    [InlineData("""{ "ads": { "loadErrorCode": 1e10 } }""", "ads.loadErrorCode is 1e10, outside -2147483648 to 2147483647; using its default")]
    [InlineData("""{ "notifications": { "enabled": 1 } }""", "notifications.enabled is 1, which is not true or false; using its default true")]
    public void An_absurd_setting_is_one_line_naming_it_and_its_default_is_used(string json, string line)
    {
        using var t = new TempFolder();
        File.WriteAllText(t.File(ServicesSettings.FileName), json);
        var settings = ServicesSettings.Current;
        // Every service that reads the sections, as a start does; each reads its remote section again.
        var remote = DesktopRemoteConfig.FromSettings(settings);
        DesktopAnalytics.FromSettings(settings);
        DesktopAttribution.FromSettings(settings);
        DesktopNotifications.FromSettings(settings);
        var ads = settings.Section<NumberIsles.Sdk.Ads.HouseAdSettings>("ads");

        Assert.Equal("Services settings: " + line + ".", Assert.Single(t.log.Of(LogType.Error)));
        var own = settings.Section<RemoteConfigSettings>("remoteConfig");
        Assert.Equal((5.0, 65536), (own.timeoutSeconds, own.maxBytes));
        Assert.Equal((1.0, 30f, (int?)null), (ads.fillRate, ads.refreshSeconds, ads.loadErrorCode));
        if (json.Contains("remoteConfig")) Assert.Equal("http://127.0.0.1:9/c", remote.address?.ToString());
    }

    // What a section sets goes over the defaults, and everything it does not set (init-only members too) stays at them.
    [Theory]
    [InlineData("""{ "fillRate": 0.5, "seed": 7.0 }""", 0.5, 7, null, 30f)]
    [InlineData("""{ "LOADERRORCODE": 3, "nothingOfOurs": [1], "refreshSeconds": 5, }""", 1.0, 1, 3, 5f)]
    [InlineData("""{ "seed": 2, "Seed": 9, "loadErrorCode": null, "refreshSeconds": 1 }""", 1.0, 9, null, 30f)]
    public void The_settings_a_section_gives_go_over_the_defaults_and_leave_the_rest(string ads, double fillRate, int seed, int? loadErrorCode, float refreshSeconds)
    {
        using var t = new TempFolder();
        var read = ServicesSettings.FromJson($$"""{ "ads": {{ads}} }""").Section<NumberIsles.Sdk.Ads.HouseAdSettings>("ads");
        Assert.Equal(new NumberIsles.Sdk.Ads.HouseAdSettings { fillRate = fillRate, seed = seed, loadErrorCode = loadErrorCode, refreshSeconds = refreshSeconds }, read);
    }

    [Fact]
    public void Event_stream_numbers_written_with_a_point_are_read_when_they_are_whole()
    {
        var settings = ServicesSettings.FromJson("""{ "analytics": { "batchSize": 50.0, "maxFileBytes": 2048, "collectorUrl": "http://127.0.0.1:9/e" } }""");
        var read = settings.Section<EventStreamSettings>("analytics");
        Assert.Equal((50, 2048L, "http://127.0.0.1:9/e"), (read.batchSize, read.maxFileBytes, read.collectorUrl));
    }

    [Fact]
    public void A_section_type_the_reader_cannot_serve_is_refused_at_its_first_read()
    {
        var settings = ServicesSettings.FromJson("""{ "x": { "batchSize": 3 } }""");
        var misnamed = Assert.Throws<TypeInitializationException>(() => settings.Section<MisnamedRange>("x"));
        Assert.Contains("'batchSise'", misnamed.InnerException!.Message);
        var initOnly = Assert.Throws<TypeInitializationException>(() => settings.Section<InitOnly>("x"));
        Assert.Contains("InitOnly.batchSize must have a setter", initOnly.InnerException!.Message);
    }

    [Theory]
    [InlineData(null, true, 0)]
    [InlineData("{ \"remoteConfig\": ", false, 1)]
    [InlineData("[1, 2]", false, 1)]
    public void The_file_of_the_data_folder_is_read_once_per_world_and_a_damaged_one_is_left_as_it_is(string? text, bool sound, int errors)
    {
        using var t = new TempFolder();
        if (text != null) File.WriteAllText(t.File(ServicesSettings.FileName), text);
        var settings = ServicesSettings.Current;

        Assert.Same(settings, ServicesSettings.Current);
        Assert.Equal(sound, settings.isSound);
        Assert.Null(settings.Section<RemoteConfigSettings>("remoteConfig").url);
        Assert.Equal(errors, t.log.Of(LogType.Error).Count());
        Assert.Equal(text, File.Exists(t.File(ServicesSettings.FileName)) ? File.ReadAllText(t.File(ServicesSettings.FileName)) : null);
        Runtime.Reset();
        Assert.NotSame(settings, ServicesSettings.Current);
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/config.json", true)]
    [InlineData("https://collector.example/events", true)]
    [InlineData("  http://localhost/x  ", true)]
    [InlineData("ftp://example.com/config.json", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("127.0.0.1:8080/config.json", false)]
    [InlineData("/config.json", false)]
    [InlineData("http://", false)]
    public void Only_http_and_https_addresses_with_a_host_are_used_and_a_refusal_names_its_setting(string text, bool allowed)
    {
        using var t = new TempFolder();
        var uri = ServiceAddress.Check(text, "analytics.collectorUrl");
        Assert.Equal(allowed, uri != null);
        if (!allowed) Assert.StartsWith("Refused analytics.collectorUrl '" + text + "'", Assert.Single(t.log.Of(LogType.Error)));
        else Assert.Empty(t.log.lines);
    }

    [Fact]
    public void A_password_in_an_address_never_reaches_the_log()
    {
        using var t = new TempFolder();
        Assert.Null(ServiceAddress.Check("ftp://player:secret@127.0.0.1/x", "remoteConfig.url"));
        Assert.Null(ServiceAddress.Check("ftp://127.0.0.1/x?key=secret#secret", "analytics.collectorUrl"));
        var allowed = ServiceAddress.Check("http://player:secret@127.0.0.1:8080/c.json?key=secret", "remoteConfig.url")!;
        Assert.Equal("http://127.0.0.1:8080/c.json", ServiceAddress.Describe(allowed));
        Assert.Equal(2, t.log.lines.Count);
        Assert.All(t.log.lines, l => Assert.DoesNotContain("secret", l.message));
        Assert.Contains("'ftp://127.0.0.1/x?…'", t.log.lines[1].message);
    }

    [Fact]
    public void No_address_is_no_address_and_no_complaint()
    {
        using var t = new TempFolder();
        Assert.Null(ServiceAddress.Check(null, "x"));
        Assert.Null(ServiceAddress.Check("  ", "x"));
        Assert.Empty(t.log.lines);
    }
}
