namespace NumberIsles.Engine;

/// <summary>A compressed sound format the host can write and later stream (see <see cref="ClipCache.compressor"/>).</summary>
public interface IClipCompressor
{
    /// <summary>The file extension of the format, with its dot (e.g. ".qoa").</summary>
    string extension { get; }

    /// <summary>Writes interleaved samples in -1..1 to <paramref name="path"/>; false when it could not.</summary>
    bool Write(string path, ReadOnlySpan<float> data, int channels, int frequency);

    /// <summary>Frames per channel, channels and rate from the start of a file of this format; null when it is not one.</summary>
    (int frames, int channels, int frequency)? ReadHeader(Stream file);
}
