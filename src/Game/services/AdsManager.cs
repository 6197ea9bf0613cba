using System.Collections;

namespace NumberIsles;

/// <summary>
/// The advertising policy every screen asks for ads: when each of the five formats may load and show, the
/// interstitial and app-open capping, launch and background counts, load retries with back-off, the reward of a
/// watched rewarded ad, and the events of all of it. The calls into the ad network are the adapter's.
/// </summary>
public abstract partial class AdsManager : Singleton<AdsManager>
{
    public const string OpenGameCountKey = "OpenGameCount";
    public const string IsRemoveAdsKey = "IsRemoveAds";

    public bool isRemoveAds;
    public bool isTestReward;
    public int openGameCount;
    public int onPauseCount;
    public bool aoaShowing;
    public Action? callbackReward;
    public string placement = "";
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int bannerRetryAttempt;
    public int mrecRetryAttempt;
    public int aoaRetryAttempt;
    public DateTime timeCloseIntersAds;
    public DateTime timeOutGame;

    /// <summary>Number of launches before this one; read and advanced once, at start.</summary>
    public int OpenGameCount => openGameCount;

    public bool IsRemoveAds => isRemoveAds;

    /// <summary>
    /// Turns the ads off (or on again) and writes the choice to the preference store. The flag itself starts from
    /// the scene data at every launch: the stored entry is a record for the store, not read back here.
    /// </summary>
    public void SetIsRemoveAds(bool value)
    {
        PlayerPrefs.SetInt(IsRemoveAdsKey, value ? 1 : 0);
        isRemoveAds = value;
    }

    // A launch is one start of the game (one world): a manager made again in the same run reads the count
    // taken at its start and never advances it.
    private static int _countedIn = -1;
    private static int _launchesBefore;

    protected override void Start()
    {
        if (_countedIn != Runtime.generation)
        {
            _launchesBefore = PlayerPrefs.GetInt(OpenGameCountKey, 0);
            PlayerPrefs.SetInt(OpenGameCountKey, _launchesBefore + 1);
            _countedIn = Runtime.generation;
        }
        openGameCount = _launchesBefore;
    }

    /// <summary>Called once by the boot loader: neither capping holds back the first ad of a run.</summary>
    public virtual void Init()
    {
        var dayAgo = Clock.Now.AddDays(-1);
        timeCloseIntersAds = dayAgo;
        timeOutGame = dayAgo;
    }

    /// <summary>The network is ready: every format registers its events and starts its first load.</summary>
    public virtual void OnSdkInitializedEvent()
    {
        InitInterstitialCallback();
        InitRewardedCallback();
        InitAOACallback();
        InitBannerCallback();
        InitMRECCallback();
    }

    public abstract void InitInterstitialCallback();
    public abstract void LoadInterstitial();
    public abstract void ShowInterstitial(bool ignoreCapping);
    public abstract void InitRewardedCallback();
    public abstract void LoadRewarded();
    public abstract void ShowRewarded(Action? callback, string placement, Action? onNoADS = null);
    public abstract void InitBannerCallback();
    public abstract void LoadBanner();
    public abstract void ShowBanner();
    public abstract void HideBanner();
    public abstract void InitAOACallback();
    public abstract void LoadAOA();
    public abstract void ShowAOA(Action? callback, bool ignoreCapping);
    public abstract void InitMRECCallback();
    public abstract void LoadMREC();
    public abstract void ShowMREC();
    public abstract void HideMREC();

    /// <summary>True when the result panels bring up a medium rectangle (one is configured and ads are on).</summary>
    public virtual bool HasMrec => false;

    /// <summary>
    /// Calls a load after a delay of real time: retries and reloads go on while the game's own time is stopped
    /// (a paused arena, an ad on screen). A later call never cancels an earlier one.
    /// </summary>
    protected void InvokeRealtime(Action load, float seconds)
    {
        if (seconds <= 0f) load();
        else StartCoroutine(After(load, seconds));
    }

    // A maintainer watching a dry network sees each wait grow in the log.
    private void Retry(string format, int err, Action load, float seconds)
    {
        Debug.Log($"Ads: {format} failed with code {err}; next try in {seconds:0} s");
        InvokeRealtime(load, seconds);
    }

    private static IEnumerator After(Action load, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        load();
    }

    /// <summary>Seconds before retry number <paramref name="attempt"/>: 2 to the attempt, at most 64.</summary>
    public static float BackOff(int attempt) => MathF.Pow(2f, System.Math.Min(6, attempt));
}
