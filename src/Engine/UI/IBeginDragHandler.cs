namespace NumberIsles.Engine;

/// <summary>Told when the pointer starts moving away from its press.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer pressed on this element moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
