/*
 * Handlers here keep each ad format supplied and report what happened to it. A failed load goes
 * through Retry, which logs it and calls the format's load again after a wait that doubles with
 * the retry count, up to 64 seconds; a successful load sets that count back to zero. Interstitial,
 * rewarded and app-open ads are also loaded again once they are hidden. The handlers share the
 * retry counts, the last placement, the reward callback and the closing time with the rest of the
 * class.
 */
namespace NumberIsles;

// What the policy does with each event the ad network reports.
public abstract partial class AdsManager
{
    /// <summary>
    /// These prefixes are joined to the error code, so code 3 gives "FailToLoad_3". Load and
    /// display failures of a format share one event name, and only the prefix tells them apart.
    /// </summary>
    public const string FailToLoad = "FailToLoad_";
    public const string FailToShow = "FailToShow_";
    public const string RewardedFailedToLoad = "RewardedFailedToLoad_";
    public const string RewardedFailedToDisplay = "RewardedFailedToDisplay_";

    public virtual void OnInterstitialLoadedEvent()
    {
        interstitialRetryAttempt = 0;
        AnalyticsEvent(HandleFireBase.AD_INTER_LOAD);
    }

    public virtual void OnInterstitialLoadFailedEvent(int err)
    {
        interstitialRetryAttempt++;
        // The count goes up before the wait is worked out: the first failure in a row waits 2 s,
        // the second 4 s, the sixth and later ones 64 s.
        Retry("interstitial", err, LoadInterstitial, BackOff(interstitialRetryAttempt));
        AnalyticsEvent(HandleFireBase.AD_INTER_FAIL, "errormsg", FailToLoad + err);
    }

    public virtual void OnInterstitialDisplayedEvent()
    {
        AttributionEvent(HandleAppsflyer.AF_INTERS_DISPLAYED);
        AnalyticsEvent(HandleFireBase.AD_INTER_SHOW);
    }

    public virtual void OnInterstitialDisplayFailedEvent(int err)
    {
        // A failed display asks for a new ad at once and leaves the retry count alone, which
        // follows failed loads only.
        LoadInterstitial();
        AnalyticsEvent(HandleFireBase.AD_INTER_FAIL, "errormsg", FailToShow + err);
    }

    public virtual void OnInterstitialClickedEvent() => AnalyticsEvent(HandleFireBase.AD_INTER_CLICK);

    public virtual void OnInterstitialHiddenEvent()
    {
        // Stamped when the ad closes, not when it appears, so time spent watching is not counted
        // in an interval measured from here.
        timeCloseIntersAds = Clock.Now;
        InvokeRealtime(LoadInterstitial, 0.5f);
    }

    public virtual void OnRewardedLoadedEvent() => rewardedRetryAttempt = 0;

    public virtual void OnRewardedLoadFailedEvent(int err)
    {
        rewardedRetryAttempt++;
        Retry("rewarded ad", err, LoadRewarded, BackOff(rewardedRetryAttempt));
        // A load belongs to no particular offer, so this reports the placement stored last, which
        // is empty if none has been set.
        AnalyticsEvent(HandleFireBase.ADS_REWARD_FAIL, "placement", placement, "errormsg", RewardedFailedToLoad + err);
    }

    public virtual void OnRewardedDisplayFailedEvent(int err)
    {
        AnalyticsEvent(HandleFireBase.ADS_REWARD_FAIL, "placement", placement, "errormsg", RewardedFailedToDisplay + err);
        LoadRewarded();
    }

    public virtual void OnRewardedDisplayedEvent()
    {
        AttributionEvent(HandleAppsflyer.AF_REWARDED_DISPLAYED);
        AnalyticsEvent(HandleFireBase.ADS_REWARD_SHOW, "placement", placement);
    }

    public virtual void OnRewardedClickedEvent() => AnalyticsEvent(HandleFireBase.ADS_REWARD_CLICK, "placement", placement);

    public virtual void OnRewardedHiddenEvent() => InvokeRealtime(LoadRewarded, 0.5f);

    public virtual void OnAdReceivedRewardEvent()
    {
        AttributionEvent(HandleAppsflyer.AF_REWARDED_AD_COMPLETED);
        AnalyticsEvent(HandleFireBase.ADS_REWARD_COMPLETE, "placement", placement);
        // The reward hangs on this event and not on the ad being hidden. The reports go out first,
        // so a callback that throws cannot lose them.
        callbackReward?.Invoke();
    }

    /// <summary>A rewarded ad was offered to the player: remembered and reported.</summary>
    public virtual void OnRewardedOffer(string placement)
    {
        // Kept because the network's later events bring no placement; their reports read it from
        // this field.
        this.placement = placement;
        AnalyticsEvent(HandleFireBase.ADS_REWARD_OFFER, "placement", placement);
    }

    public virtual void OnBannerLoadedEvent() => bannerRetryAttempt = 0;

    // Banners and rectangles wait on the count before this failure: 1, 2, 4 … 64 seconds.
    public virtual void OnBannerLoadFailedEvent(int err)
    {
        Retry("banner", err, LoadBanner, BackOff(bannerRetryAttempt));
        bannerRetryAttempt++;
    }

    public virtual void OnMRECLoadedEvent() => mrecRetryAttempt = 0;

    public virtual void OnMRECLoadFailedEvent(int err)
    {
        Retry("medium rectangle", err, LoadMREC, BackOff(mrecRetryAttempt));
        mrecRetryAttempt++;
    }

    public virtual void OnAOALoadedEvent() => aoaRetryAttempt = 0;

    public virtual void OnAOAFailedEvent(int err)
    {
        // Cleared on failure as well as on hiding, so a failed ad does not leave the flag set.
        aoaShowing = false;
        aoaRetryAttempt++;
        Retry("app-open ad", err, LoadAOA, BackOff(aoaRetryAttempt));
    }

    public virtual void OnAOAHiddenEvent()
    {
        aoaShowing = false;
        LoadAOA();
    }

    /// <summary>A paid impression: "ad_impression" with its revenue as an unrounded floating-point value.</summary>
    public virtual void OnAdRevenuePaidEvent(RevalueInfor impressionData) => ImpressionEvent(impressionData);
}
