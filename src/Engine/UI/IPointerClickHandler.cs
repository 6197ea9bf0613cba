namespace NumberIsles.Engine;

/// <summary>Told when the pointer pressed and released over the same element.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer was pressed and released on this element.</summary>
    void OnPointerClick(PointerEventData eventData);
}
