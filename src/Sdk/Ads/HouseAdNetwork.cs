namespace NumberIsles.Sdk.Ads;

/// <summary>
/// The desktop's ad network: house ads drawn in the window on top of every canvas, never fetched from outside.
/// Loads are answered after a set latency with a set fill rate (or a set error code); full-window ads hold the
/// game behind them. It runs on real frame time, so an ad counts down while the game's own time stands still.
/// </summary>
public sealed partial class HouseAdNetwork : IAdMediation
{
    /// <summary>The network name every served ad reports.</summary>
    public const string NetworkName = "HouseAds";

    private readonly HouseAdSettings _settings;
    private readonly System.Random _random;
    private readonly List<HouseAdUnit> _units = new();
    private readonly AdEvents[] _events = { new(), new(), new(), new(), new() };
    private Action? _onInitialized;
    private bool _starting;
    private double _now;
    private HouseAdOverlay? _overlay;

    public HouseAdNetwork(HouseAdSettings? settings = null)
    {
        _settings = (settings ?? new HouseAdSettings()).Sanitised();
        _random = new System.Random(_settings.seed);
    }

    /// <summary>The settings in force (in range).</summary>
    public HouseAdSettings settings => _settings;

    /// <summary>What the ads show; the game hands in its own so that they promote it.</summary>
    public IHouseAdCreatives creatives { get; set; } = new PlainHouseAdCreatives();

    /// <summary>Real seconds the network has run.</summary>
    public double now => _now;

    /// <summary>True while a full-window ad covers the game.</summary>
    public bool isShowingFullWindow => _overlay != null && _overlay.cardOpen;

    /// <summary>The close button of the full-window ad while the player can press it; null otherwise.</summary>
    public RectTransform? closeButton => _overlay != null && _overlay.cardOpen && _overlay.card.closeShown ? _overlay.card.closeButton : null;

    /// <summary>The drawn ads (banner, rectangle and the full-window card), built when first needed.</summary>
    internal HouseAdOverlay overlay
    {
        get
        {
            if (_overlay == null || !_overlay.alive) _overlay = new HouseAdOverlay(this);
            return _overlay;
        }
    }

    public bool isInitialized { get; private set; }

    public void SetSdkInitializedListener(Action onInitialized) => _onInitialized = onInitialized;

    // The key is kept by the caller; this network has no account to sign in to, so it needs none.
    public void SetSdkKey(string sdkKey) { }

    public void InitializeSdk()
    {
        if (isInitialized || _starting) return;
        _starting = true;
        _ = overlay; // the driver that ticks the network lives with the overlay
    }

    public AdEvents Events(AdFormat format) => _events[(int)format];

    /// <summary>Advances the network by real seconds: answers loads, turns banners over, counts the card down.</summary>
    public void Tick(float realSeconds)
    {
        if (realSeconds > 0f) _now += realSeconds;
        if (_starting)
        {
            _starting = false;
            isInitialized = true;
            try { _onInitialized?.Invoke(); } catch (Exception e) { Debug.LogException(e); }
        }
        // Handlers may add units while this runs; those wait for the next tick.
        for (int i = 0, n = _units.Count; i < n; i++)
        {
            var u = _units[i];
            if (u.state == HouseAdUnitState.Loading && _now >= u.answerAt) Answer(u);
            else if (u.state == HouseAdUnitState.Ready && u.visible && IsView(u.format) && _now >= u.nextImpressionAt) Impression(u);
        }
        _overlay?.Tick(realSeconds);
        _overlay?.TurnOverStale(creatives);
    }

    private static bool IsView(AdFormat f) => f is AdFormat.Banner or AdFormat.MRec;

    private HouseAdUnit Unit(AdFormat format, string id)
    {
        if (Find(format, id) is { } known) return known;
        var u = new HouseAdUnit(format, id);
        _units.Add(u);
        return u;
    }

    private HouseAdUnit? Find(AdFormat format, string id)
    {
        for (int i = 0; i < _units.Count; i++)
            if (_units[i].format == format && _units[i].id == id) return _units[i];
        return null;
    }

    private void Load(AdFormat format, string id)
    {
        var u = Unit(format, id);
        if (u.state != HouseAdUnitState.Empty) return; // already loading, ready or on screen
        u.state = HouseAdUnitState.Loading;
        u.answerAt = _now + _settings.loadLatencySeconds;
        _ = overlay;
    }

    private void Answer(HouseAdUnit u)
    {
        var events = Events(u.format);
        if (_settings.loadErrorCode is int code)
        {
            Fail(u, new AdError(code, "Every load is set to fail."));
            return;
        }
        if (_random.NextDouble() >= _settings.fillRate)
        {
            Fail(u, new AdError(AdError.NoFill, "No house ad to fill this request."));
            return;
        }
        u.state = HouseAdUnitState.Ready;
        u.ad = Served(u);
        u.nextImpressionAt = _now;
        events.Loaded(u.id, u.ad);
        if (u.visible && IsView(u.format) && u.state == HouseAdUnitState.Ready) Impression(u);
    }

    private void Fail(HouseAdUnit u, AdError error)
    {
        u.state = HouseAdUnitState.Empty;
        u.ad = null;
        if (IsView(u.format)) overlay.HideView(u.format);
        Events(u.format).LoadFailed(u.id, error);
    }

    private AdInfo Served(HouseAdUnit u) => new(u.id, u.format, NetworkName, "", Revenue(u.format));

    // Paid impressions vary around the format's rate, as real auctions do.
    private double Revenue(AdFormat format) => _settings.EcpmOf(format) / 1000.0 * (0.6 + 0.8 * _random.NextDouble());

    private void Impression(HouseAdUnit u)
    {
        u.ad = Served(u);
        u.nextImpressionAt = _now + _settings.refreshSeconds;
        overlay.ShowView(u, creatives.For(u.format, u.impressions++));
        Events(u.format).RevenuePaid(u.id, u.ad);
    }
}
