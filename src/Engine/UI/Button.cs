namespace NumberIsles.Engine;

/// <summary>
/// A pressable element (put it next to an image that catches the pointer). While pressed it shrinks to
/// <see cref="pressedScale"/> and springs back on release; a press and release over it is a click, which calls
/// <see cref="onClick"/>. A button that is not interactable still takes the press, so nothing behind it reacts, and
/// tells <see cref="onLockedClick"/> instead. It shows its state (<see cref="ButtonState"/>) through
/// <see cref="transition"/>: by default a tint over its picture and the captions on it, and a frame while focused.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Colour of the frame around a focused button.</summary>
    public static readonly Color FocusFrameColor = new(1f, 0.86f, 0.25f);

    private readonly List<Graphic> _tinted = new();
    private bool _pressed;
    private Vector3 _restScale;
    private ButtonState _shown;
    private bool _framed;
    private Sprite? _restSprite;
    private Graphic? _target;

    /// <summary>A button that is not interactable ignores the pointer and looks disabled.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>Called when the button is clicked.</summary>
    public UiEvent onClick { get; } = new();
    /// <summary>Called when a click lands while the button is not interactable: the place to say why it is locked.</summary>
    public UiEvent onLockedClick { get; } = new();
    /// <summary>Scale factor while held down.</summary>
    public float pressedScale { get; set; } = 0.9f;
    /// <summary>True while the pointer holds the button down.</summary>
    public bool isPressed => _pressed;
    /// <summary>True while the mouse rests over the button (the host reports a hovering pointer).</summary>
    public bool isHighlighted { get; internal set; }
    /// <summary>The button the keyboard or pad would press now: it wears the focus frame.</summary>
    public bool selected { get; set; }

    /// <summary>How the state shows.</summary>
    public ButtonTransition transition { get; set; } = ButtonTransition.ColorTint;
    /// <summary>The tints of <see cref="ButtonTransition.ColorTint"/>.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    /// <summary>The pictures of <see cref="ButtonTransition.SpriteSwap"/>.</summary>
    public SpriteState spriteState { get; set; }
    /// <summary>The picture that shows the state; by default the graphic on the button's own object.</summary>
    public Graphic? targetGraphic { get => _target ??= gameObject.GetComponent<Graphic>(); set => _target = value; }

    /// <summary>The state shown now.</summary>
    public ButtonState currentState
        => !interactable ? ButtonState.Disabled
            : _pressed ? ButtonState.Pressed
            : isHighlighted ? ButtonState.Highlighted
            : selected ? ButtonState.Selected
            : ButtonState.Normal;

    /// <summary>The pointer went down on the button.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable || _pressed) return;
        _pressed = true;
        _restScale = transform.localScale;
        transform.localScale = _restScale * pressedScale;
        ShowState();
    }

    /// <summary>The pointer was released.</summary>
    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>A press and release on the button: calls <see cref="onClick"/>, or <see cref="onLockedClick"/> when not interactable.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable)
        {
            onLockedClick.Invoke();
            return;
        }
        onClick.Invoke();
    }

    protected override void LateUpdate() => ShowState();

    protected override void OnDisable()
    {
        Release();
        isHighlighted = false;
        ShowState();
    }

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        transform.localScale = _restScale;
        ShowState();
    }

    /// <summary>Puts the current state on the picture and captions when it changed.</summary>
    private void ShowState()
    {
        var state = transition == ButtonTransition.None ? ButtonState.Normal : currentState;
        bool framed = transition != ButtonTransition.None && selected && interactable && isActiveAndEnabled;
        if (state == _shown && framed == _framed) return;
        var target = targetGraphic;
        if (framed != _framed && target != null) target.focusFrame = framed ? FocusFrameColor : Color.clear;
        _framed = framed;
        if (state == _shown) return;
        _shown = state;
        if (transition == ButtonTransition.SpriteSwap || _restSprite != null) SwapSprite(target as Image, state);
        var tint = transition == ButtonTransition.ColorTint ? Tint(state) : Color.white;
        _tinted.Clear();
        Collect(transform, true);
        foreach (var g in _tinted) g.stateTint = tint;
    }

    private Color Tint(ButtonState state) => state switch
    {
        ButtonState.Highlighted => colors.highlightedColor,
        ButtonState.Pressed => colors.pressedColor,
        ButtonState.Selected => colors.selectedColor,
        ButtonState.Disabled => colors.disabledColor,
        _ => colors.normalColor,
    };

    private void SwapSprite(Image? image, ButtonState state)
    {
        if (image == null) return;
        var s = spriteState;
        var swap = transition != ButtonTransition.SpriteSwap ? null : state switch
        {
            ButtonState.Highlighted => s.highlightedSprite,
            ButtonState.Pressed => s.pressedSprite,
            ButtonState.Selected => s.selectedSprite,
            ButtonState.Disabled => s.disabledSprite,
            _ => null,
        };
        if (swap != null)
        {
            _restSprite ??= image.sprite;
            image.sprite = swap;
        }
        else if (_restSprite != null)
        {
            image.sprite = _restSprite;
            _restSprite = null;
        }
    }

    // The picture, and what sits on it without catching the pointer itself (captions, badges); a button inside
    // this one shows its own state.
    private void Collect(Transform t, bool own)
    {
        if (!own && t.gameObject.GetComponent<Button>() != null) return;
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && (own ? g == targetGraphic || !g.raycastTarget : !g.raycastTarget)) _tinted.Add(g);
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.GetComponent<Graphic>() is { raycastTarget: true }) continue;
            Collect(child, false);
        }
    }
}
