/*
 * Connects the network's rewarded-ad events to the policy's handlers and starts the first load
 * shortly after. ShowRewarded keeps the screen's callback and placement in shared fields, where
 * they wait while the ad runs.
 */
using NumberIsles.Sdk.Ads;

namespace NumberIsles;

// Rewarded ads: the screen's reward is granted only when the network reports the ad watched.
public partial class MAX_Manager
{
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

    /// <summary>
    /// Unlike the other formats' loads, this one does not stop at isRemoveAds, so rewarded ads stay
    /// on offer after ads are removed.
    /// </summary>
    public override void LoadRewarded() => Sdk.LoadRewardedAd(rewardedID);

    public override void ShowRewarded(Action? callback, string placement, Action? onNoADS = null)
    {
        if (isTestReward)
        {
            // In test mode the reward comes at once, with no ad and no event.
            callback?.Invoke();
            return;
        }
        AttributionEvent(HandleAppsflyer.AF_REWARDED_CALL_SHOW);
        if (Sdk.IsRewardedAdReady(rewardedID))
        {
            AttributionEvent(HandleAppsflyer.AF_REWARDED_AVAILABLE);
            // Stored before the show call, so they are in place when its events arrive.
            callbackReward = callback;
            this.placement = placement;
            Sdk.ShowRewardedAd(rewardedID);
        }
        else onNoADS?.Invoke();
    }
}
