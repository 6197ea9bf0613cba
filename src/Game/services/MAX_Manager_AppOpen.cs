using NumberIsles.Sdk.Ads;

namespace NumberIsles;

// App-open ads: a splash when the game opens on a later launch, or when the player comes back after a while away.
public partial class MAX_Manager
{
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
