namespace NumberIsles.Engine;

/// <summary>How a button shows its state: not at all, by tinting its picture and captions, or by swapping its picture.</summary>
public enum ButtonTransition { None, ColorTint, SpriteSwap }
