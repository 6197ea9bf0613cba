namespace NumberIsles.Engine;

/// <summary>A screen-space overlay of interface elements; higher sorting orders draw on top.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The size the layout is authored at; the host scales it to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public int sortingOrder { get; set; }
}
