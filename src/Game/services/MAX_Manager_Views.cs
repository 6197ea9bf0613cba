/*
 * Connects the banner and the medium rectangle to the ad SDK. Each Init method subscribes the
 * load, failure and paid-impression handlers first and only then creates its view, so the first
 * load's events already have listeners. Creating, loading and showing stop once isRemoveAds is
 * set; hiding does not, so a view already on screen can still be taken down after ads are switched
 * off.
 */
using NumberIsles.Sdk.Ads;

namespace NumberIsles;

// The banner and the medium rectangle: made once at the bottom centre, shown and hidden by the screens.
public partial class MAX_Manager
{
    private bool _mrecCreated;

    public override void InitBannerCallback()
    {
        var e = Sdk.Events(AdFormat.Banner);
        e.loaded += (_, _) => OnBannerLoadedEvent();
        e.loadFailed += (_, error) => OnBannerLoadFailedEvent(error.code);
        e.revenuePaid += PaidImpression;
        LoadBanner();
    }

    public override void LoadBanner()
    {
        if (isRemoveAds) return;
        var sdk = Sdk;
        sdk.CreateBanner(bannerID, AdViewPosition.BottomCenter);
        sdk.SetBannerExtraParameter(bannerID, AdaptiveBanner, IsPortrait() ? "false" : "true");
        sdk.SetBannerBackgroundColor(bannerID, new Color(0f, 0f, 0f, 1f));
    }

    public override void ShowBanner()
    {
        if (isRemoveAds) return;
        Sdk.ShowBanner(bannerID);
    }

    public override void HideBanner() => Sdk.HideBanner(bannerID);

    public override void InitMRECCallback()
    {
        var e = Sdk.Events(AdFormat.MRec);
        e.loaded += (_, _) => OnMRECLoadedEvent();
        e.loadFailed += (_, error) => OnMRECLoadFailedEvent(error.code);
        e.revenuePaid += PaidImpression;
        CreateMREC();
    }

    /// <summary>Makes the medium rectangle, once; an empty identifier means the game has none.</summary>
    public void CreateMREC()
    {
        if (_mrecCreated || NoMrec()) return;
        // Set only past the guard, so a call turned away while ads are removed does not block a
        // later one.
        _mrecCreated = true;
        Sdk.CreateMRec(mrecID, AdViewPosition.BottomCenter);
    }

    public override void LoadMREC()
    {
        if (NoMrec()) return;
        Sdk.LoadMRec(mrecID);
    }

    public override void ShowMREC()
    {
        if (NoMrec()) return;
        Sdk.ShowMRec(mrecID);
    }

    public override void HideMREC()
    {
        // Tests the identifier alone instead of NoMrec, which would also refuse to hide once ads
        // are removed.
        if (string.IsNullOrEmpty(mrecID)) return;
        Sdk.HideMRec(mrecID);
    }

    public override bool HasMrec => !NoMrec();

    private bool NoMrec() => string.IsNullOrEmpty(mrecID) || isRemoveAds;
}
