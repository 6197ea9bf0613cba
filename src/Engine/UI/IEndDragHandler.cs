namespace NumberIsles.Engine;

/// <summary>Told when the pointer is released after a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer dragging this element was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
