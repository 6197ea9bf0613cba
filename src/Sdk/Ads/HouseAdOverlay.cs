namespace NumberIsles.Sdk.Ads;

/// <summary>
/// The drawn house ads: a banner and a medium rectangle at the bottom centre and the full-window card, each on a
/// canvas above every canvas of the game, kept across scene loads.
/// </summary>
internal sealed class HouseAdOverlay
{
    public const int ViewSortingOrder = 9000;
    public const int CardSortingOrder = 10000;

    private readonly GameObject _root;
    private readonly HouseAdView _banner;
    private readonly HouseAdView _mrec;
    private readonly HouseAdCard _card;

    public HouseAdOverlay(HouseAdNetwork network)
    {
        _root = new GameObject("HouseAds");
        Object.DontDestroyOnLoad(_root);
        _banner = new HouseAdView(network, _root.transform, "HouseAdBanner", ViewSortingOrder, AdViewSize.OnCanvas(AdFormat.Banner), compact: true);
        _mrec = new HouseAdView(network, _root.transform, "HouseAdMRec", ViewSortingOrder + 1, AdViewSize.OnCanvas(AdFormat.MRec), compact: false);
        _card = new HouseAdCard(network, _root.transform, CardSortingOrder);
        _root.AddComponent<HouseAdDriver>().network = network;
    }

    /// <summary>False once the world that held the overlay was emptied.</summary>
    public bool alive => Object.Exists(_root);

    public bool cardOpen => _card.open;

    public HouseAdView View(AdFormat format) => format == AdFormat.Banner ? _banner : _mrec;

    public HouseAdCard card => _card;

    public void ShowView(HouseAdUnit unit, HouseAdCreative creative) => View(unit.format).Show(unit, creative);

    public void HideView(AdFormat format) => View(format).Hide();

    public void OpenCard(HouseAdUnit unit, HouseAdCreative creative) => _card.Open(unit, creative);

    public void Tick(float realSeconds) => _card.Tick(realSeconds);

    /// <summary>A banner or rectangle whose ad no longer fits is dressed anew for the same impression (no new paid one).</summary>
    public void TurnOverStale(IHouseAdCreatives creatives)
    {
        TurnOver(_banner, creatives);
        TurnOver(_mrec, creatives);
    }

    private static void TurnOver(HouseAdView view, IHouseAdCreatives creatives)
    {
        if (view.stale is { } unit) view.Show(unit, creatives.For(unit.format, System.Math.Max(0, unit.impressions - 1)));
    }
}
