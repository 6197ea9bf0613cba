namespace NumberIsles.Engine;

/// <summary>Told when the pointer pressed over the element or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
