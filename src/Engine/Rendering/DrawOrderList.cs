namespace NumberIsles.Engine;

/// <summary>
/// Enabled drawables kept in draw order. Members join when enabled and leave when disabled, so a frame
/// never searches the scene; the order is repaired each frame by an insertion sort, which is linear
/// when little has changed since the last frame and allocates nothing.
/// </summary>
internal sealed class DrawOrderList<T>(Comparison<T> compare) where T : class
{
    private readonly List<T> _items = new(64);
    private int _serial;

    public int Count => _items.Count;

    /// <summary>Adds an item, setting its enable serial (later enables sort after earlier ones on ties) before placing it.</summary>
    public void Add(T item, ref int serial)
    {
        // The serial is set first, then the item is placed where the current order puts it, so a crowd
        // enabled in one frame does not leave the sort below walking each newcomer down a long list.
        serial = ++_serial;
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (compare(_items[mid], item) > 0) hi = mid;
            else lo = mid + 1;
        }
        _items.Insert(lo, item);
    }

    public void Remove(T item)
    {
        // The list is in order but for members whose order changed since the last sort, so the binary search
        // finds nearly every member; a crowd leaving one by one then costs no walk of the whole list each.
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (compare(_items[mid], item) < 0) lo = mid + 1;
            else hi = mid;
        }
        int i = lo < _items.Count && ReferenceEquals(_items[lo], item) ? lo : IndexOf(item);
        if (i >= 0) _items.RemoveAt(i);
    }

    private int IndexOf(T item)
    {
        for (int i = 0; i < _items.Count; i++)
            if (ReferenceEquals(_items[i], item)) return i;
        return -1;
    }

    /// <summary>The items in draw order; valid until the next change.</summary>
    public List<T> Sorted()
    {
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && compare(_items[j], item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
        return _items;
    }

    public void Clear()
    {
        _items.Clear();
        _serial = 0;
    }
}
