namespace NumberIsles;

/// <summary>
/// The advertising manager every screen asks for ads. The desktop has no ad network: requests are
/// noted in the log, and a rewarded request grants its reward at once so the player is never stuck.
/// </summary>
public class AdsManager : Singleton<AdsManager>
{
    public const string OpenGameCountKey = "OpenGameCount";

    public bool isRemoveAds;
    public bool isTestReward;
    public int openGameCount;
    public int onPauseCount;
    public bool aoaShowing;
    public Action? callbackReward;
    public string placement = "";
    public DateTime timeCloseIntersAds;
    public DateTime timeOutGame;

    /// <summary>Number of launches before this one; read and advanced once, at start.</summary>
    public int OpenGameCount => openGameCount;

    public bool IsRemoveAds => isRemoveAds;

    protected override void Start()
    {
        openGameCount = PlayerPrefs.GetInt(OpenGameCountKey, 0);
        PlayerPrefs.SetInt(OpenGameCountKey, openGameCount + 1);
    }

    /// <summary>Called once by the boot loader: neither capping holds back the first ad of a run.</summary>
    public virtual void Init()
    {
        var dayAgo = Clock.Now.AddDays(-1);
        timeCloseIntersAds = dayAgo;
        timeOutGame = dayAgo;
        Debug.Log("Ads: initialised (no ad network on this platform)");
    }

    public virtual void ShowAOA(Action? callback, bool ignoreCapping)
        => Debug.Log($"Ads: app-open ad requested (ignoreCapping {ignoreCapping}); none to show");

    public virtual void ShowInterstitial(bool ignoreCapping) => Debug.Log($"Ads: interstitial requested (ignoreCapping {ignoreCapping})");

    public virtual void ShowRewarded(Action? callback, string placement, Action? onNoADS = null)
    {
        this.placement = placement;
        Debug.Log("Ads: rewarded requested for " + placement + "; no ad network, reward granted at once");
        callback?.Invoke();
    }

    public virtual void ShowBanner() => Debug.Log("Ads: banner shown");

    public virtual void HideBanner() => Debug.Log("Ads: banner hidden");

    public virtual void ShowMREC() => Debug.Log("Ads: medium rectangle shown");

    public virtual void HideMREC() => Debug.Log("Ads: medium rectangle hidden");
}
