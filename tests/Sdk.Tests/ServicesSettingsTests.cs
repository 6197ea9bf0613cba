using System.Text.Json;
using System.Text.Json.Serialization;

namespace NumberIsles.Sdk.Tests;

// A section of a game's own, read with the services' options.
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ServicesSettingsTests.AdsLike))]
internal sealed partial class AdsLikeJson : JsonSerializerContext;

public class ServicesSettingsTests
{
    internal sealed class AdsLike
    {
        public string sdkKey = "default-key";
        public int fill = 100;
        public string[] units = [];
    }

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
        var ads = settings.Section("ads", AdsLikeJson.Default.AdsLike);
        Assert.Equal(("k-123", 100, "a b"), (ads.sdkKey, ads.fill, string.Join(" ", ads.units)));
        Assert.Equal("http://127.0.0.1:9/c.json", settings.Section<RemoteConfigSettings>("remoteConfig").url);
        Assert.True(settings.Section<NotificationSettings>("notifications").enabled);
        Assert.Equal(5, settings.Section<RemoteConfigSettings>("missing").timeoutSeconds);
    }

    [Theory]
    [InlineData("""{ "ads": 3 }""", "section 'ads' is not an object")]
    [InlineData("""{ "ads": { "fill": "lots" } }""", "section 'ads' is damaged")]
    public void A_section_of_the_wrong_shape_is_logged_and_gives_its_defaults(string json, string logged)
    {
        using var t = new TempFolder();
        var ads = ServicesSettings.FromJson(json).Section("ads", AdsLikeJson.Default.AdsLike);
        Assert.Equal(100, ads.fill);
        Assert.Contains(logged, Assert.Single(t.log.Of(LogType.Error)));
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
