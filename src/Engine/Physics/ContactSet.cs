namespace NumberIsles.Engine;

/// <summary>
/// One step's trigger contacts under their pair keys: an open-addressed table of indices into dense arrays,
/// so a crowd's thousands of pairs cost one short probe each and are walked in the order they were added.
/// Cleared and refilled every step; nothing is allocated once it has grown to the crowd.
/// </summary>
internal sealed class ContactSet
{
    private int[] _slots = new int[512]; // dense index + 1; 0 is empty
    private int _shift = 64 - 9;
    private long[] _keys = new long[256]; // 0 marks a removed entry; real keys are never 0
    private Collider2D?[] _a = new Collider2D?[256];
    private Collider2D?[] _b = new Collider2D?[256];
    private int _count;

    /// <summary>Entries added this step, removed ones included (their key reads 0).</summary>
    public int Count => _count;

    public long KeyAt(int i) => _keys[i];
    public ContactPair PairAt(int i) => new(_keys[i], _a[i]!, _b[i]!);

    public void Clear()
    {
        if (_count == 0) return;
        Array.Clear(_slots);
        Array.Clear(_a, 0, _count);
        Array.Clear(_b, 0, _count);
        _count = 0;
    }

    public bool Contains(long key) => Find(key) >= 0;

    /// <summary>Adds the pair unless its key is already in; true when it was added.</summary>
    public bool TryAdd(long key, Collider2D a, Collider2D b)
    {
        if ((_count + 1) * 2 > _slots.Length) Grow();
        int mask = _slots.Length - 1;
        for (int s = Home(key); ; s = (s + 1) & mask)
        {
            int at = _slots[s] - 1;
            if (at < 0)
            {
                if (_count == _keys.Length)
                {
                    Array.Resize(ref _keys, _count * 2);
                    Array.Resize(ref _a, _count * 2);
                    Array.Resize(ref _b, _count * 2);
                }
                _keys[_count] = key;
                _a[_count] = a;
                _b[_count] = b;
                _slots[s] = ++_count;
                return true;
            }
            if (_keys[at] == key) return false;
        }
    }

    /// <summary>Takes the pair out; its slot stays taken until the next clear, so later probes still pass it.</summary>
    public void Remove(long key)
    {
        int at = Find(key);
        if (at < 0) return;
        _keys[at] = 0;
        _a[at] = _b[at] = null;
    }

    private int Find(long key)
    {
        int mask = _slots.Length - 1;
        for (int s = Home(key); ; s = (s + 1) & mask)
        {
            int at = _slots[s] - 1;
            if (at < 0) return -1;
            if (_keys[at] == key) return at;
        }
    }

    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15ul) >> _shift);

    private void Grow()
    {
        _slots = new int[_slots.Length * 2];
        _shift--;
        int mask = _slots.Length - 1;
        for (int i = 0; i < _count; i++)
        {
            int s = Home(_keys[i]);
            while (_slots[s] != 0) s = (s + 1) & mask;
            _slots[s] = i + 1;
        }
    }
}
