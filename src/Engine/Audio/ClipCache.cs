using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace NumberIsles.Engine;

/// <summary>
/// Rendered clips kept as files in a folder, each stamped with the key of the design that made it.
/// A file whose key differs, or that is cut short or damaged, is ignored (and later replaced), so
/// a changed design is rendered afresh and a broken file never plays. Safe to use from workers.
/// </summary>
public sealed class ClipCache(string folder)
{
    private const uint Magic = 0x31434E53; // "SNC1"
    private const int HeaderBytes = 4 + 4 + 8 + 4 + 4 + 8 + 8;

    /// <summary>The folder the files live in.</summary>
    public string folder { get; } = folder;

    /// <summary>The samples stored for <paramref name="name"/> under <paramref name="key"/>; null when absent, stale or damaged.</summary>
    public float[]? TryLoad(string name, ulong key, out int channels, out int frequency)
    {
        channels = frequency = 0;
        var path = PathOf(name);
        try
        {
            using var file = DataFile.OpenRead(path, FileOptions.SequentialScan);
            Span<byte> head = stackalloc byte[HeaderBytes];
            if (file.Length < HeaderBytes || file.ReadAtLeast(head, HeaderBytes, false) != HeaderBytes) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic) return null;
            if (BinaryPrimitives.ReadUInt64LittleEndian(head[8..]) != key) return null;
            int ch = BinaryPrimitives.ReadInt32LittleEndian(head[16..]);
            int rate = BinaryPrimitives.ReadInt32LittleEndian(head[20..]);
            long count = BinaryPrimitives.ReadInt64LittleEndian(head[24..]);
            ulong sum = BinaryPrimitives.ReadUInt64LittleEndian(head[32..]);
            if (ch is not (1 or 2) || rate <= 0 || count < 0 || count % ch != 0 || count > int.MaxValue / 4
                || file.Length != HeaderBytes + count * 4) return null;
            var data = new float[count];
            var bytes = MemoryMarshal.AsBytes(data.AsSpan());
            if (file.ReadAtLeast(bytes, bytes.Length, false) != bytes.Length || Checksum(bytes) != sum) return null;
            channels = ch;
            frequency = rate;
            return data;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The stored sound '{name}' could not be read ({e.Message}); it is made again.");
            return null;
        }
    }

    /// <summary>Stores a clip's samples under <paramref name="key"/>, replacing the file atomically; failures are logged, not thrown.</summary>
    public void Store(string name, ulong key, ReadOnlySpan<float> data, int channels, int frequency)
    {
        var path = PathOf(name);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            // A run that quit while storing leaves its half-written copy behind.
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*.tmp"))
                try { File.Delete(stale); } catch (IOException) { /* another run is writing it */ }
            var bytes = MemoryMarshal.AsBytes(data);
            Span<byte> head = stackalloc byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(head, Magic);
            BinaryPrimitives.WriteUInt32LittleEndian(head[4..], 0);
            BinaryPrimitives.WriteUInt64LittleEndian(head[8..], key);
            BinaryPrimitives.WriteInt32LittleEndian(head[16..], channels);
            BinaryPrimitives.WriteInt32LittleEndian(head[20..], frequency);
            BinaryPrimitives.WriteInt64LittleEndian(head[24..], data.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(head[32..], Checksum(bytes));
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(head);
                file.Write(bytes);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The sound '{name}' could not be stored in '{folder}': {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
        }
    }

    private string PathOf(string name)
    {
        // Cue names are ours, but keep any odd character out of the file name.
        var safe = string.Create(name.Length, name, static (span, n) =>
        {
            for (int i = 0; i < n.Length; i++) span[i] = char.IsAsciiLetterOrDigit(n[i]) ? n[i] : '_';
        });
        return Path.Combine(folder, safe + ".pcm");
    }

    // Catches cut-short and flipped bytes; not meant to stand against tampering.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)bytes.Length;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words) h = (h ^ w) * 0x100000001B3UL + (h >> 29);
        for (int i = words.Length * 8; i < bytes.Length; i++) h = (h ^ bytes[i]) * 0x100000001B3UL;
        return h;
    }

    /// <summary>A key from names of things that decide how a sound comes out (e.g. the builds of the code that designs it).</summary>
    public static ulong KeyOf(params ReadOnlySpan<string> parts)
    {
        ulong h = 14695981039346656037UL;
        foreach (var p in parts)
        {
            foreach (char c in p) h = (h ^ c) * 1099511628211UL;
            h = (h ^ 0xFF) * 1099511628211UL;
        }
        return h;
    }
}
