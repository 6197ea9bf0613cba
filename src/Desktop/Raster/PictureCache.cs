using System.Buffers.Binary;

namespace NumberIsles.Desktop.Raster;

/// <summary>
/// Pictures a launch rasterised for its first frames, kept in the data folder so the next launch reads them back
/// instead of drawing them again (and needs no font for them). A file is named by the key of what it shows: every
/// shape, paint and size of the drawing, the scale, how it lies in the atlas, the rasteriser's build, and for a
/// drawing with text the typeface. A file that is cut short, damaged, of another key or not a regular file is
/// ignored and written anew. Safe to use from workers.
/// </summary>
public sealed class PictureCache(string folder)
{
    private const uint Magic = 0x31504E4E; // "NNP1"
    private const int HeaderBytes = 4 + 8 + 4 + 4;
    private const int MaxSide = 8192;

    /// <summary>A stored picture no launch read or wrote for this long is deleted (a new build's keys leave the old ones unread).</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    private readonly System.Collections.Concurrent.ConcurrentDictionary<ulong, bool> _used = new();

    private static readonly ulong Build = ContentHash.Text(ContentHash.Start, typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToString()
        + typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version);

    public string folder { get; } = folder;

    /// <summary>
    /// The key of <paramref name="drawing"/> rasterised at <paramref name="scale"/>; null when it has text and the
    /// typeface is not known (<paramref name="typeface"/> null). <paramref name="text"/> says whether it has text.
    /// </summary>
    public static ulong? Key(Drawing drawing, float scale, bool turned, ulong? typeface, out bool text)
    {
        text = false;
        ulong h = ContentHash.Mix(Build, HashDrawing(ContentHash.Start, drawing, ref text));
        h = ContentHash.Mix(ContentHash.Mix(h, BitConverter.SingleToUInt32Bits(scale)), turned ? 1UL : 0UL);
        if (!text) return h;
        return typeface is ulong face ? ContentHash.Mix(h, face) : null;
    }

    /// <summary>The file a key is kept in.</summary>
    public string PathOf(ulong key) => Path.Combine(folder, key.ToString("x16") + ".px");

    /// <summary>The stored picture of this key, in native memory; null when absent, stale or damaged.</summary>
    public RasterImage? TryLoad(ulong key, int width, int height)
    {
        var path = PathOf(key);
        RasterImage? image = null;
        try
        {
            using var file = DataFile.OpenRead(path, FileOptions.SequentialScan);
            long bytes = (long)width * height * 4;
            if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || file.Length != HeaderBytes + bytes + 8) return null;
            Span<byte> head = stackalloc byte[HeaderBytes];
            if (file.ReadAtLeast(head, HeaderBytes, false) != HeaderBytes) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || BinaryPrimitives.ReadUInt64LittleEndian(head[4..]) != key
                || BinaryPrimitives.ReadInt32LittleEndian(head[12..]) != width || BinaryPrimitives.ReadInt32LittleEndian(head[16..]) != height) return null;
            image = RasterImage.Native(width, height);
            var pixels = image.pixels;
            Span<byte> tail = stackalloc byte[8];
            if (file.ReadAtLeast(pixels, pixels.Length, false) != pixels.Length || file.ReadAtLeast(tail, 8, false) != 8
                || BinaryPrimitives.ReadUInt64LittleEndian(tail) != ContentHash.Bytes(ContentHash.Bytes(ContentHash.Start, head), pixels))
            {
                image.Release();
                return null;
            }
            _used[key] = true;
            return image;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            image?.Release();
            Debug.LogWarning($"The stored picture '{path}' could not be read ({LogText.Message(e)}); it is drawn again.");
            return null;
        }
    }

    /// <summary>
    /// Stores a picture under its key: written beside and renamed over, so a reader sees all or nothing (it is not
    /// flushed to the disk: a copy lost to a crash is only drawn again). A failure is logged and costs the next run the drawing.
    /// </summary>
    public void Store(ulong key, RasterImage image)
    {
        var path = PathOf(key);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            if (DataFile.Oddity(path) is string odd) throw new DataFile.NotRegularException(path, odd);
            Directory.CreateDirectory(folder);
            Span<byte> head = stackalloc byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(head, Magic);
            BinaryPrimitives.WriteUInt64LittleEndian(head[4..], key);
            BinaryPrimitives.WriteInt32LittleEndian(head[12..], image.width);
            BinaryPrimitives.WriteInt32LittleEndian(head[16..], image.height);
            var pixels = image.pixels;
            Span<byte> tail = stackalloc byte[8];
            BinaryPrimitives.WriteUInt64LittleEndian(tail, ContentHash.Bytes(ContentHash.Bytes(ContentHash.Start, head), pixels));
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(head);
                file.Write(pixels);
                file.Write(tail);
            }
            File.Move(temp, path, overwrite: true);
            _used[key] = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The picture could not be stored in '{path}': {LogText.Message(e)}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
        }
    }

    /// <summary>
    /// Marks the pictures this run read as used at <paramref name="now"/> and deletes those no run used within
    /// <see cref="KeptFor"/>, with any copy a stopped run left half-written. Failures only leave a file for next time.
    /// </summary>
    public void Tidy(DateTime now)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var key in _used.Keys)
                try { File.SetLastWriteTimeUtc(PathOf(key), now); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                string name = Path.GetFileName(file);
                bool ours = name.EndsWith(".px", StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal);
                if (!ours || DataFile.Oddity(file) != null) continue;
                try
                {
                    if (now - File.GetLastWriteTimeUtc(file) > KeptFor) File.Delete(file);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The stored pictures in '{folder}' could not be tidied: {LogText.Message(e)}");
        }
    }

    // Every value the rasteriser reads, in order, with the kind of each shape.
    private static ulong HashDrawing(ulong h, Drawing d, ref bool text)
    {
        h = ContentHash.Mix(ContentHash.Float(ContentHash.Float(h, d.width), d.height), (ulong)d.shapes.Count);
        foreach (var shape in d.shapes)
        {
            switch (shape)
            {
                case GroupShape g:
                    h = ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Mix(h, 1), g.dx), g.dy), g.scale), g.rotation);
                    h = HashDrawing(h, g.drawing, ref text);
                    break;
                case RectShape r:
                    h = ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Mix(h, 2), r.x), r.y), r.w), r.h), r.cornerRadius);
                    break;
                case EllipseShape e:
                    h = ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Mix(h, 3), e.cx), e.cy), e.rx), e.ry);
                    break;
                case PathShape p:
                    h = ContentHash.Mix(ContentHash.Mix(h, 4), (ulong)p.path.segments.Count);
                    foreach (var s in p.path.segments)
                        h = ContentHash.Vector(ContentHash.Vector(ContentHash.Vector(ContentHash.Mix(h, (ulong)s.verb), s.p1), s.p2), s.p3);
                    break;
                case TextShape t:
                    text = true;
                    h = ContentHash.Float(ContentHash.Float(ContentHash.Float(ContentHash.Text(ContentHash.Mix(h, 5), t.text), t.x), t.y), t.size);
                    h = ContentHash.Mix(h, (t.centered ? 1UL : 0UL) | (t.bold ? 2UL : 0UL));
                    break;
                default:
                    // A kind the rasteriser does not draw still tells drawings apart.
                    h = ContentHash.Text(ContentHash.Mix(h, 6), shape.GetType().FullName ?? "");
                    break;
            }
            h = HashPaint(h, shape.paint);
        }
        return h;
    }

    private static ulong HashPaint(ulong h, Paint p)
    {
        h = ContentHash.Color(h, p.fill);
        h = ContentHash.Color(h, p.stroke);
        h = ContentHash.Float(ContentHash.Float(ContentHash.Float(h, p.strokeWidth), p.opacity), p.blur);
        if (p.gradient is not Gradient g) return ContentHash.Mix(h, 0);
        h = ContentHash.Mix(h, 1 + (ulong)g.kind);
        h = ContentHash.Color(ContentHash.Color(h, g.from), g.to);
        return ContentHash.Float(ContentHash.Vector(ContentHash.Vector(h, g.start), g.end), g.radius);
    }
}
