using NumberIsles.Sdk;
using NumberIsles.Sdk.Ads;

namespace NumberIsles;

/// <summary>
/// The advertising policy bound to the ad-mediation service: starts it with the game's key, registers the
/// handlers of each format, makes its load, readiness and show calls, places the banner and the medium
/// rectangle at the bottom centre and turns paid impressions into <see cref="RevalueInfor"/>.
/// </summary>
public partial class MAX_Manager : AdsManager
{
    public const string RevenueSdk = "AppLovin";
    public const string RevenueCurrency = "USD";
    public const string AdaptiveBanner = "adaptive_banner";

    public string maxSdkKey = AdsSettings.DefaultSdkKey;
    public string bannerID = "";
    public string interID = "";
    public string rewardedID = "";
    public string aoaID = "";
    public string mrecID = "";

    /// <summary>The mediation service; when none was set, the house-ad network of the services settings is made at first use.</summary>
    public IAdMediation? mediation;

    /// <summary>Takes the key and the ad-unit identifiers from the "ads" section of the services settings.</summary>
    public void ApplySettings(AdsSettings settings)
    {
        maxSdkKey = settings.SdkKeyOrDefault();
        bannerID = settings.bannerID ?? "";
        interID = settings.interID ?? "";
        rewardedID = settings.rewardedID ?? "";
        aoaID = settings.aoaID ?? "";
        mrecID = settings.mrecID ?? "";
    }

    protected IAdMediation Sdk => mediation ??= new HouseAdNetwork(ServicesSettings.Current.Section<HouseAdSettings>(AdsSettings.Section))
    {
        creatives = new GameHouseAds(),
    };

    public override void Init()
    {
        base.Init();
        var sdk = Sdk;
        sdk.SetSdkInitializedListener(OnSdkInitializedEvent);
        sdk.SetSdkKey(maxSdkKey);
        sdk.InitializeSdk();
        Debug.Log("Ads: initialised; served by " + sdk.GetType().Name);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            onPauseCount++;
            timeOutGame = Clock.Now;
        }
        else ShowAOA(null, false);
    }

    private void PaidImpression(string unit, AdInfo info)
        => OnAdRevenuePaidEvent(new RevalueInfor(RevenueSdk, info.networkName, info.adUnitIdentifier, info.placement, info.revenue, RevenueCurrency));

    /// <summary>True when the window stands taller than wide, as a phone held upright.</summary>
    protected virtual bool IsPortrait() => Input.screenSize.Y >= Input.screenSize.X;
}
