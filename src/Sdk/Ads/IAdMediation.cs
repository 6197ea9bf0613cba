namespace NumberIsles.Sdk.Ads;

/// <summary>
/// An ad-mediation service: started once with a key, then per ad-unit loads, readiness checks and shows of five
/// formats. Every event arrives on the frame loop through <see cref="Events"/>.
/// </summary>
public interface IAdMediation
{
    /// <summary>The handler called once when the service is ready; nothing loads before then.</summary>
    void SetSdkInitializedListener(Action onInitialized);
    /// <summary>The key the service is started with.</summary>
    void SetSdkKey(string sdkKey);
    /// <summary>Starts the service.</summary>
    void InitializeSdk();
    /// <summary>True once the service reported that it is ready.</summary>
    bool isInitialized { get; }

    /// <summary>The events of one format.</summary>
    AdEvents Events(AdFormat format);

    /// <summary>Creates a banner, which starts loading; it is seen only after <see cref="ShowBanner"/>.</summary>
    void CreateBanner(string adUnitId, AdViewPosition position);
    /// <summary>Hands the banner a setting of the network's.</summary>
    void SetBannerExtraParameter(string adUnitId, string key, string value);
    /// <summary>The colour behind the banner's picture.</summary>
    void SetBannerBackgroundColor(string adUnitId, Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);

    void LoadAppOpenAd(string adUnitId);
    bool IsAppOpenAdReady(string adUnitId);
    void ShowAppOpenAd(string adUnitId);

    /// <summary>Creates a medium rectangle, which starts loading; it is seen only after <see cref="ShowMRec"/>.</summary>
    void CreateMRec(string adUnitId, AdViewPosition position);
    void LoadMRec(string adUnitId);
    void ShowMRec(string adUnitId);
    void HideMRec(string adUnitId);
}
