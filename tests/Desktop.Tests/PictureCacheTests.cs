/*
 * Exercises the picture cache in two halves: the key computed from a drawing's content, scale,
 * turn and typeface, and the files stored under such keys. The key tests touch no file; they build
 * small drawings twice, or with one value changed, and compare the numbers. The file tests
 * rasterise a drawing, store it in a temporary folder, then alter the file or its age and look at
 * what TryLoad and Tidy make of it.
 */
using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Tests;

/// <summary>The first frames' pictures kept between runs: a key for everything that shows, and never a spoilt file trusted.</summary>
public class PictureCacheTests : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the tests that rasterise; the key tests pass plain numbers as the
    /// typeface instead.
    /// </summary>
    private static readonly Fonts.Typefaces Faces = Fonts.Typefaces.Load();
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty folder
    /// and Dispose removes it with whatever the case left inside.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ni-pictures-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Builds a new Drawing on each call, so two equal keys prove that the content is compared and
    /// not the object. The change runs last, which puts an added shape after the three common ones.
    /// </summary>
    private static Drawing Art(Action<Drawing>? change = null, float width = 40, float height = 30)
    {
        var d = new Drawing("art", width, height);
        d.Rect(2, 3, 30, 20, new Paint { fill = new Color(0.2f, 0.4f, 0.6f), stroke = Color.black, strokeWidth = 2 }, 4);
        // The base art mixes a stroked rectangle, a gradient and a path, so the stored picture has
        // varied pixels and the key covers several kinds of shape and paint.
        d.Circle(20, 15, 6, Paint.Linear(Color.white, Color.red, new Vector2(0, 0), new Vector2(40, 30)));
        d.Path(new PathData().MoveTo(1, 1).QuadTo(10, 0, 20, 5).LineTo(5, 25).Close(), Paint.Fill(Color.green));
        change?.Invoke(d);
        return d;
    }

    private static Drawing With(Shape shape) => Art(d => d.Add(shape));

    // Pairs that differ in one value the rasteriser reads.
    public static TheoryData<string, Func<Drawing>, Func<Drawing>> Changes => new()
    {
        { "size", () => Art(), () => Art(width: 41) },
        { "a shape more", () => Art(), () => Art(d => d.Circle(5, 5, 1, Paint.Fill(Color.white))) },
        { "a colour's last digits", () => With(new RectShape(0, 0, 1, 1, 0, Paint.Fill(new Color(0.5f, 0.5f, 0.5f)))),
            () => With(new RectShape(0, 0, 1, 1, 0, Paint.Fill(new Color(0.5f, 0.5f, 0.5001f)))) },
        { "a corner", () => With(new RectShape(0, 0, 1, 1, 0, Paint.Fill(Color.white))), () => With(new RectShape(0, 0, 1, 1, 0.5f, Paint.Fill(Color.white))) },
        { "a point of a path", () => With(new PathShape(new PathData().MoveTo(1, 1).LineTo(2, 2), Paint.Fill(Color.black))),
            () => With(new PathShape(new PathData().MoveTo(1, 1).LineTo(2, 2.001f), Paint.Fill(Color.black))) },
        { "opacity", () => With(new EllipseShape(1, 1, 1, 1, new Paint { fill = Color.white })), () => With(new EllipseShape(1, 1, 1, 1, new Paint { fill = Color.white, opacity = 0.5f })) },
        { "blur", () => With(new EllipseShape(1, 1, 1, 1, new Paint { fill = Color.white })), () => With(new EllipseShape(1, 1, 1, 1, new Paint { fill = Color.white, blur = 1 })) },
        { "a stroke", () => With(new EllipseShape(1, 1, 1, 1, Paint.Stroke(Color.white, 1))), () => With(new EllipseShape(1, 1, 1, 1, Paint.Stroke(Color.white, 1.5f))) },
        { "a gradient's kind", () => With(new EllipseShape(1, 1, 1, 1, new Paint { gradient = new Gradient(GradientKind.Linear, Color.white, Color.red, Vector2.Zero, Vector2.One, 1) })),
            () => With(new EllipseShape(1, 1, 1, 1, new Paint { gradient = new Gradient(GradientKind.Radial, Color.white, Color.red, Vector2.Zero, Vector2.One, 1) })) },
        { "a group's turn", () => Art(d => d.Embed(Art(), 0, 0, 1, 0)), () => Art(d => d.Embed(Art(), 0, 0, 1, 15)) },
        { "a group's content", () => Art(d => d.Embed(Art(), 0, 0)), () => Art(d => d.Embed(Art(width: 41), 0, 0)) },
        { "text", () => With(new TextShape("+3", 10, 10, 8, true, true, Paint.Fill(Color.white))), () => With(new TextShape("+5", 10, 10, 8, true, true, Paint.Fill(Color.white))) },
        { "bold text", () => With(new TextShape("+3", 10, 10, 8, true, true, Paint.Fill(Color.white))), () => With(new TextShape("+3", 10, 10, 8, true, false, Paint.Fill(Color.white))) },
    };

    /// <summary>
    /// Each row holds factories rather than drawings, so the test can build the same art twice and
    /// expect one key, then build its neighbour and expect another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void The_same_art_has_one_key_and_any_change_another(string what, Func<Drawing> one, Func<Drawing> other)
    {
        // Typeface 7 is an arbitrary fixed number: with it held still, a differing key can only
        // come from the drawing, the scale or the turn.
        ulong? Key(Drawing d, float scale = 2f, bool turned = false) => PictureCache.Key(d, scale, turned, typeface: 7, out _);

        Assert.Equal(Key(one()), Key(one()));
        // Assert.True is used in place of NotEqual so that a failure names the value that the key
        // overlooks.
        Assert.True(Key(one()) != Key(other()), $"{what} leaves the key alone");
        Assert.NotEqual(Key(one()), Key(one(), scale: 2.83f));
        Assert.NotEqual(Key(one()), Key(one(), turned: true));
    }

    [Fact]
    public void Text_is_keyed_by_its_typeface_and_has_no_key_without_one()
    {
        var text = Art(d => d.Text("+3", 10, 10, 8, Paint.Fill(Color.white)));

        // Without a typeface, text cannot be keyed, so the key is null; the out flag still reports
        // that text was the reason.
        Assert.Null(PictureCache.Key(text, 2f, false, typeface: null, out bool hasText));
        Assert.True(hasText);
        Assert.NotEqual(PictureCache.Key(text, 2f, false, 7, out _), PictureCache.Key(text, 2f, false, 8, out _));
        // Art without text gets the same key under typefaces 7 and 8, so a change of font does not
        // discard pictures that show no letters.
        Assert.Equal(PictureCache.Key(Art(), 2f, false, 7, out bool plain), PictureCache.Key(Art(), 2f, false, 8, out _));
        Assert.False(plain);
    }

    [Fact]
    public void Tidying_keeps_what_runs_use_and_deletes_what_none_used_for_a_month()
    {
        // A fixed time is handed to Tidy, so the ages below are exact and do not depend on the
        // machine's clock.
        var now = new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var image = new DrawingRasterizer(Faces).Rasterize(Art(), 1f);
        // This instance plays a previous run. The later one opens the same folder afresh, so it
        // counts as used only what it loads itself, not what was stored here.
        var earlier = new PictureCache(_folder);
        ulong read = 1, unread = 2, recent = 3;
        foreach (var key in new[] { read, unread, recent }) earlier.Store(key, image);
        string other = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(other, "not a picture");
        // The ages are set after Store, because writing a file resets its last write time. Two
        // pictures become 40 days old, past the month, and the third 2 days old.
        foreach (var key in new[] { read, unread }) File.SetLastWriteTimeUtc(earlier.PathOf(key), now - TimeSpan.FromDays(40));
        File.SetLastWriteTimeUtc(earlier.PathOf(recent), now - TimeSpan.FromDays(2));
        File.SetLastWriteTimeUtc(other, now - TimeSpan.FromDays(400));

        var run = new PictureCache(_folder);
        // This load is the only difference between the two 40-day-old pictures. It must come
        // before Tidy, which then keeps the one read and deletes the other.
        run.TryLoad(read, image.width, image.height)!.Release();
        run.Tidy(now);

        Assert.True(File.Exists(run.PathOf(read)));
        // The kept file now carries the time given to Tidy, so its month starts again and a later
        // run that does not read it still finds it recent.
        Assert.Equal(now, File.GetLastWriteTimeUtc(run.PathOf(read)));
        Assert.False(File.Exists(run.PathOf(unread)));
        Assert.True(File.Exists(run.PathOf(recent)));
        // The text file is 400 days old, far past the limit, yet it stays: tidying is confined to
        // the cache's own pictures.
        Assert.True(File.Exists(other));
    }

    /// <summary>
    /// Ways a stored picture can fail to match what is asked for; None is the control case that
    /// must read back.
    /// </summary>
    public enum Spoil { None, CutShort, FlippedPixel, OtherSize, Empty, Folder }

    [Theory]
    [InlineData(Spoil.None)]
    [InlineData(Spoil.CutShort)]
    [InlineData(Spoil.FlippedPixel)]
    [InlineData(Spoil.OtherSize)]
    [InlineData(Spoil.Empty)]
    [InlineData(Spoil.Folder)]
    public void A_stored_picture_reads_back_as_drawn_unless_its_file_is_spoilt(Spoil spoil)
    {
        var cache = new PictureCache(_folder);
        var drawn = new DrawingRasterizer(Faces).Rasterize(Art(), 2f);
        // A null typeface still yields a key here because the art has no text.
        ulong key = PictureCache.Key(Art(), 2f, false, null, out _)!.Value;
        cache.Store(key, drawn);
        var path = cache.PathOf(key);
        var bytes = File.ReadAllBytes(path);
        int width = drawn.width, height = drawn.height;
        switch (spoil)
        {
            // Dropping the last 9 bytes leaves a file with a believable start, so the loss has to
            // be noticed from its length or content.
            case Spoil.CutShort: File.WriteAllBytes(path, bytes[..^9]); break;
            // One flipped bit in the middle keeps the length the same, so only a check of the
            // content can reveal it.
            case Spoil.FlippedPixel: bytes[bytes.Length / 2] ^= 0x04; File.WriteAllBytes(path, bytes); break;
            // The file is left whole and the request is one pixel wider instead, as if the key
            // matched a picture of another size.
            case Spoil.OtherSize: width++; break;
            case Spoil.Empty: File.WriteAllBytes(path, []); break;
            // A folder under the picture's name makes the path exist but not open as a file;
            // TryLoad must return null and not throw.
            case Spoil.Folder: File.Delete(path); Directory.CreateDirectory(path); break;
        }

        var kept = cache.TryLoad(key, width, height);

        if (spoil != Spoil.None)
        {
            Assert.Null(kept);
            return;
        }
        Assert.NotNull(kept);
        // Compared before Release, while the loaded picture still owns its pixels. The match is
        // exact, so storing loses nothing.
        Assert.True(drawn.pixels.SequenceEqual(kept!.pixels));
        kept.Release();
    }
}
