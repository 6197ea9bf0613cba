namespace NumberIsles.Engine;

/// <summary>Told when the pointer moves during a drag.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while dragging this element.</summary>
    void OnDrag(PointerEventData eventData);
}
