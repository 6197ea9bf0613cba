namespace NumberIsles.Desktop.Rendering;

/// <summary>A rectangle in window pixels, y down.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    /// <summary>The largest 9:16 rectangle centred in a window of this size (the one the pointer is mapped through); the rest is bars.</summary>
    public static ScreenRect Letterbox(float windowWidth, float windowHeight)
    {
        var r = Viewport.Compute(new Vector2(windowWidth, windowHeight));
        return r.width > 0 ? new ScreenRect(r.x, r.y, r.width, r.height) : new ScreenRect(0, 0, 1, 1);
    }
}
