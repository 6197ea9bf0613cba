using System.Runtime.InteropServices;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// The C allocator's hold on memory the game has given back. glibc gives each thread that allocates at once an arena
/// of its own (the rasterising workers, the software GL's threads), and freed blocks stay mapped in them; two arenas
/// serve our few such threads, and a trim after a burst of rasterising hands their free pages back to the system.
/// Where there is no glibc these do nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMaxOption = -8; // M_ARENA_MAX
    private static bool _missing = !OperatingSystem.IsLinux();

    /// <summary>Call first thing, before the threads that would each open an arena start.</summary>
    public static void LimitArenas() => Call(static () => mallopt(ArenaMaxOption, 2));

    /// <summary>Returns free pages of every arena to the system; takes a fraction of a millisecond, so call it on a calm frame.</summary>
    public static void Trim() => Call(static () => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (_missing) return;
        try { call(); }
        catch (DllNotFoundException) { _missing = true; }
        catch (EntryPointNotFoundException) { _missing = true; }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
