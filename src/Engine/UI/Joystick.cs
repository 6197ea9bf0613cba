namespace NumberIsles.Engine;

/// <summary>
/// An on-screen stick: its rectangle is the base and <see cref="handle"/> the knob. A press inside the base starts
/// steering; the knob follows the pointer up to the base's radius and springs back on release. Without a pointer the
/// arrow keys and WASD steer. Inputs shorter than <see cref="deadZone"/> read 0; a disabled or inactive stick reads 0.
/// </summary>
public sealed class Joystick : Graphic, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private bool _tracking;
    private Vector2 _pointerInput;

    /// <summary>The base picture; nothing is drawn for the base without one.</summary>
    public Sprite? sprite { get; set; }
    /// <summary>The knob; defaults to the first child with a rectangle.</summary>
    public RectTransform? handle { get; set; }
    /// <summary>Inputs shorter than this (0..1) read 0.</summary>
    public float deadZone { get; set; } = 0.1f;
    /// <summary>How far the knob travels, as a share of the base's radius.</summary>
    public float handleRange { get; set; } = 1f;
    /// <summary>Whether the arrow keys and WASD steer when the pointer does not.</summary>
    public bool keyboardInput { get; set; } = true;

    /// <summary>Steering left (-1) to right (1).</summary>
    public float Horizontal => Read().X;
    /// <summary>Steering down (-1) to up (1).</summary>
    public float Vertical => Read().Y;
    /// <summary>Both inputs, each −1..1, length at most 1.</summary>
    public Vector2 Direction => Read();
    /// <summary>True while the pointer holds the knob.</summary>
    public bool isDragging => _tracking;

    /// <summary>The pointer went down on the joystick: the knob follows it.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        _tracking = true;
        Follow(eventData.position);
    }

    /// <summary>The knob follows the dragging pointer.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (_tracking) Follow(eventData.position);
    }

    /// <summary>The knob springs back to the centre.</summary>
    public void OnPointerUp(PointerEventData eventData) => Recentre();

    protected override void LateUpdate()
    {
        // Small moves below the drag threshold still steer.
        if (_tracking)
        {
            if (Input.pointerHeld) Follow(Viewport.WindowToCanvas(Input.pointerPosition));
            else Recentre();
        }
        else MoveKnob(Read());
    }

    protected override void OnDisable() => Recentre();

    private Vector2 Read()
    {
        if (!isActiveAndEnabled) return Vector2.Zero;
        var v = _tracking ? _pointerInput : keyboardInput ? Keys() : Vector2.Zero;
        return v.Length() < deadZone ? Vector2.Zero : v;
    }

    private static Vector2 Keys()
    {
        float x = (Input.GetKey(Key.Right) || Input.GetKey(Key.D) ? 1f : 0f) - (Input.GetKey(Key.Left) || Input.GetKey(Key.A) ? 1f : 0f);
        float y = (Input.GetKey(Key.Up) || Input.GetKey(Key.W) ? 1f : 0f) - (Input.GetKey(Key.Down) || Input.GetKey(Key.S) ? 1f : 0f);
        var v = new Vector2(x, y);
        return x != 0f && y != 0f ? Vector2.Normalize(v) : v;
    }

    private float radius
    {
        get
        {
            var r = rectTransform.rect;
            return MathF.Min(r.width, r.height) * 0.5f;
        }
    }

    private void Follow(Vector2 canvasPoint)
    {
        float rad = radius;
        if (rad <= 0f) { _pointerInput = Vector2.Zero; return; }
        var local = rectTransform.CanvasToLocal(canvasPoint) - rectTransform.rect.center;
        var v = local / rad;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        _pointerInput = v;
        MoveKnob(v);
    }

    private void Recentre()
    {
        _tracking = false;
        _pointerInput = Vector2.Zero;
        MoveKnob(Vector2.Zero);
    }

    private void MoveKnob(Vector2 input)
    {
        var knob = Knob();
        if (knob != null) knob.anchoredPosition = input * radius * handleRange;
    }

    private RectTransform? Knob()
    {
        if (handle == null && transform.childCount > 0) handle = transform.GetChild(0) as RectTransform;
        return handle;
    }

    protected internal override void OnDraw(IRenderer renderer)
    {
        if (sprite != null && color.a > 0f) renderer.DrawQuad(sprite, rectTransform.canvasMatrix, UvRect.Full, color);
    }
}
