namespace NumberIsles.Engine;

/// <summary>
/// Pointer and keyboard state as the host reports it each frame. The pointer is in window pixels
/// (y down from the top-left); the host also tells the canvas size so interface code can convert.
/// Tests drive it with <see cref="SetPointer"/> and <see cref="SetKey"/>.
/// </summary>
public static partial class Input
{
    private static readonly HashSet<Key> _held = new();
    private static readonly HashSet<Key> _downThisFrame = new();
    private static readonly HashSet<Key> _pendingDown = new();
    private static int _pointerFrame = -1;
    private static readonly System.Text.StringBuilder _pendingText = new();

    /// <summary>Pointer position in window pixels, y down.</summary>
    public static Vector2 pointerPosition { get; private set; }
    /// <summary>True while the pointer (mouse button or touch) is held.</summary>
    public static bool pointerHeld { get; private set; }
    /// <summary>True in the frame the pointer went down.</summary>
    public static bool pointerDown { get; private set; }
    /// <summary>True in the frame the pointer went up.</summary>
    public static bool pointerUp { get; private set; }
    /// <summary>
    /// True while the pointer is a mouse over the window, which rests over things without pressing them (the desktop
    /// host sets it); buttons under it then show their highlight. A touch screen has nothing to hover.
    /// </summary>
    public static bool pointerHovers { get; set; }

    /// <summary>Characters typed since the last frame, in order ('\b' for backspace, '\n' for enter when the host sends them); none while the keyboard has an owner.</summary>
    public static string inputString => keyboardOwner == null ? _typed : "";
    private static string _typed = "";

    /// <summary>The window's drawable size in pixels (the host keeps it current).</summary>
    public static Vector2 screenSize { get; set; } = new(1080f, 1920f);

    /// <summary>Reports the pointer for the coming frame. A press and release in one call counts as both.</summary>
    public static void SetPointer(Vector2 position, bool held)
    {
        bool was = pointerHeld;
        pointerPosition = position;
        if (held && !was) pointerDown = true;
        if (!held && was) pointerUp = true;
        pointerHeld = held;
        _pointerFrame = Time.frameCount;
    }

    /// <summary>Reports a key as held or released for the coming frame.</summary>
    public static void SetKey(Key key, bool held)
    {
        if (held) { if (_held.Add(key)) _pendingDown.Add(key); }
        else _held.Remove(key);
    }

    /// <summary>Hands over characters the player typed; the focused input field sees them in the coming frame.</summary>
    public static void AddText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _pendingText.Append(text);
    }

    /// <summary>While set, only this owner sees the keyboard (something covering the game, such as an ad); null lets everyone see it.</summary>
    public static object? keyboardOwner { get; set; }

    /// <summary>True while the key is held (false for everyone but the keyboard's owner while it has one).</summary>
    public static bool GetKey(Key key) => keyboardOwner == null && _held.Contains(key);

    /// <summary>True in the frame the key went down (false for everyone but the keyboard's owner while it has one).</summary>
    public static bool GetKeyDown(Key key) => keyboardOwner == null && _downThisFrame.Contains(key);

    /// <summary>True in the frame the key went down, for the keyboard's owner (or anyone while there is none).</summary>
    public static bool GetKeyDown(Key key, object reader) => (keyboardOwner == null || keyboardOwner == reader) && _downThisFrame.Contains(key);

    /// <summary>
    /// Takes this frame's key presses and typed text for the caller: nobody reads them after it. Something on top of
    /// the game that closes with a key calls this, so the same press does not also act on what lies beneath.
    /// </summary>
    public static void UseKeyPresses()
    {
        _downThisFrame.Clear();
        _typed = "";
    }

    /// <summary>Ends the press in progress without a click, as if lifted where it is; nothing is pressed again until the pointer goes down anew.</summary>
    public static void CancelPress() => PointerRouter.Cancel();

    /// <summary>Called by the pointer phase once it has consumed this frame's edges.</summary>
    internal static void BeginFrameEdges()
    {
        _downThisFrame.Clear();
        foreach (var k in _pendingDown) _downThisFrame.Add(k);
        _pendingDown.Clear();
        if (_pendingText.Length > 0)
        {
            _typed = _pendingText.ToString();
            _pendingText.Clear();
        }
        else _typed = "";
    }

    /// <summary>Clears the one-frame pointer edges after the frame has seen them.</summary>
    internal static void EndFrameEdges()
    {
        if (_pointerFrame < Time.frameCount)
        {
            pointerDown = false;
            pointerUp = false;
        }
    }

    internal static void Reset()
    {
        keyboardOwner = null;
        _held.Clear();
        _downThisFrame.Clear();
        _pendingDown.Clear();
        pointerPosition = default;
        pointerHeld = pointerDown = pointerUp = pointerHovers = false;
        rightButtonHeld = middleButtonHeld = false;
        _pointerFrame = -1;
        _pendingText.Clear();
        _typed = "";
        screenSize = new(1080f, 1920f);
    }
}
