namespace NumberIsles.Engine;

/// <summary>
/// A screen-space overlay of interface elements; higher sorting orders draw on top (and catch the pointer first).
/// Its object spans the reference rectangle (origin bottom-left, y up), which the host letterboxes into the window.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The size the layout is authored at; the host scales it to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>The rectangle every canvas spans, in canvas units.</summary>
    public static readonly Rect ReferenceRect = new(0f, 0f, 1080f, 1920f);

    internal static readonly DrawOrderList<Canvas> enabledCanvases = new(static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a._enableSerial.CompareTo(b._enableSerial));

    private int _enableSerial;

    /// <summary>Canvases with higher orders draw on top and catch the pointer first.</summary>
    public int sortingOrder { get; set; }

    internal override void InternalEnable()
    {
        _enableSerial = enabledCanvases.Add(this);
        base.InternalEnable();
    }

    internal override void InternalDisable()
    {
        enabledCanvases.Remove(this);
        base.InternalDisable();
    }
}
