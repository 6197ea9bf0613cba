namespace NumberIsles.Engine;

/// <summary>
/// The window is letterboxed to 9:16: the game is drawn in the largest such rectangle centred in the window,
/// and canvas units (1080 × 1920, y up) map uniformly onto it. Window pixels have y down from the top-left.
/// </summary>
public static class Viewport
{
    /// <summary>Width over height of the game's picture.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The letterboxed rectangle in window pixels (x, y = its top-left corner).</summary>
    public static Rect Compute(Vector2 windowSize)
    {
        float w = windowSize.X, h = windowSize.Y;
        if (!(w > 0f) || !(h > 0f)) return new Rect(0f, 0f, 0f, 0f);
        if (w / h > Aspect)
        {
            float vw = h * Aspect;
            return new Rect((w - vw) * 0.5f, 0f, vw, h);
        }
        float vh = w / Aspect;
        return new Rect(0f, (h - vh) * 0.5f, w, vh);
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public static float Scale(Vector2 windowSize) => Compute(windowSize).width / Canvas.ReferenceResolution.X;

    /// <summary>A window pixel of the current window (<see cref="Input.screenSize"/>) in canvas units.</summary>
    public static Vector2 WindowToCanvas(Vector2 windowPixel) => WindowToCanvas(windowPixel, Input.screenSize);

    /// <summary>A window pixel (y down) in canvas units, for a window of <paramref name="windowSize"/>.</summary>
    public static Vector2 WindowToCanvas(Vector2 windowPixel, Vector2 windowSize)
    {
        var v = Compute(windowSize);
        if (v.width <= 0f) return Vector2.Zero;
        var r = Canvas.ReferenceResolution;
        return new Vector2((windowPixel.X - v.x) / v.width * r.X, (1f - (windowPixel.Y - v.y) / v.height) * r.Y);
    }

    /// <summary>A canvas point as a pixel of the current window.</summary>
    public static Vector2 CanvasToWindow(Vector2 canvas) => CanvasToWindow(canvas, Input.screenSize);

    /// <summary>A canvas point in window pixels (y down), for a window of <paramref name="windowSize"/>.</summary>
    public static Vector2 CanvasToWindow(Vector2 canvas, Vector2 windowSize)
    {
        var v = Compute(windowSize);
        var r = Canvas.ReferenceResolution;
        return new Vector2(v.x + canvas.X / r.X * v.width, v.y + (1f - canvas.Y / r.Y) * v.height);
    }
}
