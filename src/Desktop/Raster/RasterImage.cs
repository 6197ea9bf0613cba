using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Raster;

/// <summary>
/// Premultiplied RGBA8 pixels, rows from the top, ready to upload: in a managed array, or in native memory that
/// <see cref="Release"/> gives back as soon as the pixels are on the GPU (a picture on its way to the atlas would
/// otherwise stay resident as garbage until a collection comes round).
/// </summary>
public sealed unsafe class RasterImage
{
    private readonly byte[]? _managed;
    private byte* _native;

    public RasterImage(int width, int height, byte[] rgba)
    {
        this.width = width;
        this.height = height;
        _managed = rgba;
        GC.SuppressFinalize(this);
    }

    private RasterImage(int width, int height)
    {
        this.width = width;
        this.height = height;
        _native = (byte*)NativeMemory.Alloc((nuint)width * (nuint)height * 4);
    }

    ~RasterImage() => Free();

    public int width { get; }
    public int height { get; }

    /// <summary>The managed pixels (an image in native memory has none: see <see cref="pixels"/>).</summary>
    public byte[] rgba => _managed ?? throw new InvalidOperationException("The image's pixels are in native memory.");

    /// <summary>The pixels, wherever they are kept.</summary>
    public Span<byte> pixels
    {
        get
        {
            if (_managed != null) return _managed;
            if (_native == null) throw new ObjectDisposedException(nameof(RasterImage));
            return new Span<byte>(_native, width * height * 4);
        }
    }

    /// <summary>An image in native memory, contents undefined, for one upload; <see cref="Release"/> frees it.</summary>
    public static RasterImage Native(int width, int height) => new(width, height);

    /// <summary>Frees native pixels once they are uploaded; the image must not be read after. Does nothing for a managed image.</summary>
    public void Release()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_native == null) return;
        NativeMemory.Free(_native);
        _native = null;
    }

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
