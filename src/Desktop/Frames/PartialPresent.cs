using System.Runtime.InteropServices;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Rendering;

namespace NumberIsles.Desktop.Frames;

/// <summary>
/// Copies parts of the window's back buffer to the screen through GLX's <c>GLX_MESA_copy_sub_buffer</c>, which leaves
/// the back buffer as it is. Used on a software GL only: there every pixel copied costs the processor, so a patched
/// frame shows its few changed rectangles instead of going through a kept picture copied to the window whole. A GPU
/// copies a window for next to nothing and its swap keeps to the display's refresh, so there the window swaps as before.
/// </summary>
internal sealed unsafe class PartialPresent
{
    private const int GlRenderer = 0x1F01;

    private readonly delegate* unmanaged[Cdecl]<IntPtr> _currentDisplay;
    private readonly delegate* unmanaged[Cdecl]<IntPtr> _currentDrawable;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> _copy;

    private PartialPresent(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        _currentDisplay = (delegate* unmanaged[Cdecl]<IntPtr>)display;
        _currentDrawable = (delegate* unmanaged[Cdecl]<IntPtr>)drawable;
        _copy = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>
    /// Call on the thread whose GL context is the window's, once it is current. Null where the window is not drawn
    /// through GLX by a software GL that offers the copy (then a patched frame is shown the usual way).
    /// </summary>
    public static PartialPresent? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
            if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var display)
                || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var drawable)
                || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
                || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var proc)
                || !NativeLibrary.TryGetExport(gl, "glGetString", out var glString)) return null;
            var dpy = ((delegate* unmanaged[Cdecl]<IntPtr>)display)();
            if (dpy == IntPtr.Zero || ((delegate* unmanaged[Cdecl]<IntPtr>)drawable)() == IntPtr.Zero) return null;
            var offered = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)extensions)(dpy, Xlib.XDefaultScreen(dpy)));
            var renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<int, IntPtr>)glString)(GlRenderer));
            if (!Offers(offered, "GLX_MESA_copy_sub_buffer") || !IsSoftware(renderer)) return null;
            var name = "glXCopySubBufferMESA"u8;
            IntPtr copy;
            fixed (byte* n = name) copy = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)proc)(n);
            return copy == IntPtr.Zero ? null : new PartialPresent(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows this part (window pixels, y down) of what was drawn; the GL's pending draws go out first.</summary>
    public void Show(in ScreenRect part, int windowWidth, int windowHeight)
    {
        var (x, y, w, h) = GlBox(part, windowWidth, windowHeight);
        if (w <= 0 || h <= 0) return;
        _copy(_currentDisplay(), _currentDrawable(), x, y, w, h);
    }

    /// <summary>The whole pixels covering <paramref name="part"/> inside the window, in GL's terms: the lower left corner, y up.</summary>
    public static (int x, int y, int width, int height) GlBox(in ScreenRect part, int windowWidth, int windowHeight)
    {
        int x0 = System.Math.Clamp((int)MathF.Floor(part.x), 0, windowWidth), top = System.Math.Clamp((int)MathF.Floor(part.y), 0, windowHeight);
        int x1 = System.Math.Min(windowWidth, (int)MathF.Ceiling(part.x + part.width));
        int bottom = System.Math.Min(windowHeight, (int)MathF.Ceiling(part.y + part.height));
        return (x0, windowHeight - bottom, System.Math.Max(0, x1 - x0), System.Math.Max(0, bottom - top));
    }

    /// <summary>Mesa's rasterisers that run on the processor name themselves so in the GL's renderer text.</summary>
    public static bool IsSoftware(string? renderer)
        => renderer != null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                                || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase));

    private static bool Offers(string? extensions, string name)
        => extensions != null && extensions.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(name);
}
