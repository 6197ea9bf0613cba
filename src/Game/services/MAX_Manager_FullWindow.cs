using NumberIsles.Sdk.Ads;

namespace NumberIsles;

// The full-window formats. Interstitials are shown between moments of play, held back by the capping time since
// the last one closed; rewarded ads grant the screen's reward only when the network reports the ad watched;
// app-open ads are a splash when the game opens on a later launch, or when the player comes back after a while away.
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

    public override void InitRewardedCallback()
    {
        var e = Sdk.Events(AdFormat.Rewarded);
        e.loaded += (_, _) => OnRewardedLoadedEvent();
        e.loadFailed += (_, error) => OnRewardedLoadFailedEvent(error.code);
        e.displayFailed += (_, error, _) => OnRewardedDisplayFailedEvent(error.code);
        e.displayed += (_, _) => OnRewardedDisplayedEvent();
        e.clicked += (_, _) => OnRewardedClickedEvent();
        e.hidden += (_, _) => OnRewardedHiddenEvent();
        e.receivedReward += (_, _, _) => OnAdReceivedRewardEvent();
        e.revenuePaid += PaidImpression;
        InvokeRealtime(LoadRewarded, 1.5f);
    }

    public override void LoadRewarded() => Sdk.LoadRewardedAd(rewardedID);

    public override void ShowRewarded(Action? callback, string placement, Action? onNoADS = null)
    {
        if (isTestReward)
        {
            callback?.Invoke();
            return;
        }
        AttributionEvent(HandleAppsflyer.AF_REWARDED_CALL_SHOW);
        if (Sdk.IsRewardedAdReady(rewardedID))
        {
            AttributionEvent(HandleAppsflyer.AF_REWARDED_AVAILABLE);
            callbackReward = callback;
            this.placement = placement;
            Sdk.ShowRewardedAd(rewardedID);
        }
        else onNoADS?.Invoke();
    }

    public override void InitAOACallback()
    {
        var e = Sdk.Events(AdFormat.AppOpen);
        e.displayFailed += (_, error, _) => OnAOAFailedEvent(error.code);
        e.hidden += (_, _) => OnAOAHiddenEvent();
        e.loaded += (_, _) => OnAOALoadedEvent();
        e.loadFailed += (_, error) => OnAOAFailedEvent(error.code);
        e.revenuePaid += PaidImpression;
        LoadAOA();
    }

    public override void LoadAOA()
    {
        if (isRemoveAds) return;
        Sdk.LoadAppOpenAd(aoaID);
    }

    /// <param name="callback">Not used: no caller of the game waits for the splash.</param>
    /// <param name="ignoreCapping">Skips the time-away check (no caller of the game asks for that).</param>
    public override void ShowAOA(Action? callback, bool ignoreCapping)
    {
        if (isRemoveAds || !FirebaseRemoteData.useOpenAds || aoaShowing) return;
        double away = (Clock.Now - timeOutGame).TotalSeconds;
        if (!ignoreCapping && away < FirebaseRemoteData.openAdsTime) return;
        if (openGameCount == 0 && onPauseCount == 0) return;
        if (!Sdk.IsAppOpenAdReady(aoaID)) return;
        aoaShowing = true;
        Sdk.ShowAppOpenAd(aoaID);
    }
}
