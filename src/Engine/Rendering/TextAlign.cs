namespace NumberIsles.Engine;

/// <summary>Horizontal alignment of text about its anchor point.</summary>
/// <summary>Where a text line sits relative to its anchor.</summary>
public enum TextAlign { Left, Center, Right }
