namespace NumberIsles.Desktop.Rendering;

/// <summary>A rectangle in window pixels, y down.</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    /// <summary>The largest 9:16 rectangle centred in a window of this size; the rest is bars.</summary>
    public static ScreenRect Letterbox(float windowWidth, float windowHeight)
    {
        const float aspect = 9f / 16f;
        if (windowWidth <= 0 || windowHeight <= 0) return new ScreenRect(0, 0, 1, 1);
        float w = windowWidth, h = windowWidth / aspect;
        if (h > windowHeight) { h = windowHeight; w = h * aspect; }
        w = MathF.Round(w);
        h = MathF.Round(h);
        return new ScreenRect(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h);
    }
}
