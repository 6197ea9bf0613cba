namespace NumberIsles.Engine;

/// <summary>Told when the pointer pressed over the element or a child.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on this element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
