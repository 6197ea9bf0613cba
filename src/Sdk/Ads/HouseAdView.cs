namespace NumberIsles.Sdk.Ads;

/// <summary>A banner or medium rectangle at the bottom centre of the window, on its own canvas; hidden until it has an ad to show.</summary>
internal sealed class HouseAdView
{
    private readonly HouseAdNetwork _network;
    private readonly GameObject _canvas;
    private readonly RectTransform _frame;
    private readonly Image _background;
    private readonly HouseAdFace _ad;
    private readonly bool _compact;
    /// <summary>
    /// Null until the first Show and again after Hide, so a press then reports nothing.
    /// </summary>
    private HouseAdUnit? _unit;

    public HouseAdView(HouseAdNetwork network, Transform root, string name, int sortingOrder, Vector2 size, bool compact)
    {
        _network = network;
        _compact = compact;
        _canvas = new GameObject(name, root, rect: true);
        _canvas.AddComponent<Canvas>().sortingOrder = sortingOrder;
        _frame = AdUi.Rect("Frame", _canvas.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, size);
        _background = AdUi.Box(_frame, Color.black);
        _frame.gameObject.AddComponent<HouseAdClick>().onClick = Click;
        var face = AdUi.Stretch("Face", _frame);
        face.sizeDelta = new Vector2(-8f, -8f);
        var faceImage = AdUi.Box(face, Color.black, catchesPointer: false);

        var pictureRect = compact
            ? AdUi.Rect("Picture", _frame, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(size.Y - 24f, size.Y - 24f))
            : AdUi.Rect("Picture", _frame, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(size.X - 48f, size.Y * 0.55f));
        var picture = HouseAdFace.Picture(pictureRect);

        var (headlineSize, bodySize, actionSize) = compact ? (42f, 28f, 40f) : (56f, 34f, 52f);
        Text headline, body;
        (Image, Text) action;
        if (compact)
        {
            float textLeft = size.Y + 8f, textWidth = size.X - size.Y - 250f;
            headline = AdUi.Label("Headline", _frame, new Vector2(0f, 0.5f), new Vector2(textLeft + textWidth * 0.5f, 24f), new Vector2(textWidth, 56f), headlineSize, TextAlign.Left);
            body = AdUi.Label("Body", _frame, new Vector2(0f, 0.5f), new Vector2(textLeft + textWidth * 0.5f, -30f), new Vector2(textWidth, 40f), bodySize, TextAlign.Left);
            action = AdUi.Button("Action", _frame, new Vector2(1f, 0.5f), new Vector2(-122f, 0f), new Vector2(210f, 96f), actionSize, Act);
        }
        else
        {
            headline = AdUi.Label("Headline", _frame, new Vector2(0.5f, 0f), new Vector2(0f, size.Y * 0.36f), new Vector2(size.X - 48f, 72f), headlineSize);
            body = AdUi.Label("Body", _frame, new Vector2(0.5f, 0f), new Vector2(0f, size.Y * 0.27f), new Vector2(size.X - 48f, 48f), bodySize);
            action = AdUi.Button("Action", _frame, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(420f, 110f), actionSize, Act);
        }
        _ad = new HouseAdFace(faceImage, picture, headline, body, action);
        _ad.actionButton.onLockedClick.AddListener(Locked);
        var badge = AdUi.Label("Badge", _frame, new Vector2(0f, 1f), new Vector2(34f, -20f), new Vector2(60f, 36f), 26f);
        badge.text = "Ad";
        _canvas.SetActive(false);
    }

    /// <summary>True while an ad is on view.</summary>
    public bool showing => _canvas.activeSelf;

    /// <summary>The frame the player sees (for tests and layout).</summary>
    public RectTransform frame => _frame;

    /// <summary>What the view shows now.</summary>
    public string headline => _ad.headline.text;

    /// <summary>The call-to-action button (for tests and layout).</summary>
    public Button actionButton => _ad.actionButton;

    /// <summary>The unit on view while its ad no longer fits what the player is doing, or null.</summary>
    public HouseAdUnit? stale => _unit != null && showing && _ad.creative?.stillFits is { } fits && !fits() ? _unit : null;

    /// <summary>The view's texts (headline, body, action), for tests and layout.</summary>
    public IEnumerable<Text> texts => new[] { _ad.headline, _ad.body, _ad.action };

    public void Show(HouseAdUnit unit, HouseAdCreative creative)
    {
        _unit = unit;
        _background.color = unit.background;
        // The compact layout prefers the short tagline and falls back to the body when the
        // creative has none.
        _ad.Show(creative, _compact ? creative.tagline ?? creative.body : creative.body);
        // Any position but TopCenter goes to the bottom. Anchors and pivot take the same point, so
        // with its zero offset the frame sits flush inside that edge.
        var frameScale = unit.position == AdViewPosition.TopCenter ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        _frame.SetAnchors(frameScale);
        _frame.pivot = frameScale;
        _canvas.SetActive(true);
    }

    public void Hide()
    {
        _canvas.SetActive(false);
        _unit = null;
    }

    private void Click()
    {
        if (_unit != null) _network.Clicked(_unit);
    }

    // A banner stays where it is, so its call to action goes at once.
    private void Act()
    {
        if (_unit == null) return;
        var go = _ad.creative?.go;
        _network.Clicked(_unit);
        _network.Go(go);
    }

    private void Locked()
    {
        if (_unit == null) return;
        _network.Clicked(_unit);
        _ad.ShakeReason();
    }
}
