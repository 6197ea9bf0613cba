namespace NumberIsles.Engine;

/// <summary>
/// A single-line text entry. A click focuses it; while focused it takes the characters the host reports through
/// <see cref="Input.AddText"/>, Backspace deletes the last one, Enter (or a press elsewhere) ends the edit.
/// It shows its text through <see cref="textComponent"/> (or <see cref="placeholder"/> when empty) and draws a
/// blinking caret after the text while focused.
/// </summary>
public sealed class InputField : Graphic, IPointerClickHandler
{
    private static InputField? _focused;

    private string _text = "";

    /// <summary>The entered text; setting it trims to the limit and tells <see cref="onValueChanged"/> when it changes.</summary>
    public string text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? "");
            if (v == _text) return;
            _text = v;
            onValueChanged.Invoke(_text);
        }
    }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int characterLimit { get; set; }
    /// <summary>A field that is not interactable ignores clicks and typing.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>The label showing the typed text.</summary>
    public Text? textComponent { get; set; }
    /// <summary>The label shown while the field is empty.</summary>
    public Text? placeholder { get; set; }
    /// <summary>Colour of the blinking caret.</summary>
    public Color caretColor { get; set; } = Color.black;
    /// <summary>Called with the text after each change.</summary>
    public UiEvent<string> onValueChanged { get; } = new();
    /// <summary>Called with the text when the field loses focus.</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>True while the field takes the typed characters.</summary>
    public bool isFocused => _focused == this;
    /// <summary>Where typed characters go: always the end of the line.</summary>
    public int caretPosition => _text.Length;

    /// <summary>A field with a transparent background rectangle.</summary>
    public InputField() { color = Color.clear; }

    /// <summary>Takes the keyboard.</summary>
    public void ActivateInputField()
    {
        if (!interactable || !isActiveAndEnabled || isFocused) return;
        var previous = _focused;
        _focused = this;
        previous?.EndEdit(false);
    }

    /// <summary>Gives the keyboard up and reports the finished text.</summary>
    public void DeactivateInputField()
    {
        if (isFocused) EndEdit(true);
    }

    /// <summary>A click focuses the field.</summary>
    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void Update()
    {
        if (!isFocused) return;
        if (Input.pointerDown && !rectTransform.ContainsCanvasPoint(Viewport.WindowToCanvas(Input.pointerPosition)))
        {
            EndEdit(true);
            return;
        }
        var typed = Input.inputString;
        for (int i = 0; i < typed.Length && isFocused; i++) Type(typed[i]);
        if (isFocused && Input.GetKeyDown(Key.Backspace)) Type('\b');
        if (isFocused && Input.GetKeyDown(Key.Enter)) Type('\n');
    }

    protected override void LateUpdate()
    {
        if (textComponent != null) textComponent.text = _text;
        if (placeholder != null && placeholder.gameObject.activeSelf != (_text.Length == 0)) placeholder.gameObject.SetActive(_text.Length == 0);
    }

    protected override void OnDisable()
    {
        if (isFocused) EndEdit(true);
    }

    private void Type(char c)
    {
        if (c == '\b')
        {
            if (_text.Length > 0) text = _text[..^1];
        }
        else if (c == '\n' || c == '\r') EndEdit(true);
        else if (!char.IsControl(c) && (characterLimit <= 0 || _text.Length < characterLimit)) text = _text + c;
    }

    private void EndEdit(bool releaseFocus)
    {
        if (releaseFocus && _focused == this) _focused = null;
        onEndEdit.Invoke(_text);
    }

    private string Limit(string v) => characterLimit > 0 && v.Length > characterLimit ? v[..characterLimit] : v;

    protected internal override void OnDraw(IRenderer renderer)
    {
        if (color.a > 0f) renderer.DrawRect(rectTransform.canvasMatrix, color);
        if (!isFocused || Time.unscaledTime % 1f >= 0.5f) return;
        // Text width is the host's business; an average glyph width places the caret closely enough.
        var label = textComponent != null && textComponent.hasRect ? textComponent : null;
        float size = label?.fontSize ?? 48f;
        var rt = label?.rectTransform ?? rectTransform;
        rt.Resolve(out var r, out var toCanvas);
        float width = _text.Length * size * 0.55f;
        var align = label?.alignment ?? TextAlign.Left;
        float x = align switch { TextAlign.Left => r.xMin + width, TextAlign.Right => r.xMax, _ => r.center.X + width * 0.5f };
        var m = Matrix3x2.CreateScale(MathF.Max(2f, size * 0.08f), size) * Matrix3x2.CreateTranslation(x, r.center.Y - size * 0.5f) * toCanvas;
        renderer.DrawRect(m, caretColor);
    }

    internal static void ResetFocus() => _focused = null;
}
