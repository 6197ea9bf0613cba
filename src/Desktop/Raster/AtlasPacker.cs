namespace NumberIsles.Desktop.Raster;

/// <summary>
/// Skyline packing onto pages: each page keeps the outline of what is packed so far, and a picture goes
/// where its bottom edge comes out nearest the top (then leftmost), so a tall picture beside short ones leaves no
/// column of waste. Pages are <see cref="pageSize"/> wide and <see cref="pageHeight"/> tall; a
/// picture too tall for that opens a square page. Each picture keeps <see cref="padding"/> free
/// pixels on every side so filtering never reads a neighbour.
/// </summary>
public sealed class AtlasPacker
{
    // One stretch of the outline: [x, x + width) at height y.
    private record struct Segment(int x, int y, int width);

    // The outline, left to right.
    private sealed class Page(int height)
    {
        public readonly int height = height;
        public readonly List<Segment> outline = new();
    }

    private readonly List<Page> _pages = new();

    /// <param name="pageSize">The width of every page and the height of a square one.</param>
    /// <param name="pageHeight">The height of a usual page (at most <paramref name="pageSize"/>; 0: square pages only).</param>
    public AtlasPacker(int pageSize = 2048, int padding = 2, int pageHeight = 0)
    {
        if (pageSize < 16) throw new ArgumentOutOfRangeException(nameof(pageSize));
        if (pageHeight < 0 || pageHeight > pageSize || (pageHeight > 0 && pageHeight < 16)) throw new ArgumentOutOfRangeException(nameof(pageHeight));
        this.pageSize = pageSize;
        this.pageHeight = pageHeight == 0 ? pageSize : pageHeight;
        this.padding = padding;
    }

    public int pageSize { get; }
    public int pageHeight { get; }
    public int padding { get; }
    public int pageCount => _pages.Count;

    /// <summary>The largest picture side that fits a page (a square one, for a tall picture).</summary>
    public int maxSide => pageSize - 2 * padding;

    /// <summary>How tall a page is.</summary>
    public int HeightOf(int page) => _pages[page].height;

    /// <summary>Pixels still free above a page's outline: the room later pictures can be packed into.</summary>
    public long RoomOf(int page)
    {
        var p = _pages[page];
        long room = 0;
        foreach (var s in p.outline) room += (long)(p.height - s.y) * s.width;
        return room;
    }

    /// <summary>Pixels of all pages together.</summary>
    public long area
    {
        get
        {
            long sum = 0;
            foreach (var p in _pages) sum += (long)pageSize * p.height;
            return sum;
        }
    }

    /// <summary>Finds room for a picture; false when it is larger than a page.</summary>
    public bool TryPack(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width > maxSide || height > maxSide) return false;
        int w = width + 2 * padding, h = height + 2 * padding;
        for (int p = 0; p < _pages.Count; p++)
            if (TryPage(p, w, h, out slot)) return true;
        var page = new Page(h <= pageHeight ? pageHeight : pageSize);
        page.outline.Add(new Segment(0, 0, pageSize));
        _pages.Add(page);
        return TryPage(_pages.Count - 1, w, h, out slot);
    }

    /// <summary>Forgets every placement (pages are rebuilt from scratch).</summary>
    public void Clear() => _pages.Clear();

    private bool TryPage(int index, int w, int h, out AtlasSlot slot)
    {
        var page = _pages[index];
        var outline = page.outline;
        int best = -1, bestY = int.MaxValue, bestX = int.MaxValue;
        for (int i = 0; i < outline.Count; i++)
        {
            int x = outline[i].x;
            if (x + w > pageSize) break;
            int y = RestingHeight(outline, i, w);
            if (y + h > page.height) continue;
            if (y + h < bestY || (y + h == bestY && x < bestX))
            {
                best = i;
                bestY = y + h;
                bestX = x;
            }
        }
        if (best < 0) { slot = default; return false; }
        int top = bestY - h;
        Raise(outline, best, w, bestY);
        slot = new AtlasSlot(index, bestX + padding, top + padding, w - 2 * padding, h - 2 * padding);
        return true;
    }

    // The lowest y a box of width w starting at segment i can sit at: the highest segment under it.
    private static int RestingHeight(List<Segment> outline, int i, int w)
    {
        int x = outline[i].x, y = 0;
        for (int j = i; j < outline.Count && outline[j].x < x + w; j++) y = System.Math.Max(y, outline[j].y);
        return y;
    }

    // The outline now runs at y over [x, x + w): segments under it are dropped or trimmed, level neighbours merged.
    private static void Raise(List<Segment> outline, int i, int w, int y)
    {
        int x = outline[i].x, end = x + w;
        outline.Insert(i, new Segment(x, y, w));
        int j = i + 1;
        while (j < outline.Count && outline[j].x < end)
        {
            int sEnd = outline[j].x + outline[j].width;
            if (sEnd <= end) { outline.RemoveAt(j); continue; }
            outline[j] = outline[j] with { x = end, width = sEnd - end };
            break;
        }
        if (i + 1 < outline.Count && outline[i + 1].y == y) Merge(outline, i);
        if (i > 0 && outline[i - 1].y == y) Merge(outline, i - 1);
    }

    private static void Merge(List<Segment> outline, int i)
    {
        outline[i] = outline[i] with { width = outline[i].width + outline[i + 1].width };
        outline.RemoveAt(i + 1);
    }
}
