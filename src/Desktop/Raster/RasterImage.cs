namespace NumberIsles.Desktop.Raster;

/// <summary>Premultiplied RGBA8 pixels, rows from the top, ready to upload.</summary>
public sealed class RasterImage(int width, int height, byte[] rgba)
{
    public int width { get; } = width;
    public int height { get; } = height;
    public byte[] rgba { get; } = rgba;

    /// <summary>Converts an engine pixel buffer (straight alpha) to premultiplied pixels.</summary>
    public static RasterImage FromPixels(PixelBuffer pixels)
    {
        var src = pixels.rgba;
        var dst = new byte[pixels.width * pixels.height * 4];
        for (int i = 0; i < dst.Length; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return new RasterImage(pixels.width, pixels.height, dst);
    }
}
