using System.Runtime.InteropServices;

namespace NumberIsles.Engine;

// The file type, read with the system's own call: .NET tells folders from files but nothing finer.
public static partial class DataFile
{
    private const int TypeMask = 0xF000, PipeType = 0x1000, CharDeviceType = 0x2000, FolderType = 0x4000,
        BlockDeviceType = 0x6000, RegularType = 0x8000, SocketType = 0xC000;

    // 0 when there is nothing there, or the type cannot be read on this system (then nothing is refused).
    private static unsafe int FileType(string full)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return 0;
        byte* buffer = stackalloc byte[256];
        int result;
        try
        {
            if (OperatingSystem.IsLinux()) result = statx(AT_FDCWD, full, 0, STATX_TYPE, buffer);
            else if (RuntimeInformation.ProcessArchitecture == Architecture.X64) result = stat_x64(full, buffer);
            else result = stat(full, buffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return 0; }
        if (result != 0) return 0; // ENOENT, ENOTDIR: nothing there; anything else is found out by the open itself
        // struct statx keeps stx_mode at byte 28 on every Linux; macOS's struct stat keeps st_mode at byte 4.
        int mode = OperatingSystem.IsLinux() ? *(ushort*)(buffer + 28) : *(ushort*)(buffer + 4);
        return mode & TypeMask;
    }

    private const int AT_FDCWD = -100;
    private const uint STATX_TYPE = 0x1;

    // Marshalled by generated code, compiled ahead of time: the start-up checks make the first of these calls, and a
    // stub made at run time would have them wait for the JIT to start.
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int stat(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int stat_x64(string path, byte* buffer);
}
