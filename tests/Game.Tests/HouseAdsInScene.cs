using NumberIsles;
using NumberIsles.Sdk.Ads;

namespace NumberIsles.Game.Tests;

/// <summary>Puts the advertising manager in place as the boot leaves it, on the house network or a fake, before a scene loads.</summary>
internal static class HouseAdsInScene
{
    /// <summary>Quick loads, short countdowns: an interstitial closes after 5 s, a rewarded ad pays after 10 s.</summary>
    public static readonly HouseAdSettings Quick = new() { loadLatencySeconds = 0.1f };

    public static MAX_Manager Install(IAdMediation mediation)
    {
        var ads = new GameObject("AdsManager").AddComponent<MAX_Manager>();
        Object.DontDestroyOnLoad(ads.gameObject);
        ads.dontDestroyOnLoad = true;
        ads.mediation = mediation;
        ads.bannerID = "banner";
        ads.mrecID = "mrec";
        ads.Init();
        if (mediation is FakeAdMediation fake) fake.FinishInitialization();
        return ads;
    }

    public static HouseAdNetwork Network(MAX_Manager ads) => (HouseAdNetwork)ads.mediation!;

    /// <summary>Steps until every full-window format has an ad.</summary>
    public static void WaitForAds(HouseAdNetwork network)
        => Assert.True(Runtime.RunUntil(() => network.IsInterstitialReady("") && network.IsRewardedAdReady(""), 5f), "the ads never loaded");

    /// <summary>Presses the card's close button as the player would.</summary>
    public static void PressClose(HouseAdNetwork network)
    {
        var close = network.closeButton;
        Assert.True(close != null, "the close button is not there yet");
        Taps.Touch(close!);
    }
}
