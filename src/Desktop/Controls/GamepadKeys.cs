using Raylib_cs;

namespace NumberIsles.Desktop.Controls;

/// <summary>
/// Plays the pad through the keys the game already takes, so every screen that answers a key answers the pad:
/// A is Enter and B is Escape; the face buttons, then the d-pad, then the left shoulder are the board tiles
/// 1 to 9 in order; the d-pad and the left stick are also the arrows that steer the joystick.
/// </summary>
public static class GamepadKeys
{
    /// <summary>How far the stick must lean before it counts as an arrow.</summary>
    public const float StickThreshold = 0.5f;

    private static readonly (GamepadButton button, Key key)[] Buttons =
    {
        (GamepadButton.RightFaceDown, Key.Enter), (GamepadButton.RightFaceDown, Key.Digit1),
        (GamepadButton.RightFaceRight, Key.Escape), (GamepadButton.RightFaceRight, Key.Digit2),
        (GamepadButton.RightFaceLeft, Key.Digit3),
        (GamepadButton.RightFaceUp, Key.Digit4),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceLeft, Key.Digit5),
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceUp, Key.Digit6),
        (GamepadButton.LeftFaceRight, Key.Right), (GamepadButton.LeftFaceRight, Key.Digit7),
        (GamepadButton.LeftFaceDown, Key.Down), (GamepadButton.LeftFaceDown, Key.Digit8),
        (GamepadButton.LeftTrigger1, Key.Digit9),
        (GamepadButton.MiddleRight, Key.Enter),
        (GamepadButton.MiddleLeft, Key.Escape),
    };

    /// <summary>Marks in <paramref name="held"/> (indexed by <see cref="Key"/>) every key the pad holds down.</summary>
    public static void AddHeld(IGamepad pad, bool[] held)
    {
        if (!pad.connected) return;
        for (int i = 0; i < Buttons.Length; i++)
            if (pad.IsDown(Buttons[i].button)) held[(int)Buttons[i].key] = true;
        float x = pad.Axis(GamepadAxis.LeftX), y = pad.Axis(GamepadAxis.LeftY);
        if (x <= -StickThreshold) held[(int)Key.Left] = true;
        if (x >= StickThreshold) held[(int)Key.Right] = true;
        if (y <= -StickThreshold) held[(int)Key.Up] = true;
        if (y >= StickThreshold) held[(int)Key.Down] = true;
    }
}
