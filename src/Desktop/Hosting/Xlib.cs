using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Hosting;

/// <summary>The few X library calls the host makes itself, before raylib opens its window.</summary>
internal static partial class Xlib
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    public static partial int XInitThreads();

    [LibraryImport(Library)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    public static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);
}
