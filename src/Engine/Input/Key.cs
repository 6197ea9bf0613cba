namespace NumberIsles.Engine;

/// <summary>Keys the game listens to.</summary>
public enum Key
{
    Left, Right, Up, Down, W, A, S, D,
    Space, Enter, Escape, Backspace, Tab,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F11,
    // Text editing: the modifiers count either side's key.
    Delete, Home, End, Control, Shift, C, V, X,
}
