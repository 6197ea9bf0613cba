namespace NumberIsles.Engine;

/// <summary>
/// Base of everything drawn in the world. Enabled renderers are drawn each frame ordered by
/// sorting layer, then sorting order, then the order they were enabled in.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int sortingLayer { get; set; }
    public int sortingOrder { get; set; }

    /// <summary>Draws this renderer in world space through the given primitives.</summary>
    protected internal abstract void Draw(IRenderer renderer);
}
