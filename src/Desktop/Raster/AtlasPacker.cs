namespace NumberIsles.Desktop.Raster;

/// <summary>
/// Shelf packing onto square pages: pictures go onto rows ("shelves") of similar height, a new
/// shelf opens below the last, a new page when a page is full. Each picture keeps
/// <see cref="padding"/> free pixels on every side so filtering never reads a neighbour.
/// </summary>
public sealed class AtlasPacker
{
    private sealed class Shelf
    {
        public int y, height, x;
    }

    private readonly List<List<Shelf>> _pages = new();
    private readonly List<int> _pageBottoms = new();

    public AtlasPacker(int pageSize = 2048, int padding = 2)
    {
        if (pageSize < 16) throw new ArgumentOutOfRangeException(nameof(pageSize));
        this.pageSize = pageSize;
        this.padding = padding;
    }

    public int pageSize { get; }
    public int padding { get; }
    public int pageCount => _pages.Count;

    /// <summary>The largest picture side that fits a page.</summary>
    public int maxSide => pageSize - 2 * padding;

    /// <summary>Finds room for a picture; false when it is larger than a page.</summary>
    public bool TryPack(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width > maxSide || height > maxSide) return false;
        int w = width + 2 * padding, h = height + 2 * padding;
        for (int p = 0; p < _pages.Count; p++)
            if (TryPage(p, w, h, out slot)) return true;
        _pages.Add(new List<Shelf>());
        _pageBottoms.Add(0);
        return TryPage(_pages.Count - 1, w, h, out slot);
    }

    /// <summary>Forgets every placement (pages are rebuilt from scratch).</summary>
    public void Clear()
    {
        _pages.Clear();
        _pageBottoms.Clear();
    }

    private bool TryPage(int page, int w, int h, out AtlasSlot slot)
    {
        var shelves = _pages[page];
        // The lowest shelf that takes it without wasting more than a third of its height.
        Shelf? best = null;
        foreach (var s in shelves)
        {
            if (s.height < h || s.x + w > pageSize || h < s.height * 2 / 3) continue;
            if (best == null || s.height < best.height) best = s;
        }
        if (best == null && _pageBottoms[page] + h <= pageSize)
        {
            best = new Shelf { y = _pageBottoms[page], height = h };
            shelves.Add(best);
            _pageBottoms[page] += h;
        }
        if (best == null)
        {
            // Last chance: any shelf tall enough, wasteful or not.
            foreach (var s in shelves)
                if (s.height >= h && s.x + w <= pageSize) { best = s; break; }
        }
        if (best == null) { slot = default; return false; }
        slot = new AtlasSlot(page, best.x + padding, best.y + padding, w - 2 * padding, h - 2 * padding);
        best.x += w;
        return true;
    }
}
