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

    private const uint StreamMagic = 0x31534E53; // "SNS1"
    private const int StampBytes = 4 + 4 + 8 + 8 + 8;

    /// <summary>The folder the files live in.</summary>
    public string folder { get; } = folder;

    /// <summary>
    /// Writes a clip compressed in a format the host's output can stream (null: no streaming, every
    /// clip is kept as samples). Set by a host with a sound device.
    /// </summary>
    public IClipCompressor? compressor { get; init; }

    /// <summary>
    /// The stored stream of <paramref name="name"/> under <paramref name="key"/>; null when absent, stale or damaged.
    /// Only the file's header and checksum are read: the samples stay compressed on disk.
    /// </summary>
    public StreamedAudio? TryOpenStream(string name, ulong key)
    {
        if (compressor is not { } codec) return null;
        var path = PathOf(name, codec.extension);
        try
        {
            Span<byte> stamp = stackalloc byte[StampBytes];
            using (var s = new FileStream(path + ".stamp", FileMode.Open, FileAccess.Read, FileShare.Read, 1))
                if (s.Length != StampBytes || s.ReadAtLeast(stamp, StampBytes, false) != StampBytes) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(stamp) != StreamMagic || BinaryPrimitives.ReadUInt64LittleEndian(stamp[8..]) != key) return null;
            long length = BinaryPrimitives.ReadInt64LittleEndian(stamp[16..]);
            ulong sum = BinaryPrimitives.ReadUInt64LittleEndian(stamp[24..]);
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            if (file.Length != length || FileChecksum(file) != sum) return null;
            file.Position = 0;
            var head = codec.ReadHeader(file);
            return head is var (frames, channels, rate) && channels is 1 or 2 && rate > 0 && frames > 0
                ? new StreamedAudio(path, frames, channels, rate) : null;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The stored sound '{name}' could not be read ({LogText.Message(e)}); it is made again.");
            return null;
        }
    }

    /// <summary>
    /// Stores a clip compressed for streaming under <paramref name="key"/>, replacing any earlier copy
    /// atomically; the stream to play, or null (logged) when there is no compressor or writing failed.
    /// </summary>
    public StreamedAudio? StoreStream(string name, ulong key, ReadOnlySpan<float> data, int channels, int frequency)
    {
        if (compressor is not { } codec) return null;
        var path = PathOf(name, codec.extension);
        // The compressor picks its format from the extension, so the half-written copy keeps it.
        var temp = Path.Combine(folder, Path.GetFileNameWithoutExtension(path) + "." + Environment.ProcessId + ".tmp" + codec.extension);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileNameWithoutExtension(path) + ".*.tmp*"))
                try { File.Delete(stale); } catch (IOException) { /* another run is writing it */ }
            if (!codec.Write(temp, data, channels, frequency)) throw new IOException("the compressor refused it");
            Span<byte> stamp = stackalloc byte[StampBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(stamp, StreamMagic);
            BinaryPrimitives.WriteUInt32LittleEndian(stamp[4..], 0);
            BinaryPrimitives.WriteUInt64LittleEndian(stamp[8..], key);
            using (var file = new FileStream(temp, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan))
            {
                BinaryPrimitives.WriteInt64LittleEndian(stamp[16..], file.Length);
                BinaryPrimitives.WriteUInt64LittleEndian(stamp[24..], FileChecksum(file));
            }
            // The stamp goes last: a run stopped in between leaves a stream without a matching stamp, made again next time.
            File.Delete(path + ".stamp");
            File.Move(temp, path, overwrite: true);
            var stampTemp = path + ".stamp." + Environment.ProcessId + ".tmp";
            using (var s = new FileStream(stampTemp, FileMode.Create, FileAccess.Write, FileShare.None)) s.Write(stamp);
            File.Move(stampTemp, path + ".stamp", overwrite: true);
            // The samples kept uncompressed by earlier builds are not needed any more.
            try { File.Delete(PathOf(name, ".pcm")); } catch (IOException) { }
            return TryOpenStream(name, key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The sound '{name}' could not be stored in '{folder}': {LogText.Message(e)}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            return null;
        }
    }

    private static ulong FileChecksum(FileStream file)
    {
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(1 << 16);
        try
        {
            ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)file.Length;
            int n;
            while ((n = file.ReadAtLeast(buffer, buffer.Length, false)) > 0) h = h * 0x100000001B3UL ^ Checksum(buffer.AsSpan(0, n));
            return h;
        }
        finally { System.Buffers.ArrayPool<byte>.Shared.Return(buffer); }
    }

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
            Debug.LogWarning($"The stored sound '{name}' could not be read ({LogText.Message(e)}); it is made again.");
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
            Debug.LogWarning($"The sound '{name}' could not be stored in '{folder}': {LogText.Message(e)}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
        }
    }

    private string PathOf(string name, string extension = ".pcm")
    {
        // Cue names are ours, but keep any odd character out of the file name.
        var safe = string.Create(name.Length, name, static (span, n) =>
        {
            for (int i = 0; i < n.Length; i++) span[i] = char.IsAsciiLetterOrDigit(n[i]) ? n[i] : '_';
        });
        return Path.Combine(folder, safe + extension);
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
