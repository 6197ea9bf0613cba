/*
 * Stores decoded samples through ClipCache and loads them again, both intact and after the file
 * has been damaged. A load must match name and number together, and gives null for anything else,
 * so the caller can store afresh. Each test works in its own folder under the temp path, which
 * Dispose removes.
 */
namespace NumberIsles.Engine.Tests;

public sealed class ClipCacheTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "clipcache-" + Guid.NewGuid().ToString("N"));
    private static readonly float[] Samples = { 0f, 0.25f, -0.5f, 1f, -1f, 0.125f };

    public void Dispose()
    {
        // The field only composes a path, and deleting a folder that was never created would
        // throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_stored_clip_reads_back_bit_for_bit_under_its_key_only()
    {
        Runtime.Reset();
        var cache = new ClipCache(_dir);
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "Victory_1.pcm.999.tmp"), "left by a run that quit");
        cache.Store("Victory 1", 42, Samples, 2, 22050);

        var back = cache.TryLoad("Victory 1", 42, out int channels, out int rate);

        Assert.Equal(Samples, back);
        Assert.Equal((2, 22050), (channels, rate));
        Assert.Null(cache.TryLoad("Victory 1", 43, out _, out _));
        Assert.Null(cache.TryLoad("Victory 2", 42, out _, out _));
        // Store also has to clear the leftover .tmp file, and the space in the name becomes an
        // underscore.
        Assert.Equal(["Victory_1.pcm"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("cut")]
    [InlineData("grow")]
    [InlineData("empty")]
    public void A_damaged_file_is_ignored_and_storing_again_replaces_it(string damage)
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var cache = new ClipCache(_dir);
        cache.Store("Walk", 7, Samples, 1, 44100);
        var file = Directory.GetFiles(_dir).Single();
        var bytes = File.ReadAllBytes(file);
        // A flipped bit leaves the length unchanged, so a size check alone would miss it; cut and
        // grow change the length by four bytes, one float's worth.
        bytes = damage switch
        {
            "flip" => Flip(bytes, bytes.Length - 3),
            "cut" => bytes[..^4],
            "grow" => [.. bytes, 0, 0, 0, 0],
            _ => [],
        };
        File.WriteAllBytes(file, bytes);

        Assert.Null(cache.TryLoad("Walk", 7, out _, out _));
        cache.Store("Walk", 7, Samples, 1, 44100);
        Assert.Equal(Samples, cache.TryLoad("Walk", 7, out _, out _));
        // A damaged cache file costs only a new store, so it must not be logged as an error.
        Assert.Empty(log.Of(LogType.Error));
    }

    private static byte[] Flip(byte[] b, int at)
    {
        b[at] ^= 0x10;
        return b;
    }
}
