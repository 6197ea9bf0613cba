using System.Collections.Concurrent;
using NumberIsles.Desktop.Hosting;
using NumberIsles.Desktop.Raster;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace NumberIsles.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>Square pages' worth of texels the atlas may grow to before it is rebuilt from what is on screen.</summary>
    public const int MaxPages = 6;

    private sealed class SpriteEntry(Sprite sprite)
    {
        public readonly Sprite sprite = sprite;
        public bool ready;
        public bool queued;
        public float rasterScale;
        public float wantedScale;
        public int page;
        public float u0, v0, uw, vh;
        /// <summary>Kept a quarter turn clockwise in the atlas (see <see cref="Turns"/>).</summary>
        public bool turned;
        /// <summary>The frame it was last drawn in (-1: only foreseen so far).</summary>
        public int lastDrawn = -1;
        /// <summary>Read from the stored pictures with text drawn in the typeface the last run named.</summary>
        public bool storedText;
    }

    // Pictures not drawn for this many frames are left out when the atlas is rebuilt.
    private const int KeepFrames = 600;
    private int _frame;

    /// <summary>Times the atlas was rebuilt; a frame after a rebuild misses pictures until they are rasterised again.</summary>
    public int rebuilds { get; private set; }

    /// <summary>Sets up the spaces for <see cref="Foresee"/> calls, without drawing.</summary>
    internal void ForeseeFrame(CameraView camera)
    {
        _camera = camera;
        BeginSpace(RenderSpace.World);
    }

    /// <summary>Asks for a picture as a draw with this transform and tint would, without drawing it.</summary>
    internal void Foresee(Sprite sprite, in Matrix3x2 transform, Color tint)
    {
        var e = Entry(sprite);
        Want(e, transform);
        if (!e.ready && tint.a > 0f) foreseenMissing++;
    }

    /// <summary>Quads and labels foreseen since the look-ahead began that a frame drawn now would leave out.</summary>
    internal int foreseenMissing { get; private set; }

    private LookAheadRenderer? _lookAhead;

    public int Foresee(Action<IRenderer> draws)
    {
        foreseenMissing = 0;
        draws(_lookAhead ??= new LookAheadRenderer(this));
        Dispatch();
        return foreseenMissing;
    }

    public void PackWithoutDrawing()
    {
        ReadyGpu();
        _stats = default;
        PackRasterised(uploadBudgetTicks);
        PackFinishedGlyphs();
        lastStats = _stats;
    }

    public bool settled => lastFrameComplete && rasterising == 0 && _rasterised.IsEmpty && !GlyphsUnderWay();

    private readonly List<SpriteEntry> _entries = new(256);
    private readonly List<SpriteEntry> _pending = new(64);
    // Pictures rasterised on workers, waiting to be packed into the atlas on the frame loop.
    private readonly ConcurrentQueue<(SpriteEntry entry, RasterImage? image, float scale, bool turned, bool storedText)> _rasterised = new();

    /// <summary>Where the pictures rasterised now are kept for the next launch, and read from (none: each is drawn).</summary>
    public PictureCache? pictureCache { get; set; }
    private int _inFlight;
    private int _missing;

    /// <summary>Quads of the last frame left out because their picture had never been rasterised.</summary>
    public int lastFrameMissing { get; private set; }

    /// <summary>True when the last frame drawn showed every picture it asked for, each sharp enough.</summary>
    public bool lastFrameComplete => lastFrameMissing == 0 && _pending.Count == 0;

    /// <summary>Pictures being rasterised on workers right now.</summary>
    public int rasterising => Volatile.Read(ref _inFlight);

    /// <summary>
    /// Sends the pictures this frame asked for to workers and returns at once; they are packed into
    /// the atlas at the start of a later frame. Until then a picture seen before draws at its old
    /// sharpness and a new one is left out (see <see cref="lastFrameMissing"/>).
    /// </summary>
    public void Dispatch()
    {
        if (_pending.Count == 0) return;
        if (_atlas.area >= MaxPages * (long)_atlas.pageSize * _atlas.pageSize) Rebuild();
        var jobs = _pending.ToArray();
        _pending.Clear();
        // The scale is taken now: a later frame may want the picture sharper still, and asks again once this one is in.
        var scales = new float[jobs.Length];
        for (int i = 0; i < jobs.Length; i++) scales[i] = jobs[i].wantedScale;
        Interlocked.Add(ref _inFlight, jobs.Length);
        StartRasterising(jobs, scales);
    }

    // Apart from Dispatch so that the closure is only made when there is work: a frame with none allocates nothing.
    private void StartRasterising(SpriteEntry[] jobs, float[] scales)
    {
        var store = pictureCache;
        Task.Run(() => Parallel.For(0, jobs.Length, i =>
        {
            bool turned = Turns(jobs[i], scales[i]);
            var image = Rasterize(jobs[i], scales[i], turned, store, out bool storedText);
            _rasterised.Enqueue((jobs[i], image, scales[i], turned, storedText));
            Interlocked.Decrement(ref _inFlight);
        }));
    }

    /// <summary>Waits for every picture and glyph asked for so far and packs them all (a screenshot must not miss any).</summary>
    public void Finish()
    {
        Dispatch();
        var spin = new SpinWait();
        while (Volatile.Read(ref _inFlight) > 0) spin.SpinOnce();
        PackRasterised(long.MaxValue);
        FinishGlyphs();
    }

    // Uploads of at least this many texels teach the cost per texel; smaller ones cost mostly the driver's fixed overhead.
    private const int LearnFromTexels = 256 * 256;
    // What an upload costs per texel on this machine, learnt as pictures are packed (a software GL copies every texel).
    private double _ticksPerTexel = Stopwatch.Frequency * 2e-9;

    // Packs finished pictures while the time budget lasts, so a frame meeting many never stalls on uploads: a
    // picture whose upload would overrun it waits for the next frame, unless it is the frame's first.
    private void PackRasterised(long budgetTicks)
    {
        long start = Stopwatch.GetTimestamp();
        bool packedOne = false;
        while (_rasterised.TryPeek(out var next))
        {
            long now = Stopwatch.GetTimestamp();
            long texels = next.image == null ? 0 : (long)next.image.width * next.image.height;
            if (packedOne && now - start + (long)(texels * _ticksPerTexel) > budgetTicks) break;
            _rasterised.TryDequeue(out var done);
            Place(done.entry, done.image, done.scale, done.turned);
            done.entry.storedText = done.storedText && done.image != null;
            packedOne = true;
            if (texels >= LearnFromTexels) _ticksPerTexel = (Stopwatch.GetTimestamp() - now) / (double)texels;
        }
    }

    // Shown frames in a row that packed nothing, with nothing on its way, before a spare page is opened in one.
    private const int CalmFrames = 30;
    private int _calmFrames;
    private bool _packedSinceTrim;

    /// <summary>
    /// Call after a frame was shown. Once frames have packed nothing, with nothing on its way, for a while, the
    /// atlas's next page is opened in one of them rather than on the busy frame (a scene change, say) that first needs it.
    /// </summary>
    public void UseQuietFrame()
    {
        bool quiet = lastStats.rasterised == 0 && settled;
        _calmFrames = quiet ? _calmFrames + 1 : 0;
        if (lastStats.rasterised > 0) _packedSinceTrim = true;
        if (_calmFrames < CalmFrames) return;
        _atlas.OpenSpare();
        // The rasterisers' scratch memory is freed by now but still held by the C allocator.
        if (_packedSinceTrim) NativeHeap.Trim();
        _packedSinceTrim = false;
    }

    /// <summary>Opens the atlas's next page now, on a held frame that had nothing else to do (see <see cref="UseQuietFrame"/>).</summary>
    public void UseIdleFrame()
    {
        if (lastStats.rasterised == 0) _atlas.OpenSpare();
    }

    private void Place(SpriteEntry e, RasterImage? img, float scale, bool turned)
    {
        e.queued = false;
        if (img == null) return;
        bool packed = _atlas.TryAdd(img, out var slot);
        img.Release();
        if (!packed) return;
        float du = _atlas.uPerTexel, dv = _atlas.VPerTexel(slot.page);
        e.page = slot.page;
        e.u0 = slot.x * du;
        e.v0 = slot.y * dv;
        e.uw = slot.width * du;
        e.vh = slot.height * dv;
        e.turned = turned;
        e.rasterScale = e.sprite.drawing == null ? float.PositiveInfinity : scale;
        e.ready = true;
        _stats.rasterised++;
    }

    private SpriteEntry Entry(Sprite sprite)
    {
        int h = sprite.hostHandle;
        if (h >= 0 && h < _entries.Count && ReferenceEquals(_entries[h].sprite, sprite)) return _entries[h];
        var e = new SpriteEntry(sprite);
        sprite.hostHandle = _entries.Count;
        _entries.Add(e);
        return e;
    }

    // Pixels per drawing unit this quad is seen at; the picture is (re)rasterised when it is not sharp enough.
    private void Want(SpriteEntry e, in Matrix3x2 transform)
    {
        var units = e.sprite.pixelSize;
        float natural = _space == RenderSpace.World ? _pixelsPerUnit / e.sprite.pixelsPerUnit : _pixelsPerUnit;
        float sx = MathF.Sqrt(transform.M11 * transform.M11 + transform.M12 * transform.M12) / units.X;
        float sy = MathF.Sqrt(transform.M21 * transform.M21 + transform.M22 * transform.M22) / units.Y;
        float seen = MathF.Max(sx, sy) * _pixelsPerUnit;
        float wanted = MathF.Max(natural, seen);
        if (e.ready && wanted <= e.rasterScale * 1.02f) return;
        if (e.queued) { e.wantedScale = MathF.Max(e.wantedScale, Bucket(wanted, units)); return; }
        if (e.ready && e.sprite.drawing == null) return;
        e.wantedScale = Bucket(wanted, units);
        if (e.ready && e.wantedScale <= e.rasterScale) return;
        e.queued = true;
        _pending.Add(e);
    }

    // Scales come in steps of √2 so small zooms and window drags do not rasterise again.
    private float Bucket(float scale, Vector2 units)
    {
        float step = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(scale, 1f / 64f)) * 2f - 0.05f) / 2f);
        float fit = (_atlas.maxSide - 2) / MathF.Max(units.X, units.Y);
        return MathF.Min(step, MathF.Max(fit, 1f / 64f));
    }

    // A drawing too tall for a usual page but narrow enough for one is kept turned on its side, rather than
    // opening a square page: four times the texels, which a software GL clears on the frame that opens it.
    private bool Turns(SpriteEntry e, float scale)
    {
        if (e.sprite.drawing is not Drawing d) return false;
        var (w, h) = DrawingRasterizer.SizeAt(d, scale);
        return h > _atlas.usualMaxHeight && w <= _atlas.usualMaxHeight;
    }

    private RasterImage? Rasterize(SpriteEntry e, float scale, bool turned, PictureCache? store, out bool storedText)
    {
        storedText = false;
        try
        {
            var s = e.sprite;
            if (s.drawing != null) return store != null ? Rasterize(s.drawing, scale, turned, store, out storedText) : _rasterizer.Rasterize(s.drawing, scale, native: true, turned);
            if (s.pixels != null && s.pixels.width <= _atlas.maxSide && s.pixels.height <= _atlas.maxSide) return RasterImage.FromPixels(s.pixels);
            Debug.LogError($"Sprite '{s.name}' is too large for a texture page and is not drawn.");
        }
        catch (Exception ex)
        {
            Debug.LogError($"Sprite '{e.sprite.name}' could not be rasterised: {LogText.Message(ex)}");
        }
        return null;
    }

    // A stored copy when there is one; else drawn, and stored for the next launch.
    private RasterImage Rasterize(Drawing d, float scale, bool turned, PictureCache store, out bool storedText)
    {
        storedText = false;
        var key = PictureCache.Key(d, scale, turned, glyphCache?.knownTypeface, out bool text);
        var (w, h) = DrawingRasterizer.SizeAt(d, scale);
        if (key is ulong k && store.TryLoad(k, turned ? h : w, turned ? w : h) is RasterImage kept)
        {
            storedText = text;
            return kept;
        }
        var image = _rasterizer.Rasterize(d, scale, native: true, turned);
        // Drawn text names the typeface it was drawn in, now found.
        if (text) key = PictureCache.Key(d, scale, turned, Fonts.GlyphCache.TypefaceKey(_typefaces.Get().bold), out _);
        if (key is ulong stored) store.Store(stored, image);
        return image;
    }

    // The typeface found is not the one the last run named: the stored pictures with text in it are drawn again.
    private void RedrawStoredText()
    {
        foreach (var e in _entries)
        {
            if (!e.storedText) continue;
            e.storedText = false;
            if (!e.ready || e.queued) continue;
            e.ready = false;
            e.wantedScale = e.rasterScale;
            e.queued = true;
            _pending.Add(e);
        }
    }

    // Upgrades leave old copies behind; when the pages fill up, start again with what is in use.
    private void Rebuild()
    {
        _atlas.Clear();
        ForgetGlyphSets();
        AddWhite();
        rebuilds++;
        foreach (var e in _entries)
        {
            if (!e.ready) continue;
            e.ready = false;
            if (!e.queued && e.lastDrawn >= 0 && _frame - e.lastDrawn <= KeepFrames)
            {
                e.wantedScale = e.sprite.drawing == null ? 1f : e.rasterScale;
                e.queued = true;
                _pending.Add(e);
            }
        }
    }
}
