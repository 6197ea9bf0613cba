namespace NumberIsles.Engine;

/// <summary>Told when the pointer released after a press that went to this element.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on this element was released.</summary>
    void OnPointerUp(PointerEventData eventData);
}
