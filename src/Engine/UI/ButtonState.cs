namespace NumberIsles.Engine;

/// <summary>What a button shows: at rest, under the mouse, held down, focused for the keyboard or pad, or disabled.</summary>
public enum ButtonState { Normal, Highlighted, Pressed, Selected, Disabled }
