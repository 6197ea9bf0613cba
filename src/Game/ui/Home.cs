namespace NumberIsles;

/// <summary>The home scene's advertising calls for its buttons; the banner shows from the start.</summary>
public sealed class Home : Behaviour
{
    protected override void Start() => ShowBanner();

    public void ShowBanner() => AdsManager.Instance?.ShowBanner();

    public void HideBanner() => AdsManager.Instance?.HideBanner();

    public void ShowInter() => AdsManager.Instance?.ShowInterstitial(false);

    public void ShowReward() { }
}
