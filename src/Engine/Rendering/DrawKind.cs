namespace NumberIsles.Engine;

/// <summary>The primitive a recorded draw call used.</summary>
/// <summary>The primitive a recorded draw call used.</summary>
public enum DrawKind { Quad, Rect, Text, Polygon }
