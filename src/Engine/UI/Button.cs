namespace NumberIsles.Engine;

/// <summary>
/// A pressable element (put it next to an image that catches the pointer). While pressed it shrinks to
/// <see cref="pressedScale"/> and springs back on release; a press and release over it is a click, which calls
/// <see cref="onClick"/>. A button that is not interactable still takes the press, so nothing behind it reacts.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;
    private Vector3 _restScale;

    /// <summary>A button that is not interactable ignores the pointer.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>Called when the button is clicked.</summary>
    public UiEvent onClick { get; } = new();
    /// <summary>Scale factor while held down.</summary>
    public float pressedScale { get; set; } = 0.9f;
    /// <summary>True while the pointer holds the button down.</summary>
    public bool isPressed => _pressed;

    /// <summary>The pointer went down on the button.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable || _pressed) return;
        _pressed = true;
        _restScale = transform.localScale;
        transform.localScale = _restScale * pressedScale;
    }

    /// <summary>The pointer was released.</summary>
    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>A press and release on the button: calls <see cref="onClick"/> when interactable.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable) return;
        onClick.Invoke();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        transform.localScale = _restScale;
    }
}
