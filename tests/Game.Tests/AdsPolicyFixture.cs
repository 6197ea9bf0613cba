using NumberIsles;
using NumberIsles.Sdk;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

/// <summary>
/// The advertising policy on a fake ad network, with fake analytics and attribution, a clock the test moves and
/// the remote values the test sets; the network is started as the boot would start it.
/// </summary>
internal sealed class AdsPolicyFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    public readonly TempPrefs prefs = new();
    public readonly ListLogSink log;
    public readonly FakeAdMediation sdk = new();
    public readonly FakeAnalytics analytics = new();
    public readonly FakeAttribution attribution = new();
    public readonly MAX_Manager ads;
    public DateTime now = Start;

    public AdsPolicyFixture(int launches = 0, bool start = true, Action<MAX_Manager>? setup = null)
    {
        Runtime.Reset();
        log = Debug.Capture();
        Clock.Set(() => now);
        AnalyticsServices.Use(analytics);
        AttributionServices.Use(attribution);
        RemoteConfigServices.Use(new FakeRemoteConfig { served = null });
        RemoteDefaults();
        if (launches > 0) PlayerPrefs.SetInt(AdsManager.OpenGameCountKey, launches);
        new GameObject("HandleFireBase").AddComponent<HandleFireBase>();
        new GameObject("HandleAppsflyer").AddComponent<HandleAppsflyer>();
        ads = new GameObject("AdsManager").AddComponent<MAX_Manager>();
        ads.mediation = sdk;
        ads.interID = "inter";
        ads.rewardedID = "rewarded";
        ads.bannerID = "banner";
        ads.aoaID = "aoa";
        ads.mrecID = "mrec";
        setup?.Invoke(ads);
        Runtime.Step(1 / 60f); // started: the launch count is read
        if (!start) return;
        ads.Init();
        sdk.FinishInitialization();
        Runtime.RunFor(2f); // the first loads of every format have gone out
    }

    /// <summary>Moves the local clock (and steps the frame loop by as much real time when asked).</summary>
    public void Wait(float seconds, bool step = false)
    {
        now = now.AddSeconds(seconds);
        if (step) Runtime.RunFor(seconds);
    }

    public List<string> AttributionEvents() => attribution.events.ConvertAll(e => e.name);

    public List<string> AnalyticsEvents() => analytics.events.ConvertAll(e => e.name);

    public void ClearEvents()
    {
        attribution.events.Clear();
        analytics.events.Clear();
        sdk.calls.Clear();
    }

    private static void RemoteDefaults()
    {
        FirebaseRemoteData.interAdsTime = 30;
        FirebaseRemoteData.useOpenAds = false;
        FirebaseRemoteData.openAdsTime = 30;
    }

    public void Dispose()
    {
        Clock.UseSystem();
        RemoteDefaults();
        prefs.Dispose();
    }
}
