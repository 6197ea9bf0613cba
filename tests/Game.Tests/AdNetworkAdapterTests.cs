/*
 * Checks how MAX_Manager drives the ad network, using a fake that records each call as a line of
 * text. AdsPolicyFixture builds the manager on that fake and, unless told not to start, also
 * finishes the network's initialization and lets the first loads go out. The tests compare the
 * recorded calls, whose order matters, and the last one checks how settings are applied.
 */
using NumberIsles;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

public class AdNetworkAdapterTests
{
    [Fact]
    public void NothingLoadsBeforeTheNetworkIsReadyThenEachFormatAfterItsDelay()
    {
        using var f = new AdsPolicyFixture(start: false);
        f.ads.Init();
        Runtime.RunFor(3f);
        // Three seconds bring no load, because initialization has not been reported as finished.
        // The listener is registered before InitializeSdk, so that report cannot be missed.
        Assert.Equal(new[] { "SetSdkInitializedListener", "SetSdkKey", "InitializeSdk" }, f.sdk.calls);
        Assert.Equal(AdsSettings.DefaultSdkKey, f.sdk.sdkKey);
        Assert.DoesNotContain(f.log.Of(LogType.Log), l => l.Contains(AdsSettings.DefaultSdkKey));

        // Cleared so that the next list holds only the calls that readiness itself sets off.
        f.sdk.calls.Clear();
        f.sdk.FinishInitialization();
        Assert.Equal(new[] { "LoadAppOpenAd aoa", "CreateBanner banner BottomCenter", "SetBannerExtraParameter banner adaptive_banner false",
            "SetBannerBackgroundColor banner 0 0 0 1", "CreateMRec mrec BottomCenter" }, f.sdk.calls);
        // The full-screen formats are staggered: the interstitial is the latest call after 0.55 s,
        // and the rewarded ad follows within another second.
        Runtime.RunFor(0.55f);
        Assert.Equal("LoadInterstitial inter", f.sdk.calls[^1]);
        Runtime.RunFor(1f);
        Assert.Equal("LoadRewardedAd rewarded", f.sdk.calls[^1]);
    }

    [Theory]
    [InlineData(540f, 960f, "false")]
    [InlineData(1280f, 720f, "true")]
    public void TheBannerIsAdaptiveOnlyInLandscape(float width, float height, string adaptive)
    {
        using var f = new AdsPolicyFixture(start: false);
        Input.screenSize = new Vector2(width, height);
        f.ads.LoadBanner();
        Assert.Contains($"SetBannerExtraParameter banner adaptive_banner {adaptive}", f.sdk.calls);
    }

    [Fact]
    public void WithoutAnMrecUnitNoMrecIsEverMade()
    {
        // The fixture runs setup before the first frame and before Init, so the network starts
        // with this unit already changed.
        using var f = new AdsPolicyFixture(setup: a => a.mrecID = "");
        f.ads.ShowMREC();
        f.ads.HideMREC();
        f.ads.LoadMREC();
        f.ads.CreateMREC();
        Assert.DoesNotContain(f.sdk.calls, c => c.Contains("MRec"));
    }

    [Fact]
    public void TheMrecIsMadeOnce()
    {
        using var f = new AdsPolicyFixture();
        // Starting the network has already made the MREC, so this second request must add no call.
        f.ads.CreateMREC();
        Assert.Equal(1, f.sdk.Count("CreateMRec"));
    }

    [Fact]
    public void TheKeyAndUnitsComeFromTheServicesSettings()
    {
        var settings = NumberIsles.Sdk.ServicesSettings.FromJson("""{ "ads": { "maxSdkKey": "key-from-file", "interID": "i-1", "mrecID": "m-1", "fillRate": 0 } }""");
        var ads = new GameObject("Ads").AddComponent<MAX_Manager>();
        ads.ApplySettings(settings.Section(AdsSettings.Section, AdsSettingsJson.Default.AdsSettings));
        Assert.Equal(("key-from-file", "i-1", "m-1", ""), (ads.maxSdkKey, ads.interID, ads.mrecID, ads.bannerID));
        // The same section is read as a second type, and the explicit 0 has to survive.
        Assert.Equal(0.0, settings.Section<HouseAdSettings>(AdsSettings.Section).fillRate);
        // A key of only spaces counts as missing and brings back the default.
        ads.ApplySettings(new AdsSettings { maxSdkKey = " " });
        Assert.Equal(AdsSettings.DefaultSdkKey, ads.maxSdkKey);
    }
}
