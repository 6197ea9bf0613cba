namespace NumberIsles.Sdk.Ads;

// The calls of each format.
public sealed partial class HouseAdNetwork
{
    public void CreateBanner(string adUnitId, AdViewPosition position) => CreateView(AdFormat.Banner, adUnitId, position);

    public void SetBannerExtraParameter(string adUnitId, string key, string value) => Unit(AdFormat.Banner, adUnitId).extraParameters[key] = value;

    public void SetBannerBackgroundColor(string adUnitId, Color color) => Unit(AdFormat.Banner, adUnitId).background = color;

    public void ShowBanner(string adUnitId) => SetVisible(AdFormat.Banner, adUnitId, true);

    public void HideBanner(string adUnitId) => SetVisible(AdFormat.Banner, adUnitId, false);

    public void CreateMRec(string adUnitId, AdViewPosition position) => CreateView(AdFormat.MRec, adUnitId, position);

    public void LoadMRec(string adUnitId) => Load(AdFormat.MRec, adUnitId);

    public void ShowMRec(string adUnitId) => SetVisible(AdFormat.MRec, adUnitId, true);

    public void HideMRec(string adUnitId) => SetVisible(AdFormat.MRec, adUnitId, false);

    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => IsReady(AdFormat.Interstitial, adUnitId);

    public void ShowInterstitial(string adUnitId) => ShowFullWindow(AdFormat.Interstitial, adUnitId);

    public void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdFormat.Rewarded, adUnitId);

    public void ShowRewardedAd(string adUnitId) => ShowFullWindow(AdFormat.Rewarded, adUnitId);

    public void LoadAppOpenAd(string adUnitId) => Load(AdFormat.AppOpen, adUnitId);

    public bool IsAppOpenAdReady(string adUnitId) => IsReady(AdFormat.AppOpen, adUnitId);

    public void ShowAppOpenAd(string adUnitId) => ShowFullWindow(AdFormat.AppOpen, adUnitId);

    /// <summary>True while the banner or rectangle of this unit is asked to show (it is seen once it has an ad).</summary>
    public bool IsViewVisible(AdFormat format, string adUnitId) => Find(format, adUnitId)?.visible ?? false;

    /// <summary>Where the banner or rectangle is on the canvas while the player sees it; null while it is hidden.</summary>
    public RectTransform? ShownFrame(AdFormat format)
    {
        if (_overlay == null || !IsView(format)) return null;
        var view = _overlay.View(format);
        return view.showing ? view.frame : null;
    }

    /// <summary>The call-to-action button of this format's ad while the player sees it (for tests and layout); null otherwise.</summary>
    public Button? ShownAction(AdFormat format)
    {
        if (_overlay == null) return null;
        if (IsView(format)) return _overlay.View(format).showing ? _overlay.View(format).actionButton : null;
        return _overlay.cardOpen ? _overlay.card.actionButton : null;
    }

    /// <summary>The headline of this format's ad while the player sees it; null otherwise.</summary>
    public string? ShownHeadline(AdFormat format)
    {
        if (_overlay == null) return null;
        if (IsView(format)) return _overlay.View(format).showing ? _overlay.View(format).headline : null;
        return _overlay.cardOpen ? _overlay.card.headline : null;
    }

    /// <summary>The extra parameter last set on a banner, or null.</summary>
    public string? BannerExtraParameter(string adUnitId, string key)
        => Find(AdFormat.Banner, adUnitId)?.extraParameters.GetValueOrDefault(key);

    // Creating a view again (after a failed load) starts a new load of the same unit.
    private void CreateView(AdFormat format, string id, AdViewPosition position)
    {
        Unit(format, id).position = position;
        Load(format, id);
    }

    private void SetVisible(AdFormat format, string id, bool visible)
    {
        // Asked before the view was made (a screen opens before the network is ready): it shows once it has an ad.
        var u = Unit(format, id);
        if (u.visible == visible) return;
        u.visible = visible;
        if (!visible) overlay.HideView(format);
        else if (u.state == HouseAdUnitState.Ready) Impression(u);
    }

    private bool IsReady(AdFormat format, string id) => Find(format, id)?.state == HouseAdUnitState.Ready;

    private void ShowFullWindow(AdFormat format, string id)
    {
        var u = Find(format, id);
        var events = Events(format);
        if (overlay.cardOpen)
        {
            events.DisplayFailed(id, new AdError(AdError.AlreadyShowing, "Another ad covers the window."), u?.ad);
            return;
        }
        if (u == null || u.state != HouseAdUnitState.Ready || u.ad == null)
        {
            events.DisplayFailed(id, new AdError(AdError.NotReady, "The ad is not loaded."), u?.ad);
            return;
        }
        var ad = u.ad;
        if (_settings.displayErrorCode is int code)
        {
            u.state = HouseAdUnitState.Empty;
            u.ad = null;
            events.DisplayFailed(id, new AdError(code, "Every display is set to fail."), ad);
            return;
        }
        u.state = HouseAdUnitState.Showing;
        overlay.OpenCard(u, creatives.For(format, u.impressions++));
        events.Displayed(id, ad);
        events.RevenuePaid(id, ad);
    }

    /// <summary>The card's countdown ended on a rewarded ad.</summary>
    internal void Rewarded(HouseAdUnit u)
    {
        if (u.ad != null) Events(u.format).ReceivedReward(u.id, new AdReward("reward", 1), u.ad);
    }

    /// <summary>The player pressed an ad.</summary>
    internal void Clicked(HouseAdUnit u)
    {
        if (u.ad != null) Events(u.format).Clicked(u.id, u.ad);
    }

    /// <summary>Takes the player where an ad's call to action leads; a failing destination is logged.</summary>
    internal void Go(Action? go)
    {
        if (go == null) return;
        try { go(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>The card was closed: the ad is used up.</summary>
    internal void Closed(HouseAdUnit u)
    {
        var ad = u.ad;
        u.state = HouseAdUnitState.Empty;
        u.ad = null;
        if (ad != null) Events(u.format).Hidden(u.id, ad);
    }
}
