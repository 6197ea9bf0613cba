namespace NumberIsles;

/// <summary>The advertising manager as the level screens call it; for now it only notes each request.</summary>
public class AdsManager : Singleton<AdsManager>
{
    public virtual void ShowInterstitial(bool ignoreCapping) => Debug.Log($"Ads: interstitial requested (ignoreCapping {ignoreCapping})");

    public virtual void ShowRewarded(Action? callback, string placement, Action? onNoADS = null) => Debug.Log("Ads: rewarded requested for " + placement);

    public virtual void ShowBanner() => Debug.Log("Ads: banner shown");

    public virtual void HideBanner() => Debug.Log("Ads: banner hidden");

    public virtual void ShowMREC() => Debug.Log("Ads: medium rectangle shown");

    public virtual void HideMREC() => Debug.Log("Ads: medium rectangle hidden");
}
