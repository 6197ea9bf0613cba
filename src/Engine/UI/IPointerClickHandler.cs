namespace NumberIsles.Engine;

/// <summary>Told when the pointer pressed and released over the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
