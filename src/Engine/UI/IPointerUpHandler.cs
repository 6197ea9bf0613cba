namespace NumberIsles.Engine;

/// <summary>Told when the pointer released after a press that went to this element.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
