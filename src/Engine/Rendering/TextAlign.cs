namespace NumberIsles.Engine;

/// <summary>Horizontal alignment of text about its anchor point.</summary>
public enum TextAlign { Left, Center, Right }
