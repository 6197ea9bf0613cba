using System.Buffers;

namespace NumberIsles.Engine;

/// <summary>
/// The listeners of an interface event. Calls go through a pooled copy, so listeners added or removed
/// meanwhile take effect next time and a click allocates nothing.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public void Add(T listener) => _items.Add(listener);

    /// <summary>Removes the most recently added copy of the listener.</summary>
    public void Remove(T listener)
    {
        int i = _items.LastIndexOf(listener);
        if (i >= 0) _items.RemoveAt(i);
    }

    public void Clear() => _items.Clear();

    /// <summary>A copy of the listeners in a pooled array; hand it back with <see cref="Return"/>.</summary>
    public T[] Rent(out int count)
    {
        count = _items.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        _items.CopyTo(copy);
        return copy;
    }

    public static void Return(T[] copy) => ArrayPool<T>.Shared.Return(copy, clearArray: true);
}
