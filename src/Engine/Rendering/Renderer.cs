namespace NumberIsles.Engine;

/// <summary>
/// Base of everything drawn in the world. Enabled renderers are drawn each frame ordered by
/// sorting layer, then sorting order, then the order they were enabled in.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal static readonly DrawOrderList<Renderer> enabledRenderers = new(static (a, b) =>
    {
        if (a.sortingLayer != b.sortingLayer) return a.sortingLayer.CompareTo(b.sortingLayer);
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        return a._enableSerial.CompareTo(b._enableSerial);
    });

    private int _enableSerial;

    /// <summary>Drawing layer; higher layers draw over lower ones.</summary>
    public int sortingLayer { get; set; }
    /// <summary>Order within the layer; higher orders draw over lower ones.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Draws this renderer in world space through the given primitives.</summary>
    protected internal abstract void Draw(IRenderer renderer);

    // Registered here rather than in OnEnable so subclasses that override OnEnable cannot forget it.
    internal override void InternalEnable()
    {
        enabledRenderers.Add(this, ref _enableSerial);
        base.InternalEnable();
    }

    internal override void InternalDisable()
    {
        enabledRenderers.Remove(this);
        base.InternalDisable();
    }
}
