namespace NumberIsles.Engine;

/// <summary>
/// An orthographic 2D camera; <see cref="orthographicSize"/> is half the visible height in world units and the
/// visible width follows the letterboxed 9:16 viewport. Screen points are window pixels, y down, as the pointer reports them.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> _enabled = new(2);

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;
    /// <summary>What the frame is cleared to.</summary>
    public Color backgroundColor { get; set; } = new(0.35f, 0.7f, 0.9f);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; kept as cameras come and go.</summary>
    public static Camera? main
    {
        get
        {
            for (int i = 0; i < _enabled.Count; i++)
                if (_enabled[i].gameObject.tag == "MainCamera") return _enabled[i];
            return _enabled.Count > 0 ? _enabled[0] : null;
        }
    }

    /// <summary>Width over height of what the camera shows.</summary>
    public float aspect => Viewport.Aspect;

    /// <summary>The view handed to the renderer.</summary>
    public CameraView view
    {
        get
        {
            var p = transform.position;
            return new CameraView(new Vector2(p.X, p.Y), orthographicSize, backgroundColor);
        }
    }

    /// <summary>Window pixel (y down) to the world point under it (z = 0).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Viewport.WindowToCanvas(new Vector2(screen.X, screen.Y));
        var w = CanvasToWorldPoint(c);
        return new Vector3(w.X, w.Y, 0f);
    }

    /// <summary>World point to the window pixel (y down) it is drawn at (z = 0).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = WorldToCanvasPoint(world);
        var s = Viewport.CanvasToWindow(c);
        return new Vector3(s.X, s.Y, 0f);
    }

    /// <summary>World point to canvas units (1080 × 1920, y up), for interface elements that follow world objects.</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world)
    {
        var p = transform.position;
        float halfH = orthographicSize, halfW = orthographicSize * aspect;
        var r = Canvas.ReferenceResolution;
        return new Vector2(((world.X - p.X) / halfW * 0.5f + 0.5f) * r.X, ((world.Y - p.Y) / halfH * 0.5f + 0.5f) * r.Y);
    }

    /// <summary>Canvas units to the world point drawn there.</summary>
    public Vector3 CanvasToWorldPoint(Vector2 canvas)
    {
        var p = transform.position;
        float halfH = orthographicSize, halfW = orthographicSize * aspect;
        var r = Canvas.ReferenceResolution;
        return new Vector3(p.X + (canvas.X / r.X - 0.5f) * 2f * halfW, p.Y + (canvas.Y / r.Y - 0.5f) * 2f * halfH, 0f);
    }

    internal override void InternalEnable()
    {
        _enabled.Add(this);
        base.InternalEnable();
    }

    internal override void InternalDisable()
    {
        _enabled.Remove(this);
        base.InternalDisable();
    }

    internal static void ResetAll() => _enabled.Clear();
}
