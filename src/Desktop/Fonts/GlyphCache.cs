using System.Buffers;
using System.Buffers.Binary;
using NumberIsles.Desktop.Raster;
using SkiaSharp;

namespace NumberIsles.Desktop.Fonts;

/// <summary>
/// Glyph sets rasterised on an earlier run, kept in the data folder (one file a pixel size), so a later launch reads
/// them back instead of drawing a hundred glyphs and their edge distances again. Each file is stamped with a key
/// covering the glyph code (this assembly's build), the typeface and the size; a file with another key, or cut short,
/// damaged or not a regular file, is ignored and written anew. Safe to use from workers.
/// </summary>
public sealed class GlyphCache
{
    private const uint Magic = 0x31474C4E; // "NLG1"
    private const int HeaderBytes = 4 + 8 + 4 + 4 + 4 + 4;
    private const int GlyphHeaderBytes = 2 + 4 + 4 + 4 + 2 + 2;
    private const int MaxGlyphs = 1024;
    private const int MaxSide = 2048;
    // Only red (coverage) and green (edge distance) carry anything; blue and alpha are the same in every texel.
    private const int BytesPerTexel = 2;

    /// <summary>The file that names the typeface the stored sets were drawn with.</summary>
    public const string TypefaceFile = "typeface.key";

    private readonly string _folder;
    private readonly object _gate = new();
    private ulong _typefaceKey;
    private bool _known;
    private int _changed;

    /// <summary>A cache for sets of this typeface.</summary>
    public GlyphCache(string folder, SKTypeface typeface)
    {
        _folder = folder;
        Confirm(typeface);
    }

    private GlyphCache(string folder, ulong? storedKey)
    {
        _folder = folder;
        _typefaceKey = storedKey ?? 0;
        _known = storedKey != null;
    }

    /// <summary>
    /// A cache for the typefaces <paramref name="fonts"/> finds. Until they are found the sets are read as drawn with
    /// the typeface the last run named, so a launch needs no font for its first frame; once found, a different one
    /// makes <see cref="TakeChange"/> true and the sets are drawn again.
    /// </summary>
    public static GlyphCache Open(string folder, TypefaceSource fonts)
    {
        var cache = fonts.loaded ? new GlyphCache(folder, fonts.Get().bold) : new GlyphCache(folder, StoredTypeface(folder));
        // A typeface without letters is never named: labels then use the window library's own font.
        _ = fonts.found.ContinueWith(t => { if (t.Result.hasGlyphs) cache.Confirm(t.Result.bold); }, TaskContinuationOptions.OnlyOnRanToCompletion);
        return cache;
    }

    /// <summary>Whether the typeface of the sets is known yet (found this run, or named by the last one).</summary>
    public bool typefaceKnown
    {
        get { lock (_gate) return _known; }
    }

    /// <summary>The key of the typeface of the sets (<see cref="TypefaceKey"/>), null while it is not known.</summary>
    public ulong? knownTypeface
    {
        get { lock (_gate) return _known ? _typefaceKey : null; }
    }

    /// <summary>True once after the typeface found turned out not to be the one the last run named.</summary>
    public bool TakeChange() => Interlocked.Exchange(ref _changed, 0) == 1;

    /// <summary>The typeface found this run: stored sets must have been drawn with it; the next run is told which it is.</summary>
    public void Confirm(SKTypeface typeface) => Confirm(typeface, writeLater: false);

    private void Confirm(SKTypeface typeface, bool writeLater)
    {
        ulong key = TypefaceKey(typeface);
        lock (_gate)
        {
            if (_known && key != _typefaceKey) Interlocked.Exchange(ref _changed, 1);
            _typefaceKey = key;
            _known = true;
        }
        if (StoredTypeface(_folder) == key) return;
        if (writeLater) _ = Task.Run(() => StoreTypeface(key));
        else StoreTypeface(key);
    }

    /// <summary>Whether an earlier run named the typeface its stored sets were drawn with.</summary>
    public static bool TypefaceNamed(string folder) => StoredTypeface(folder) != null;

    /// <summary>The file a size is kept in.</summary>
    public string PathOf(int pixelSize) => Path.Combine(_folder, $"{pixelSize}px.bin");

    /// <summary>The stored set for this size, or the set made now (and stored for the next run).</summary>
    public GlyphRaster Get(SKTypeface typeface, int pixelSize) => Get(() => typeface, pixelSize);

    /// <summary>
    /// The same, asking for the typeface only when there is no stored set to read. With <paramref name="writeLater"/>
    /// a set made now is written on another worker, so the caller does not wait for the disk.
    /// </summary>
    public GlyphRaster Get(Func<SKTypeface> typeface, int pixelSize, bool writeLater = false)
    {
        if (!typefaceKnown) Confirm(typeface(), writeLater);
        if (TryLoad(pixelSize) is GlyphRaster kept) return kept;
        var face = typeface();
        var made = GlyphRaster.Make(face, pixelSize);
        if (!writeLater) Store(made);
        else if (Encode(made) is byte[] bytes) _ = Task.Run(() => Write(PathOf(made.pixelSize), bytes));
        return made;
    }

    /// <summary>The set stored for this size under this cache's key; null when absent, stale or damaged.</summary>
    public GlyphRaster? TryLoad(int pixelSize)
    {
        var path = PathOf(pixelSize);
        var glyphs = new List<GlyphRaster.Glyph>();
        try
        {
            using var file = DataFile.OpenRead(path, FileOptions.SequentialScan);
            long length = file.Length;
            Span<byte> head = stackalloc byte[HeaderBytes];
            if (length < HeaderBytes + 8 || file.ReadAtLeast(head, HeaderBytes, false) != HeaderBytes) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic) return null;
            if (BinaryPrimitives.ReadUInt64LittleEndian(head[4..]) != Key(pixelSize)) return null;
            int size = BinaryPrimitives.ReadInt32LittleEndian(head[12..]);
            int spread = BinaryPrimitives.ReadInt32LittleEndian(head[16..]);
            float capHeight = BinaryPrimitives.ReadSingleLittleEndian(head[20..]);
            int count = BinaryPrimitives.ReadInt32LittleEndian(head[24..]);
            if (size != pixelSize || spread <= 0 || spread > pixelSize || !float.IsFinite(capHeight) || count <= 0 || count > MaxGlyphs) return null;
            ulong sum = ContentHash.Bytes(ContentHash.Start, head);
            long read = HeaderBytes;
            Span<byte> gh = stackalloc byte[GlyphHeaderBytes];
            for (int g = 0; g < count; g++)
            {
                if (file.ReadAtLeast(gh, GlyphHeaderBytes, false) != GlyphHeaderBytes) return Drop(glyphs);
                sum = ContentHash.Bytes(sum, gh);
                read += GlyphHeaderBytes;
                char c = (char)BinaryPrimitives.ReadUInt16LittleEndian(gh);
                float advance = BinaryPrimitives.ReadSingleLittleEndian(gh[2..]);
                float left = BinaryPrimitives.ReadSingleLittleEndian(gh[6..]);
                float top = BinaryPrimitives.ReadSingleLittleEndian(gh[10..]);
                int w = BinaryPrimitives.ReadUInt16LittleEndian(gh[14..]);
                int h = BinaryPrimitives.ReadUInt16LittleEndian(gh[16..]);
                if (!float.IsFinite(advance) || !float.IsFinite(left) || !float.IsFinite(top) || w > MaxSide || h > MaxSide || (w == 0) != (h == 0))
                    return Drop(glyphs);
                int bytes = w * h * BytesPerTexel;
                if (read + bytes + 8 > length) return Drop(glyphs);
                RasterImage? image = null;
                if (bytes > 0)
                {
                    var buffer = ArrayPool<byte>.Shared.Rent(bytes);
                    try
                    {
                        if (file.ReadAtLeast(buffer.AsSpan(0, bytes), bytes, false) != bytes) return Drop(glyphs);
                        sum = ContentHash.Bytes(sum, buffer.AsSpan(0, bytes));
                        image = Expand(buffer.AsSpan(0, bytes), w, h);
                    }
                    finally { ArrayPool<byte>.Shared.Return(buffer); }
                    read += bytes;
                }
                glyphs.Add(new GlyphRaster.Glyph(c, advance, left, top, image));
            }
            Span<byte> tail = stackalloc byte[8];
            if (read + 8 != length || file.ReadAtLeast(tail, 8, false) != 8 || BinaryPrimitives.ReadUInt64LittleEndian(tail) != sum)
                return Drop(glyphs);
            return GlyphRaster.Of(pixelSize, spread, capHeight, glyphs);
        }
        catch (FileNotFoundException) { return Drop(glyphs); }
        catch (DirectoryNotFoundException) { return Drop(glyphs); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The stored glyphs '{path}' could not be read ({LogText.Message(e)}); they are drawn again.");
            return Drop(glyphs);
        }
    }

    /// <summary>Stores a set, replacing any earlier file atomically; a failure is logged and only costs the next run the drawing.</summary>
    public void Store(GlyphRaster raster)
    {
        if (Encode(raster) is byte[] bytes) Write(PathOf(raster.pixelSize), bytes);
    }

    // The file's bytes; null (logged) when what stands at its place is not a regular file.
    private byte[]? Encode(GlyphRaster raster)
    {
        var path = PathOf(raster.pixelSize);
        if (DataFile.Oddity(path) is string odd)
        {
            Debug.LogWarning($"The glyphs could not be stored in '{path}': it is {odd}, not a regular file");
            return null;
        }
        long total = HeaderBytes + 8;
        foreach (var g in raster.glyphs) total += GlyphHeaderBytes + (g.image == null ? 0 : (long)g.image.width * g.image.height * BytesPerTexel);
        var bytes = new byte[total];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteUInt64LittleEndian(span[4..], Key(raster.pixelSize));
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], raster.pixelSize);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], raster.spread);
        BinaryPrimitives.WriteSingleLittleEndian(span[20..], raster.capHeight);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], raster.glyphs.Count);
        // Summed in the pieces the reader reads them in.
        ulong sum = ContentHash.Bytes(ContentHash.Start, span[..HeaderBytes]);
        int at = HeaderBytes;
        foreach (var g in raster.glyphs)
        {
            var gh = span[at..];
            int w = g.image?.width ?? 0, h = g.image?.height ?? 0;
            BinaryPrimitives.WriteUInt16LittleEndian(gh, g.c);
            BinaryPrimitives.WriteSingleLittleEndian(gh[2..], g.advance);
            BinaryPrimitives.WriteSingleLittleEndian(gh[6..], g.left);
            BinaryPrimitives.WriteSingleLittleEndian(gh[10..], g.top);
            BinaryPrimitives.WriteUInt16LittleEndian(gh[14..], (ushort)w);
            BinaryPrimitives.WriteUInt16LittleEndian(gh[16..], (ushort)h);
            sum = ContentHash.Bytes(sum, gh[..GlyphHeaderBytes]);
            at += GlyphHeaderBytes;
            if (g.image == null) continue;
            var pixels = g.image.pixels;
            int start = at;
            for (int i = 0, n = w * h; i < n; i++)
            {
                span[at++] = pixels[4 * i];
                span[at++] = pixels[4 * i + 1];
            }
            sum = ContentHash.Bytes(sum, span[start..at]);
        }
        BinaryPrimitives.WriteUInt64LittleEndian(span[at..], sum);
        return bytes;
    }

    private static void Write(string path, byte[] bytes)
    {
        try { AtomicFile.WriteAllBytes(path, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The glyphs could not be stored in '{path}': {LogText.Message(e)}");
        }
    }

    // Red and green as stored; blue 0 and alpha opaque, as the glyph rasteriser leaves them.
    private static RasterImage Expand(ReadOnlySpan<byte> stored, int w, int h)
    {
        var image = RasterImage.Native(w, h);
        var pixels = image.pixels;
        for (int i = 0, n = w * h; i < n; i++)
        {
            pixels[4 * i] = stored[2 * i];
            pixels[4 * i + 1] = stored[2 * i + 1];
            pixels[4 * i + 2] = 0;
            pixels[4 * i + 3] = 255;
        }
        return image;
    }

    private static GlyphRaster? Drop(List<GlyphRaster.Glyph> glyphs)
    {
        foreach (var g in glyphs) g.image?.Release();
        return null;
    }

    // The typeface named by the last run: its key and a check of it, or null when there is none that reads soundly.
    private static ulong? StoredTypeface(string folder)
    {
        try
        {
            var bytes = DataFile.ReadAllBytes(Path.Combine(folder, TypefaceFile));
            if (bytes.Length != 16) return null;
            ulong key = BinaryPrimitives.ReadUInt64LittleEndian(bytes);
            return BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(8)) == ContentHash.Mix(Magic, key) ? key : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private void StoreTypeface(ulong key)
    {
        var path = Path.Combine(_folder, TypefaceFile);
        try
        {
            if (DataFile.Oddity(path) is string odd) throw new DataFile.NotRegularException(path, odd);
            var bytes = new byte[16];
            BinaryPrimitives.WriteUInt64LittleEndian(bytes, key);
            BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(8), ContentHash.Mix(Magic, key));
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The glyphs' typeface could not be noted in '{path}': {LogText.Message(e)}");
        }
    }

    private ulong Key(int pixelSize)
    {
        ulong typeface;
        lock (_gate) typeface = _typefaceKey;
        ulong h = ContentHash.Text(ContentHash.Start, typeof(GlyphCache).Assembly.ManifestModule.ModuleVersionId.ToString());
        h = ContentHash.Text(h, GlyphRaster.Extras);
        return ContentHash.Mix(ContentHash.Mix(h, typeface), (ulong)pixelSize);
    }

    /// <summary>What tells one typeface from another without reading the whole font: its names, style and size of file.</summary>
    public static ulong TypefaceKey(SKTypeface face)
    {
        long fileLength = 0;
        try
        {
            using var stream = face.OpenStream();
            fileLength = stream?.Length ?? 0;
        }
        catch (Exception) { /* a face with no stream is told apart by the rest */ }
        var style = face.FontStyle;
        return ContentHash.Text(ContentHash.Start,
            $"{face.FamilyName}|{style.Weight}|{style.Width}|{style.Slant}|{face.GlyphCount}|{face.UnitsPerEm}|{fileLength}");
    }
}
