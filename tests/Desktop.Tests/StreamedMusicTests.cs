/*
 * Stores a synthetic stereo chord through ClipCache with the QOA compressor, then opens it again
 * by name and key. One test has raylib decode the file and compares the samples; another spoils
 * the file or its stamp and expects a refusal until it is stored again. Each test works in a
 * folder of its own, which the cache creates when it first stores something.
 */
using NumberIsles.Desktop.Audio;
using Raylib_cs;

namespace NumberIsles.Desktop.Tests;

/// <summary>Music kept as QOA in the sound store: what is written is what raylib reads back, and a damaged or stale file is not played.</summary>
public sealed class StreamedMusicTests : IDisposable
{
    /// <summary>
    /// Only a name is chosen here. The folder is not created, so the last test can tell that
    /// nothing was written.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "streamed-" + Guid.NewGuid().ToString("N"));
    private const int Rate = 44100, Frames = 12000; // a little over two QOA frames

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Samples are interleaved, left then right. The two sides differ in pitch and loudness, so
    /// swapped or merged channels would show up in the comparison.
    /// </summary>
    private static float[] Chord()
    {
        var d = new float[Frames * 2];
        for (int f = 0; f < Frames; f++)
        {
            d[f * 2] = 0.5f * MathF.Sin(f * 2 * MathF.PI * 220f / Rate);
            d[f * 2 + 1] = 0.4f * MathF.Sin(f * 2 * MathF.PI * 330f / Rate);
        }
        return d;
    }

    [Fact]
    public unsafe void A_stored_stream_opens_under_its_key_and_decodes_close_to_the_samples()
    {
        var cache = new ClipCache(_dir) { compressor = QoaCompressor.Instance };
        var samples = Chord();
        // A leftover raw file for the same clip; the folder listing below proves that storing the
        // stream removes it.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(_dir).FullName, "BGMusic.pcm"), "kept raw by an older build");

        var stored = cache.StoreStream("BGMusic", 5, samples, 2, Rate);
        var opened = cache.TryOpenStream("BGMusic", 5);

        Assert.NotNull(stored);
        Assert.Equal(stored, opened);
        Assert.Equal((Frames, 2, Rate), (opened!.frames, opened.channels, opened.frequency));
        Assert.Null(cache.TryOpenStream("BGMusic", 6));
        Assert.Equal(["BGMusic.qoa", "BGMusic.qoa.stamp"], Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        // The raw floats take 24000 * 4 = 96000 bytes, so the file must stay under 12000.
        Assert.True(new FileInfo(opened.path).Length < samples.Length * 4 / 8, "QOA keeps it near a tenth of the raw size");

        var wave = Raylib.LoadWave(opened.path);
        try
        {
            Assert.Equal((uint)Frames, wave.SampleCount);
            // The span points into raylib's own memory and is valid only until UnloadWave. It
            // reads 16-bit samples, hence the division by 32767 to return to the float range.
            var back = new ReadOnlySpan<short>(wave.Data, Frames * 2);
            float worst = 0;
            for (int i = 0; i < back.Length; i++) worst = MathF.Max(worst, MathF.Abs(back[i] / 32767f - samples[i]));
            Assert.True(worst < 0.05f, $"decoded samples stray by {worst}");
        }
        finally { Raylib.UnloadWave(wave); }
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("cut")]
    [InlineData("no stamp")]
    public void A_damaged_stream_is_not_opened_and_storing_again_replaces_it(string damage)
    {
        var cache = new ClipCache(_dir) { compressor = QoaCompressor.Instance };
        var path = cache.StoreStream("DLC", 9, Chord(), 2, Rate)!.path;
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // The length and the stamp stay as they were, so only the content gives this damage
            // away.
            case "flip": bytes[bytes.Length / 2] ^= 0x20; File.WriteAllBytes(path, bytes); break;
            case "cut": File.WriteAllBytes(path, bytes[..^8]); break;
            default: File.Delete(path + ".stamp"); break;
        }

        Assert.Null(cache.TryOpenStream("DLC", 9));
        Assert.NotNull(cache.StoreStream("DLC", 9, Chord(), 2, Rate));
        Assert.NotNull(cache.TryOpenStream("DLC", 9));
    }

    [Fact]
    public void Without_a_compressor_nothing_is_streamed()
    {
        var cache = new ClipCache(_dir);
        Assert.Null(cache.StoreStream("MainMenu", 1, Chord(), 2, Rate));
        Assert.False(Directory.Exists(_dir));
    }
}
