/*
 * Builds canvases, images and buttons for interface tests, and plays pointer input against them in
 * canvas units. Each pointer helper sets the pointer state and then steps one frame, so the
 * resulting events have been handed out by the time it returns. PointerProbe is a component to put
 * on such elements; it turns the events it gets into a readable sequence.
 */
namespace NumberIsles.Engine.Tests;

/// <summary>Builds small interface trees and presses the pointer the way the host reports it (window pixels, y down).</summary>
internal static class UiFixture
{
    public static Canvas MakeCanvas(string name = "Canvas", int order = 0)
    {
        var canvas = new GameObject(name, null, rect: true).AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>An image element with its centre at <paramref name="centre"/> (canvas units) when parented to a canvas.</summary>
    public static Image MakeImage(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var img = new GameObject(name, parent, rect: true).AddComponent<Image>();
        var rt = img.rectTransform;
        // With both anchors at the parent's lower-left corner, the anchored position is measured
        // from that corner and sizeDelta is the element's full size.
        rt.SetAnchors(Vector2.Zero);
        rt.anchoredPosition = centre;
        rt.sizeDelta = size;
        return img;
    }

    /// <summary>
    /// Buttons given the same list record their clicks into it together, so a test can check the
    /// order across buttons as well as the count.
    /// </summary>
    public static Button MakeButton(string name, Transform parent, Vector2 centre, Vector2 size, List<string> clicks)
    {
        var b = MakeImage(name, parent, centre, size).gameObject.AddComponent<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    public static Vector2 Window(Vector2 canvasPoint) => Viewport.CanvasToWindow(canvasPoint);

    public static void Press(Vector2 canvasPoint)
    {
        Input.SetPointer(Window(canvasPoint), true);
        Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Keeps the pointer held down, so a move after Press acts as a drag and not as a hover.
    /// </summary>
    public static void MoveTo(Vector2 canvasPoint)
    {
        Input.SetPointer(Window(canvasPoint), true);
        Runtime.Step(1f / 60f);
    }

    public static void Release(Vector2 canvasPoint)
    {
        Input.SetPointer(Window(canvasPoint), false);
        Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Down and up fall in separate frames, so the interface sees both states; set within one
    /// frame, the second would replace the first.
    /// </summary>
    public static void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }
}

/// <summary>Writes every pointer event it receives as "name.Event".</summary>
internal sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Shared by all probes, which keeps the order of events between objects. Entries stay until a
    /// test clears them.
    /// </summary>
    public static readonly List<string> log = new();

    public void OnPointerDown(PointerEventData e) => log.Add($"{name}.Down");
    public void OnPointerUp(PointerEventData e) => log.Add($"{name}.Up");
    public void OnPointerClick(PointerEventData e) => log.Add($"{name}.Click");
    public void OnBeginDrag(PointerEventData e) => log.Add($"{name}.BeginDrag");
    public void OnDrag(PointerEventData e) => log.Add($"{name}.Drag");
    public void OnEndDrag(PointerEventData e) => log.Add($"{name}.EndDrag");
}
