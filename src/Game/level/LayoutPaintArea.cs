namespace NumberIsles;

/// <summary>The part of the layout mode's screen over the map: presses and drags paint cells.</summary>
public sealed class LayoutPaintArea : Behaviour, IPointerDownHandler, IDragHandler
{
    public LayoutEditor editor = null!;

    public void OnPointerDown(PointerEventData eventData) => editor.PaintAt(eventData.position);

    public void OnDrag(PointerEventData eventData) => editor.PaintAt(eventData.position);
}
