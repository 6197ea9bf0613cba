using System.Text;
using Raylib_cs;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// raylib saves a picture of its own on every F12 (and records a GIF on Ctrl+F12) into the folder the game
/// was started from, numbered from 000 each run, and has no switch for it at run time. The folder it writes
/// to is the working-folder text it read when the window opened, kept in the buffer its GetWorkingDirectory
/// returns; that text is pointed into the data folder, so the library never writes anywhere else.
/// </summary>
public static class LibraryCapture
{
    /// <summary>The data folder's sub-folder that takes the library's own pictures (the game's are in "screenshots").</summary>
    public const string FolderName = ".window-library";

    // The library builds "folder/screenshot000.png" in a 512-byte array.
    private const int MaxFolderBytes = 400;

    /// <summary>
    /// Call after the window opened (that is when the library reads the folder). False, with an error logged,
    /// when the folder could not be made or its path is too long: the library then keeps the working folder.
    /// </summary>
    public static unsafe bool KeepInDataFolder(string dataFolder)
    {
        var folder = Path.Combine(Path.GetFullPath(dataFolder), FolderName);
        var bytes = Encoding.UTF8.GetBytes(folder);
        try
        {
            if (bytes.Length > MaxFolderBytes) throw new IOException($"its path is longer than {MaxFolderBytes} bytes");
            Directory.CreateDirectory(folder);
            // The library opens its files with no care for what is there: a pipe would hold it for ever.
            foreach (var entry in Directory.GetFileSystemEntries(folder))
                if (DataFile.Oddity(entry) is string odd && odd != "a folder") File.Delete(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The window library's own F12 pictures could not be kept in '{folder}' ({LogText.Message(e)}); they go to the working folder.");
            return false;
        }
        // The buffer is the library's own static one (4096 bytes); reading it again refreshes it, then it is overwritten.
        sbyte* buffer = Raylib.GetWorkingDirectory();
        if (buffer == null) return false;
        var span = new Span<byte>(buffer, bytes.Length + 1);
        bytes.CopyTo(span);
        span[bytes.Length] = 0;
        return true;
    }
}
