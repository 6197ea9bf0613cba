namespace NumberIsles.Sdk.Ads;

/// <summary>
/// What every house ad shows of its creative: the face colour, the picture and its extra art, the headline, the body
/// and the call-to-action button. Each text is fitted from the size its label was built at.
/// </summary>
internal sealed class HouseAdFace
{
    private readonly Image _face, _picture, _actionFace;
    private readonly Button _actionButton;
    private readonly RectTransform _art;
    private readonly float _headlineSize, _bodySize, _actionSize;

    public HouseAdFace(Image face, (Image picture, RectTransform art) picture, Text headline, Text body, (Image face, Text caption) action)
    {
        _face = face;
        (_picture, _art) = picture;
        this.headline = headline;
        this.body = body;
        (_actionFace, this.action) = action;
        _actionButton = _actionFace.gameObject.GetComponent<Button>()!;
        (_headlineSize, _bodySize, _actionSize) = (headline.fontSize, body.fontSize, this.action.fontSize);
    }

    public Text headline { get; }

    public Text body { get; }

    public Text action { get; }

    /// <summary>The creative on view, or null.</summary>
    public HouseAdCreative? creative { get; private set; }

    /// <summary>The call-to-action button.</summary>
    public Button actionButton => _actionButton;

    /// <summary>A press on a locked call to action: the button shakes its head and the line that says why speaks up.</summary>
    public void ShakeReason()
    {
        Shake(_actionButton.transform, 0.12f, 8, 0.4f);
        Shake(body.transform, 0.3f, 6, 0.6f);
    }

    private static void Shake(Transform t, float strength, int vibrato, float seconds)
    {
        t.localScale = Vector3.One;
        t.TweenShakeScale(seconds, new Vector3(strength, strength, 0f), vibrato, 90f, false);
    }

    /// <summary>Turns <paramref name="area"/> into the picture frame, with a child area for a creative's extra art.</summary>
    public static (Image picture, RectTransform art) Picture(RectTransform area)
    {
        var picture = AdUi.Box(area, Color.white, catchesPointer: false);
        picture.preserveAspect = true;
        return (picture, AdUi.Stretch("Art", area));
    }

    /// <summary>Shows <paramref name="creative"/>, with <paramref name="bodyText"/> as its line of text.</summary>
    public void Show(HouseAdCreative creative, string bodyText)
    {
        this.creative = creative;
        _face.color = creative.background;
        _picture.sprite = creative.picture;
        _picture.color = creative.picture != null ? Color.white : Color.clear;
        AdUi.Clear(_art);
        creative.dress?.Invoke(_art);
        AdUi.Fit(headline, creative.headline, _headlineSize);
        AdUi.Fit(body, bodyText, _bodySize);
        _actionFace.color = creative.accent;
        AdUi.Fit(action, creative.callToAction, _actionSize);
        _actionButton.gameObject.SetActive(creative.callToAction.Length > 0);
        _actionButton.interactable = !creative.locked;
    }
}
