namespace NumberIsles.Engine;

/// <summary>What a pointer handler is told: positions in canvas units (1080 × 1920, y up) and the objects involved.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 position { get; set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; set; }
    /// <summary>Movement since the last event.</summary>
    public Vector2 delta { get; set; }
    /// <summary>The object that received the press.</summary>
    public GameObject? pointerPress { get; set; }
    /// <summary>The object receiving drag events.</summary>
    public GameObject? pointerDrag { get; set; }
    /// <summary>The object under the pointer at this event.</summary>
    public GameObject? pointerEnter { get; set; }
    /// <summary>True once the pointer has moved far enough from the press to count as a drag.</summary>
    public bool dragging { get; set; }
}
