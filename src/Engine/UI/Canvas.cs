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

    // A nested canvas never sorts below the canvas holding it, and on a tie draws after it: its content
    // belongs on top of its parent's, as it would without a canvas of its own.
    internal static readonly DrawOrderList<Canvas> enabledCanvases = new(static (a, b) =>
    {
        a.Placement(out int orderA, out int depthA);
        b.Placement(out int orderB, out int depthB);
        if (orderA != orderB) return orderA.CompareTo(orderB);
        if (depthA != depthB) return depthA.CompareTo(depthB);
        return a._enableSerial.CompareTo(b._enableSerial);
    });

    private int _enableSerial;

    /// <summary>Canvases with higher orders draw on top and catch the pointer first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The order it draws at (the highest of its own and the enclosing canvases') and how deeply it is nested.</summary>
    private void Placement(out int order, out int depth)
    {
        order = sortingOrder;
        depth = 0;
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var outer = t.gameObject.GetComponent<Canvas>();
            if (outer == null || !outer.isActiveAndEnabled) continue;
            depth++;
            if (outer.sortingOrder > order) order = outer.sortingOrder;
        }
    }

    internal override void InternalEnable()
    {
        enabledCanvases.Add(this, ref _enableSerial);
        base.InternalEnable();
    }

    internal override void InternalDisable()
    {
        enabledCanvases.Remove(this);
        base.InternalDisable();
    }
}
