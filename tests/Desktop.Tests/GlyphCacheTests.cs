/*
 * Stores glyph sets through GlyphCache in a temporary folder and compares what comes back with
 * what GlyphRaster drew. The tests cover a plain round trip, files that are damaged, foreign or
 * not files at all, and a cache opened before the typeface is confirmed. AssertSame does the
 * comparing for the first two. The typefaces are loaded once and shared, while the folder belongs
 * to a single test case.
 */
using System.Runtime.InteropServices;
using NumberIsles.Desktop.Fonts;

namespace NumberIsles.Desktop.Tests;

/// <summary>Glyph sets kept between runs: read back just as they were drawn, and never trusted when the file is off.</summary>
public class GlyphCacheTests : IDisposable
{
    private const int Size = 14;
    private static readonly Typefaces Faces = Typefaces.Load();
    /// <summary>
    /// xUnit builds a new instance for each case, so a spoilt file cannot leak into the next one;
    /// Dispose removes the folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ni-glyphs-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData(Size)]
    [InlineData(80)]
    [InlineData(160)]
    public void A_stored_set_reads_back_as_it_was_drawn(int size)
    {
        var cache = new GlyphCache(_folder, Faces.bold);
        // The folder starts empty, so Get has to draw the set, and it must also write it, as the
        // next line checks.
        var made = cache.Get(Faces.bold, size);
        Assert.True(File.Exists(cache.PathOf(size)));

        var kept = cache.TryLoad(size);

        Assert.NotNull(kept);
        AssertSame(made, kept!);
    }

    public enum Spoil { CutShort, FlippedPixel, FlippedMetric, Empty, OtherSize, OtherTypeface, Folder, NamedPipe }

    public static TheoryData<Spoil> Spoils => new()
    {
        Spoil.CutShort, Spoil.FlippedPixel, Spoil.FlippedMetric, Spoil.Empty, Spoil.OtherSize, Spoil.OtherTypeface, Spoil.Folder, Spoil.NamedPipe,
    };

    [Theory]
    [MemberData(nameof(Spoils))]
    public void A_spoilt_or_foreign_file_is_ignored_and_the_set_is_drawn_afresh(Spoil spoil)
    {
        var cache = new GlyphCache(_folder, Faces.bold);
        var path = cache.PathOf(Size);
        // Drawn without the cache, so the expected set does not depend on the code under test.
        var made = GlyphRaster.Make(Faces.bold, Size);
        cache.Store(made);
        var bytes = File.ReadAllBytes(path);
        switch (spoil)
        {
            case Spoil.CutShort: File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 3)]); break;
            // XOR turns a single bit and leaves the length as it was, so a check of the size alone
            // would miss it.
            case Spoil.FlippedPixel: bytes[bytes.Length / 2] ^= 0x10; File.WriteAllBytes(path, bytes); break;
            case Spoil.FlippedMetric: bytes[40] ^= 0x01; File.WriteAllBytes(path, bytes); break;
            case Spoil.Empty: File.WriteAllBytes(path, []); break;
            case Spoil.OtherSize:
                // The copied file is sound in itself and merely lies under the wrong size's path,
                // so its content has to give it away.
                cache.Store(GlyphRaster.Make(Faces.bold, 20));
                File.Copy(cache.PathOf(20), path, overwrite: true);
                break;
            // Counts on both typefaces using the same path for a size: the regular set overwrites
            // the bold one. With separate paths the bold file would stay intact and TryLoad would
            // return it.
            case Spoil.OtherTypeface: new GlyphCache(_folder, Faces.regular).Store(GlyphRaster.Make(Faces.regular, Size)); break;
            case Spoil.Folder: File.Delete(path); Directory.CreateDirectory(path); break;
            // 0x1B6 is octal 666, read and write for everyone before the umask. An ordinary open
            // for reading would wait on a pipe that has no writer, so a careless load would hang
            // here instead of failing.
            case Spoil.NamedPipe: File.Delete(path); Assert.Equal(0, mkfifo(path, 0x1B6)); break;
        }
        if (spoil == Spoil.OtherTypeface && Faces.regular.FamilyName == Faces.bold.FamilyName && Faces.regular.FontStyle.Weight == Faces.bold.FontStyle.Weight)
            return; // one face stands in for both: nothing foreign to tell apart

        Assert.Null(cache.TryLoad(Size));
        AssertSame(made, cache.Get(Faces.bold, Size));

        // A file is written anew for the next run; what is not a file is left where it is.
        if (spoil is Spoil.Folder or Spoil.NamedPipe) Assert.Null(cache.TryLoad(Size));
        else AssertSame(made, cache.TryLoad(Size)!);
    }

    [Fact]
    public void Until_the_fonts_are_found_the_sets_are_read_as_the_last_run_drew_them_and_another_typeface_found_redraws_them()
    {
        var named = new GlyphCache(_folder, Faces.regular);
        named.Store(GlyphRaster.Make(Faces.regular, Size));

        var cache = GlyphCache.Open(_folder, new TypefaceSource());

        Assert.Equal(GlyphCache.TypefaceKey(Faces.regular), cache.knownTypeface);
        Assert.NotNull(cache.TryLoad(Size));
        Assert.False(cache.TakeChange());
        cache.Confirm(Faces.bold);
        // Both names may resolve to one face on some machines; then confirming bold is no change
        // and TakeChange must stay false.
        bool differ = GlyphCache.TypefaceKey(Faces.bold) != GlyphCache.TypefaceKey(Faces.regular);
        Assert.Equal(differ, cache.TakeChange());
        // Taking the change clears it, so a second call reports nothing.
        Assert.False(cache.TakeChange());
        // The next run is told which typeface it is.
        Assert.Equal(GlyphCache.TypefaceKey(Faces.bold), GlyphCache.Open(_folder, new TypefaceSource()).knownTypeface);
    }

    private static void AssertSame(GlyphRaster expected, GlyphRaster actual)
    {
        Assert.Equal(expected.pixelSize, actual.pixelSize);
        Assert.Equal(expected.spread, actual.spread);
        Assert.Equal(expected.capHeight, actual.capHeight);
        Assert.Equal(expected.glyphs.Count, actual.glyphs.Count);
        for (int i = 0; i < expected.glyphs.Count; i++)
        {
            var (e, a) = (expected.glyphs[i], actual.glyphs[i]);
            Assert.Equal((e.c, e.advance, e.left, e.top), (a.c, a.advance, a.left, a.top));
            // Both glyphs must have an image or both lack one; this makes the skip below and the
            // `!` on the actual image sound.
            Assert.Equal(e.image == null, a.image == null);
            if (e.image == null) continue;
            Assert.Equal((e.image.width, e.image.height), (a.image!.width, a.image.height));
            Assert.True(e.image.pixels.SequenceEqual(a.image.pixels), $"glyph '{e.c}' differs");
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
