using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// The C allocator's hold on memory the game has given back. glibc gives threads that allocate at once arenas of
/// their own (the rasterising workers, the software GL's threads), and freed blocks stay mapped in them; a trim after
/// a burst of rasterising hands their free pages back to the system. Where there is no glibc it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();

    /// <summary>Returns free pages of every arena to the system; it walks them all, so call it on a calm frame.</summary>
    public static void Trim() => Call(static () => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (_missing) return;
        try { call(); }
        catch (DllNotFoundException) { _missing = true; }
        catch (EntryPointNotFoundException) { _missing = true; }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
