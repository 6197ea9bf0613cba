namespace NumberIsles.Engine;

/// <summary>RGBA8 pixels, row-major from the top.</summary>
public sealed class PixelBuffer(int width, int height, byte[]? rgba = null)
{
    public int width { get; } = width;
    public int height { get; } = height;
    public byte[] rgba { get; } = rgba ?? new byte[width * height * 4];
}
