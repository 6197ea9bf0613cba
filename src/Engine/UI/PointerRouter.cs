namespace NumberIsles.Engine;

/// <summary>
/// Routes the host's pointer to interface elements (frame step 4). A press goes to the topmost raycast target
/// under the pointer (highest canvas, last drawn), or rather to the nearest object on it or above it that handles
/// presses or clicks; that object gets the release, and the click when the pointer is still over it. Drags go to
/// the nearest drag handler of the pressed element once the pointer has moved past a small threshold.
/// </summary>
internal static class PointerRouter
{
    /// <summary>Canvas units the pointer must move before a press becomes a drag.</summary>
    private const float DragThreshold = 10f;

    private static readonly PointerEventData _data = new();
    private static bool _pressActive;
    private static GameObject? _press;
    private static GameObject? _drag;
    private static Button? _hovered;

    public static void Dispatch()
    {
        Hover();
        bool down = Input.pointerDown, up = Input.pointerUp, held = Input.pointerHeld;
        if (!down && !_pressActive) return;
        if (down && up && held)
        {
            // Released and pressed again between two frames.
            if (_pressActive) Release();
            Press();
            return;
        }
        if (down)
        {
            if (_pressActive) Release();
            Press();
        }
        if (_pressActive) Move();
        if (_pressActive && !held) Release();
    }

    // A mouse resting over a button highlights it; recomputed each frame, since what lies under a still pointer changes.
    private static void Hover()
    {
        Button? now = null;
        if (Input.pointerHovers)
        {
            var hit = Raycast(Viewport.WindowToCanvas(Input.pointerPosition));
            var target = hit == null ? null : PressTarget(hit);
            now = target?.GetComponent<Button>();
        }
        if (now == _hovered) return;
        if (_hovered != null && !_hovered.destroyed) _hovered.isHighlighted = false;
        _hovered = now;
        if (now != null) now.isHighlighted = true;
    }

    /// <summary>The object of the topmost raycast target at a canvas point, or null.</summary>
    public static GameObject? Raycast(Vector2 canvasPoint)
    {
        var canvases = Canvas.enabledCanvases.Sorted();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled) continue;
            var hit = CanvasWalker.Raycast(c.gameObject, canvasPoint, true);
            if (hit != null) return hit;
        }
        return null;
    }

    private static void Press()
    {
        var pos = Viewport.WindowToCanvas(Input.pointerPosition);
        _pressActive = true;
        _data.position = pos;
        _data.pressPosition = pos;
        _data.delta = Vector2.Zero;
        _data.dragging = false;
        var hit = Raycast(pos);
        _data.pointerEnter = hit;
        _press = hit == null ? null : PressTarget(hit);
        _drag = hit == null ? null : Nearest<IDragHandler>(hit);
        _data.pointerPress = _press;
        _data.pointerDrag = _drag;
        if (_press != null) Send<IPointerDownHandler>(_press, static (h, e) => h.OnPointerDown(e));
    }

    private static void Move()
    {
        var pos = Viewport.WindowToCanvas(Input.pointerPosition);
        var d = pos - _data.position;
        if (d == Vector2.Zero) return;
        _data.delta = d;
        _data.position = pos;
        if (!Alive(_drag)) return;
        if (!_data.dragging)
        {
            if ((pos - _data.pressPosition).LengthSquared() < DragThreshold * DragThreshold) return;
            _data.dragging = true;
            Send<IBeginDragHandler>(_drag!, static (h, e) => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(_drag!, static (h, e) => h.OnDrag(e));
    }

    private static void Release()
    {
        var pos = Viewport.WindowToCanvas(Input.pointerPosition);
        _data.delta = pos - _data.position;
        _data.position = pos;
        var hit = Raycast(pos);
        _data.pointerEnter = hit;
        End(hit != null ? PressTarget(hit) : null);
    }

    /// <summary>Ends the press in progress where the pointer is, with no click: something now covers what was pressed.</summary>
    public static void Cancel()
    {
        if (_pressActive) End(null);
    }

    // The press is over before its handlers hear of it, so a handler that cancels it (or opens something that does) changes nothing.
    private static void End(GameObject? clicked)
    {
        var press = _press;
        var drag = _drag;
        bool dragging = _data.dragging;
        _pressActive = false;
        if (Alive(press))
        {
            Send<IPointerUpHandler>(press!, static (h, e) => h.OnPointerUp(e));
            if (clicked != null && clicked == press) Send<IPointerClickHandler>(press!, static (h, e) => h.OnPointerClick(e));
        }
        if (dragging && Alive(drag)) Send<IEndDragHandler>(drag!, static (h, e) => h.OnEndDrag(e));
        Clear();
    }

    private static bool Alive(GameObject? go) => go != null && !go.destroyed && go.activeInHierarchy;

    /// <summary>The nearest object, from the hit upwards, that handles presses or clicks.</summary>
    private static GameObject? PressTarget(GameObject hit)
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if ((comps[i] is IPointerDownHandler || comps[i] is IPointerClickHandler) && Live(comps[i])) return t.gameObject;
        }
        return null;
    }

    private static GameObject? Nearest<T>(GameObject hit) where T : class
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && Live(comps[i])) return t.gameObject;
        }
        return null;
    }

    private static bool Live(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    /// <summary>Tells every live handler of kind T on the object, in component order; a failing one is logged.</summary>
    private static void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !Live(comps[i])) continue;
            try { call(h, _data); }
            catch (Exception e) { Debug.LogException(e, comps[i]); }
        }
    }

    private static void Clear()
    {
        _pressActive = false;
        _press = null;
        _drag = null;
        _data.pointerPress = null;
        _data.pointerDrag = null;
        _data.dragging = false;
    }

    /// <summary>A fresh world: no press in progress, no registered drawables, no focused field.</summary>
    public static void Reset()
    {
        Clear();
        _hovered = null;
        RenderPipeline.Reset();
        InputField.ResetFocus();
    }
}
