namespace NumberIsles.Engine;

/// <summary>RGBA8 pixels, row-major from the top.</summary>
public sealed class PixelBuffer(int width, int height, byte[]? rgba = null)
{
    /// <summary>Width in pixels.</summary>
    public int width { get; } = width;
    /// <summary>Height in pixels.</summary>
    public int height { get; } = height;
    /// <summary>Four bytes per pixel, rows from the top.</summary>
    public byte[] rgba { get; } = rgba ?? new byte[width * height * 4];
}
