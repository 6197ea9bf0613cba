using Raylib_cs;

namespace NumberIsles.Desktop.Controls;

/// <summary>Copies raylib's mouse, keyboard, game pad and focus state into the engine's input each frame.</summary>
public sealed class InputPump
{
    private static readonly (KeyboardKey raylib, Key engine)[] Keys =
    {
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Kp0, Key.Digit0), (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2), (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5), (KeyboardKey.Kp6, Key.Digit6), (KeyboardKey.Kp7, Key.Digit7),
        (KeyboardKey.Kp8, Key.Digit8), (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.C, Key.C), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X),
    };

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _scratch = new bool[KeyCount];
    private readonly IGamepad _pad = new RaylibGamepad();
    private bool _sawFocus;
    private bool _paused;

    private readonly System.Text.StringBuilder _typed = new(16);

    /// <summary>The pump reads the window's input, so text fields copy and paste through the window's clipboard.</summary>
    public InputPump() => Engine.Clipboard.current = new RaylibClipboard();

    /// <summary>F11 went down this frame: the host toggles full screen.</summary>
    public bool fullScreenPressed { get; private set; }

    /// <summary>F12 went down this frame: the host saves a screenshot.</summary>
    public bool screenshotPressed { get; private set; }

    public void Pump()
    {
        Engine.Input.screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Engine.Input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        // The mouse highlights what it rests over; off the window it rests over nothing.
        Engine.Input.pointerHovers = Raylib.IsCursorOnScreen();
        Engine.Input.SetOtherButtons(Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle));

        // Several inputs may feed one engine key (Enter, keypad Enter, the pad's A): held if any is.
        Array.Clear(_scratch);
        for (int i = 0; i < Keys.Length; i++)
            if (Raylib.IsKeyDown(Keys[i].raylib)) _scratch[(int)Keys[i].engine] = true;
        _pad.Poll();
        GamepadKeys.AddHeld(_pad, _scratch);
        for (int k = 0; k < _held.Length; k++)
        {
            if (_scratch[k] == _held[k]) continue;
            _held[k] = _scratch[k];
            Engine.Input.SetKey((Key)k, _scratch[k]);
        }
        DrainPresses();

        // Typing is rare, so the string this makes is no burden on the frame loop.
        _typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) Engine.Input.AddText(_typed.ToString());

        PumpFocus();
    }

    // A key pressed and released between two frames is never seen held; raylib's press queue still has it.
    private void DrainPresses()
    {
        fullScreenPressed = screenshotPressed = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11) fullScreenPressed = true;
            if (key == KeyboardKey.F12) screenshotPressed = true;
            for (int i = 0; i < Keys.Length; i++)
            {
                if (Keys[i].raylib != key) continue;
                int k = (int)Keys[i].engine;
                if (_held[k]) break;
                Engine.Input.SetKey((Key)k, true);
                Engine.Input.SetKey((Key)k, false);
                break;
            }
        }
    }

    // Without a window manager a window may never be focused; only a loss after focus was seen counts.
    private void PumpFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        if (focused) _sawFocus = true;
        bool paused = minimised || (_sawFocus && !focused);
        if (paused == _paused) return;
        _paused = paused;
        Application.SendPause(paused);
    }
}
