namespace NumberIsles.Sdk.Ads;

/// <summary>
/// The full-window ad: an interstitial or rewarded card over a dimmed window, or the app-open splash over all of
/// it. While it is open the game behind takes no input, its time stands still and its sound is held.
/// An interstitial's close button appears after a countdown; a rewarded ad can be closed at once but earns its
/// reward only once its countdown has run out.
/// </summary>
internal sealed class HouseAdCard
{
    private static readonly Vector2 CardSize = new(920f, 1480f);
    private const float HeadlineSize = 76f, BodySize = 36f, ActionSize = 64f, CountdownSize = 40f;

    private readonly HouseAdNetwork _network;
    private readonly GameObject _canvas;
    private readonly Image _dim;
    private readonly RectTransform _panel;
    private readonly HouseAdFace _ad;
    private readonly Text _countdown;
    private readonly GameObject _close;
    private HouseAdUnit? _unit;
    private float _elapsed;
    private Action? _go;
    private float _closeAfter;
    private float _rewardAfter;
    private bool _rewarded;
    private int _shownSecond = -1;

    public HouseAdCard(HouseAdNetwork network, Transform root, int sortingOrder)
    {
        _network = network;
        _canvas = new GameObject("HouseAdCard", root, rect: true);
        _canvas.AddComponent<Canvas>().sortingOrder = sortingOrder;
        // The dimmed window catches every press, so nothing beneath the card reacts.
        _dim = AdUi.Box(AdUi.Stretch("Dim", _canvas.transform), new Color(0f, 0f, 0f, 0.8f));
        _panel = AdUi.Rect("Card", _canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var face = AdUi.Box(_panel, Color.black);
        _panel.gameObject.AddComponent<HouseAdClick>().onClick = Click;

        var pictureRect = AdUi.Rect("Picture", _panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(820f, 720f));
        var picture = HouseAdFace.Picture(pictureRect);
        var headline = AdUi.Label("Headline", _panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -190f), new Vector2(860f, 96f), HeadlineSize);
        var body = AdUi.Label("Body", _panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -290f), new Vector2(860f, 60f), BodySize);
        var action = AdUi.Button("Action", _panel, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(560f, 140f), ActionSize, Act);
        _ad = new HouseAdFace(face, picture, headline, body, action);
        _ad.actionButton.onLockedClick.AddListener(Locked);
        _countdown = AdUi.Label("Countdown", _panel, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(860f, 56f), CountdownSize);
        var badge = AdUi.Label("Badge", _panel, new Vector2(0f, 1f), new Vector2(70f, -60f), new Vector2(100f, 56f), 40f);
        badge.text = "Ad";

        var close = AdUi.Rect("Close", _panel, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-70f, -70f), new Vector2(100f, 100f));
        AdUi.Box(close, new Color(0f, 0f, 0f, 0.55f));
        close.gameObject.AddComponent<Button>().onClick.AddListener(Close);
        AdUi.Label("Cross", close, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), 64f).text = "X";
        _close = close.gameObject;
        _canvas.SetActive(false);
    }

    public bool open => _unit != null;

    /// <summary>The close button, once it shows (for tests and layout).</summary>
    public RectTransform closeButton => (RectTransform)_close.transform;

    public bool closeShown => _close.activeSelf;

    public RectTransform panel => _panel;

    public string countdownText => _countdown.text;

    public string headline => _ad.headline.text;

    /// <summary>The card's texts (headline, body, action, countdown), for tests and layout.</summary>
    public IEnumerable<Text> texts => new[] { _ad.headline, _ad.body, _ad.action, _countdown };

    public void Open(HouseAdUnit unit, HouseAdCreative creative)
    {
        var s = _network.settings;
        _unit = unit;
        _elapsed = 0f;
        _rewarded = false;
        _shownSecond = -1;
        _go = null;
        _closeAfter = unit.format switch
        {
            AdFormat.Interstitial => s.interstitialCloseDelaySeconds,
            AdFormat.AppOpen => s.appOpenCloseDelaySeconds,
            _ => 0f,
        };
        _rewardAfter = s.rewardedSeconds;

        bool splash = unit.format == AdFormat.AppOpen;
        _panel.sizeDelta = splash ? Canvas.ReferenceResolution : CardSize;
        _dim.color = new Color(0f, 0f, 0f, splash ? 1f : 0.8f);
        _ad.Show(creative, creative.body);
        _close.SetActive(_closeAfter <= 0f);
        ShowCountdown();
        _canvas.SetActive(true);
        Hold(true);
    }

    public void Tick(float realSeconds)
    {
        if (_unit == null) return;
        _elapsed += MathF.Max(0f, realSeconds);
        if (!_close.activeSelf && _elapsed >= _closeAfter) _close.SetActive(true);
        if (_unit.format == AdFormat.Rewarded && !_rewarded && _elapsed >= _rewardAfter)
        {
            _rewarded = true;
            _network.Rewarded(_unit);
        }
        ShowCountdown();
        if (_unit != null && _close.activeSelf && (Input.GetKeyDown(Key.Escape, this) || Input.GetKeyDown(Key.Enter, this)))
        {
            // The key that closes the ad is spent on it: the screen beneath does not also act on it.
            Input.UseKeyPresses();
            Close();
        }
    }

    // The label changes once a second, so counting down makes no garbage in between.
    private void ShowCountdown()
    {
        if (_unit == null) return;
        bool rewarded = _unit.format == AdFormat.Rewarded;
        float left = (rewarded ? _rewardAfter : _closeAfter) - _elapsed;
        int second = left > 0f ? (int)MathF.Ceiling(left) : 0;
        if (second == _shownSecond) return;
        _shownSecond = second;
        AdUi.Fit(_countdown, rewarded
            ? second > 0 ? $"Reward in {second} s - closing now earns nothing" : "Reward earned - close to continue"
            : second > 0 ? $"Close in {second} s" : "", CountdownSize);
    }

    public void Close()
    {
        var unit = _unit;
        if (unit == null || !_close.activeSelf) return;
        _unit = null;
        _canvas.SetActive(false);
        Hold(false);
        _network.Closed(unit);
        var go = _go;
        _go = null;
        _network.Go(go);
    }

    /// <summary>True once the call to action was pressed: where it leads comes when the card closes.</summary>
    public bool goesOnClose => _go != null;

    /// <summary>The call-to-action button (for tests and layout).</summary>
    public Button actionButton => _ad.actionButton;

    private void Click()
    {
        if (_unit != null) _network.Clicked(_unit);
    }

    // The card covers the game, so where its call to action leads waits until the player closes it.
    private void Act()
    {
        if (_unit == null) return;
        _network.Clicked(_unit);
        if (_ad.creative?.go is not { } go) return;
        _go = go;
        AdUi.Fit(_ad.action, "Opens on close", ActionSize);
    }

    private void Locked()
    {
        if (_unit == null) return;
        _network.Clicked(_unit);
        _ad.ShakeReason();
    }

    private void Hold(bool on)
    {
        // A press begun on the game (steering the joystick, say) ends under the card instead of going on behind it.
        if (on) Input.CancelPress();
        Time.gameTimeHeld = on;
        Input.keyboardOwner = on ? this : null;
        AudioEngine.paused = on;
    }
}
