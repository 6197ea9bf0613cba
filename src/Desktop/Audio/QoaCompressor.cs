using System.Buffers.Binary;
using Raylib_cs;

namespace NumberIsles.Desktop.Audio;

/// <summary>
/// Stores long clips as QOA, which raylib both writes (ExportWave) and streams (LoadMusicStream): about a
/// tenth of the raw samples' size, decoded a block at a time while the music plays.
/// </summary>
public sealed class QoaCompressor : IClipCompressor
{
    public static readonly QoaCompressor Instance = new();

    public string extension => ".qoa";

    public unsafe bool Write(string path, ReadOnlySpan<float> data, int channels, int frequency)
    {
        // QOA takes 16-bit samples; the copy is native, so a song's worth neither grows the managed heap nor starts a full collection.
        short* p = (short*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)data.Length, sizeof(short));
        try
        {
            for (int i = 0; i < data.Length; i++) p[i] = (short)MathF.Round(System.Math.Clamp(data[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave { SampleCount = (uint)(data.Length / channels), SampleRate = (uint)frequency, SampleSize = 16, Channels = (uint)channels, Data = p };
            return Raylib.ExportWave(wave, path);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(p); }
    }

    // "qoaf", frames per channel (big-endian), then the first frame's header: channels, rate (24 bits).
    public (int frames, int channels, int frequency)? ReadHeader(Stream file)
    {
        Span<byte> head = stackalloc byte[12];
        if (file.ReadAtLeast(head, head.Length, false) != head.Length) return null;
        if (BinaryPrimitives.ReadUInt32BigEndian(head) != 0x716F6166) return null;
        uint frames = BinaryPrimitives.ReadUInt32BigEndian(head[4..]);
        int channels = head[8];
        int rate = (head[9] << 16) | (head[10] << 8) | head[11];
        return frames is 0 or > int.MaxValue ? null : ((int)frames, channels, rate);
    }
}
