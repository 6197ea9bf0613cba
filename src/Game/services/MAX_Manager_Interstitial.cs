using NumberIsles.Sdk.Ads;

namespace NumberIsles;

// Interstitials: shown between moments of play, held back by the capping time since the last one closed.
public partial class MAX_Manager
{
    public override void InitInterstitialCallback()
    {
        var e = Sdk.Events(AdFormat.Interstitial);
        e.loaded += (_, _) => OnInterstitialLoadedEvent();
        e.loadFailed += (_, error) => OnInterstitialLoadFailedEvent(error.code);
        e.displayed += (_, _) => OnInterstitialDisplayedEvent();
        e.displayFailed += (_, error, _) => OnInterstitialDisplayFailedEvent(error.code);
        e.clicked += (_, _) => OnInterstitialClickedEvent();
        e.hidden += (_, _) => OnInterstitialHiddenEvent();
        e.revenuePaid += PaidImpression;
        InvokeRealtime(LoadInterstitial, 0.5f);
    }

    public override void LoadInterstitial()
    {
        if (isRemoveAds) return;
        Sdk.LoadInterstitial(interID);
    }

    /// <param name="ignoreCapping">Skips the capping time (no screen of the game asks for that).</param>
    public override void ShowInterstitial(bool ignoreCapping)
    {
        if (isRemoveAds) return;
        AttributionEvent(HandleAppsflyer.AF_INTERS_CALL_SHOW);
        if (!ignoreCapping && (Clock.Now - timeCloseIntersAds).TotalSeconds < FirebaseRemoteData.interAdsTime) return;
        AttributionEvent(HandleAppsflyer.AF_INTERS_PASSED_CAPPING_TIME);
        if (!Sdk.IsInterstitialReady(interID)) return;
        AttributionEvent(HandleAppsflyer.AF_INTERS_AVAILABLE);
        Sdk.ShowInterstitial(interID);
    }
}
