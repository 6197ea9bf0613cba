using Raylib_cs;

namespace NumberIsles.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the PNG whole or not at all (a full disk leaves no part-written file); true only when it is
    /// on disk. A failure is one error line and play goes on.
    /// </summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        return Write(path, CapturePng);
    }

    /// <summary>Writes the picture <paramref name="png"/> makes to <paramref name="path"/>, with the same rules as <see cref="Save"/>.</summary>
    public static bool Write(string path, Func<byte[]> png)
    {
        string full = path;
        try
        {
            full = Path.GetFullPath(path);
            if (FolderCheck.Writable(Path.GetDirectoryName(full)!, "folder") is HostFailure bad)
            {
                Debug.LogError($"The screenshot could not be written to {full}: {bad.message}");
                return false;
            }
            AtomicFile.WriteAllBytes(full, png());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"The screenshot could not be written to {full}: {LogText.Message(e)}");
            return false;
        }
        Debug.Log($"Screenshot written to {full}");
        return true;
    }

    private static unsafe byte[] CapturePng()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) throw new IOException("the picture could not be encoded as PNG");
            try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
            finally { Raylib.MemFree(data); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
