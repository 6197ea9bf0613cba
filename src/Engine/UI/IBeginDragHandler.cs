namespace NumberIsles.Engine;

/// <summary>Told when the pointer starts moving away from its press.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
