using NumberIsles.Desktop.Raster;

namespace NumberIsles.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>Pages the atlas may grow to before it is rebuilt from what is on screen.</summary>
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
    }

    private readonly List<SpriteEntry> _entries = new(256);
    private readonly List<SpriteEntry> _pending = new(64);

    /// <summary>True when the last frame drawn showed every picture it asked for.</summary>
    public bool lastFrameComplete => _pending.Count == 0;

    /// <summary>True when this frame met pictures that are not rasterised yet; call <see cref="ResolvePending"/> and draw again.</summary>
    public bool hasPending => _pending.Count > 0;

    /// <summary>Rasterises every picture the frame asked for, in parallel, and packs them into the atlas.</summary>
    public void ResolvePending()
    {
        if (_pending.Count == 0) return;
        if (_atlas.pageCount >= MaxPages) Rebuild();
        var jobs = _pending.ToArray();
        _pending.Clear();
        var images = new RasterImage?[jobs.Length];
        Parallel.For(0, jobs.Length, i => images[i] = Rasterize(jobs[i]));
        for (int i = 0; i < jobs.Length; i++)
        {
            var e = jobs[i];
            e.queued = false;
            var img = images[i];
            if (img == null || !_atlas.TryAdd(img, out var slot)) continue;
            float inv = 1f / _atlas.pageSize;
            e.page = slot.page;
            e.u0 = slot.x * inv;
            e.v0 = slot.y * inv;
            e.uw = slot.width * inv;
            e.vh = slot.height * inv;
            e.rasterScale = e.sprite.drawing == null ? float.PositiveInfinity : e.wantedScale;
            e.ready = true;
            _stats.rasterised++;
        }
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

    private RasterImage? Rasterize(SpriteEntry e)
    {
        try
        {
            var s = e.sprite;
            if (s.drawing != null) return _rasterizer.Rasterize(s.drawing, e.wantedScale);
            if (s.pixels != null && s.pixels.width <= _atlas.maxSide && s.pixels.height <= _atlas.maxSide) return RasterImage.FromPixels(s.pixels);
            Debug.LogError($"Sprite '{s.name}' is too large for a texture page and is not drawn.");
        }
        catch (Exception ex)
        {
            Debug.LogError($"Sprite '{e.sprite.name}' could not be rasterised: {ex.Message}");
        }
        return null;
    }

    // Upgrades leave old copies behind; when the pages fill up, start again with what is in use.
    private void Rebuild()
    {
        _atlas.Clear();
        _glyphSets.Clear();
        AddWhite();
        foreach (var e in _entries)
        {
            if (!e.ready) continue;
            e.ready = false;
            if (!e.queued)
            {
                e.wantedScale = e.sprite.drawing == null ? 1f : e.rasterScale;
                e.queued = true;
                _pending.Add(e);
            }
        }
    }
}
