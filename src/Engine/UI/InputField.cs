namespace NumberIsles.Engine;

/// <summary>
/// A single-line text entry. A click focuses it and puts the caret where it landed; while focused it takes the
/// characters the host reports through <see cref="Input.AddText"/> at the caret, and the editing keys a desktop
/// player expects: Backspace and Delete, Left and Right, Home and End (with Shift they select), Ctrl+A, Ctrl+C,
/// Ctrl+X and Ctrl+V through <see cref="Clipboard"/>. Enter (or a press elsewhere) ends the edit.
/// The text shows through <see cref="textComponent"/>, clipped to its rectangle and scrolled so the blinking caret
/// stays in sight; <see cref="placeholder"/> shows while the field is empty.
/// </summary>
public sealed partial class InputField : Graphic, IPointerClickHandler
{
    private static InputField? _focused;

    private string _text = "";
    private int _caret, _anchor;
    private float _scroll;
    private float _blinkFrom;

    /// <summary>The entered text; setting it trims to the limit and tells <see cref="onValueChanged"/> when it changes.</summary>
    public string text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? "");
            if (v == _text) return;
            _text = v;
            _caret = System.Math.Min(_caret, v.Length);
            _anchor = System.Math.Min(_anchor, v.Length);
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
    /// <summary>Colour behind the selected characters.</summary>
    public Color selectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.8f);
    /// <summary>Called with the text after each change.</summary>
    public UiEvent<string> onValueChanged { get; } = new();
    /// <summary>Called with the text when the field loses focus.</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>True while the field takes the typed characters.</summary>
    public bool isFocused => _focused == this;
    /// <summary>Where typed characters go: the number of characters before the caret.</summary>
    public int caretPosition
    {
        get => _caret;
        set { _caret = _anchor = System.Math.Clamp(value, 0, _text.Length); Blink(); }
    }
    /// <summary>The other end of the selection; equal to <see cref="caretPosition"/> when nothing is selected.</summary>
    public int selectionAnchorPosition => _anchor;
    /// <summary>The selected characters (empty when none are).</summary>
    public string selectedText => _text[System.Math.Min(_caret, _anchor)..System.Math.Max(_caret, _anchor)];

    /// <summary>A field with a transparent background rectangle.</summary>
    public InputField() { color = Color.clear; }

    /// <summary>Takes the keyboard, with the caret after the text.</summary>
    public void ActivateInputField()
    {
        if (!interactable || !isActiveAndEnabled || isFocused) return;
        var previous = _focused;
        _focused = this;
        _caret = _anchor = _text.Length;
        Blink();
        previous?.EndEdit(false);
    }

    /// <summary>Gives the keyboard up and reports the finished text.</summary>
    public void DeactivateInputField()
    {
        if (isFocused) EndEdit(true);
    }

    /// <summary>A click focuses the field and puts the caret nearest the click.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable) return;
        ActivateInputField();
        if (isFocused) caretPosition = IndexAt(eventData.position);
    }

    protected override void Update()
    {
        if (!isFocused) return;
        if (Input.pointerDown && !rectTransform.ContainsCanvasPoint(Viewport.WindowToCanvas(Input.pointerPosition)))
        {
            EndEdit(true);
            return;
        }
        bool ctrl = Input.GetKey(Key.Control);
        if (ctrl) Shortcuts();
        else
        {
            var typed = Input.inputString;
            for (int i = 0; i < typed.Length && isFocused; i++) Type(typed[i]);
        }
        if (isFocused) EditingKeys(Input.GetKey(Key.Shift));
        if (isFocused && Input.GetKeyDown(Key.Enter)) EndEdit(true);
    }

    protected override void LateUpdate()
    {
        if (textComponent != null)
        {
            textComponent.text = _text;
            textComponent.clipToRect = true;
            Scroll(textComponent);
        }
        if (placeholder != null && placeholder.gameObject.activeSelf != (_text.Length == 0)) placeholder.gameObject.SetActive(_text.Length == 0);
    }

    protected override void OnDisable()
    {
        if (isFocused) EndEdit(true);
    }

    private void Type(char c)
    {
        if (c == '\b') Erase(-1);
        else if (c == '\n' || c == '\r') EndEdit(true);
        else if (!char.IsControl(c)) Insert(c.ToString());
    }

    /// <summary>Puts <paramref name="s"/> in place of the selection at the caret, as much of it as the limit lets in.</summary>
    private void Insert(string s)
    {
        int from = System.Math.Min(_caret, _anchor), to = System.Math.Max(_caret, _anchor);
        int room = characterLimit > 0 ? characterLimit - (_text.Length - (to - from)) : int.MaxValue;
        if (s.Length > room) s = s[..System.Math.Max(0, room)];
        if (s.Length == 0 && from == to) return;
        var next = _text[..from] + s + _text[to..];
        _caret = _anchor = from + s.Length;
        Blink();
        text = next;
    }

    /// <summary>Deletes the selection, or else one character before (-1) or after (+1) the caret.</summary>
    private void Erase(int direction)
    {
        int from = System.Math.Min(_caret, _anchor), to = System.Math.Max(_caret, _anchor);
        if (from == to)
        {
            if (direction < 0 && from > 0) from--;
            else if (direction > 0 && to < _text.Length) to++;
            else return;
        }
        var next = _text[..from] + _text[to..];
        _caret = _anchor = from;
        Blink();
        text = next;
    }

    private void Move(int to, bool extend)
    {
        _caret = System.Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
        Blink();
    }

    private void Shortcuts()
    {
        if (Input.GetKeyDown(Key.A)) { _anchor = 0; _caret = _text.Length; Blink(); }
        if (Input.GetKeyDown(Key.C) && _caret != _anchor) Clipboard.current.SetText(selectedText);
        if (Input.GetKeyDown(Key.X) && _caret != _anchor)
        {
            Clipboard.current.SetText(selectedText);
            Erase(0);
        }
        if (Input.GetKeyDown(Key.V)) Insert(OneLine(Clipboard.current.GetText()));
    }

    // A pasted text is one line of printable characters: line breaks become spaces, other control characters go.
    private static string OneLine(string s)
    {
        var b = new System.Text.StringBuilder(s.Length);
        foreach (var c in s)
        {
            if (c == '\n' || c == '\t') b.Append(' ');
            else if (!char.IsControl(c)) b.Append(c);
        }
        return b.ToString();
    }

    private void EndEdit(bool releaseFocus)
    {
        if (releaseFocus && _focused == this) _focused = null;
        _anchor = _caret;
        onEndEdit.Invoke(_text);
    }

    private string Limit(string v) => characterLimit > 0 && v.Length > characterLimit ? v[..characterLimit] : v;

    private void Blink() => _blinkFrom = Time.unscaledTime;

    internal static void ResetFocus() => _focused = null;
}
