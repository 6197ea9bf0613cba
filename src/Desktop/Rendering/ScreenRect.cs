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

    /// <summary>The part of this rectangle inside <paramref name="bounds"/> (empty when they do not meet).</summary>
    public ScreenRect Within(in ScreenRect bounds)
    {
        float x0 = MathF.Max(x, bounds.x), y0 = MathF.Max(y, bounds.y);
        float x1 = MathF.Min(x + width, bounds.x + bounds.width), y1 = MathF.Min(y + height, bounds.y + bounds.height);
        return new ScreenRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
