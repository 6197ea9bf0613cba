namespace NumberIsles.Engine;

/// <summary>A list of callbacks taking a value (an input field's text). A failing listener is logged and the rest still run.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    /// <summary>How many listeners are registered.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after those added before it.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the most recently added copy of the listener.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with the value in the order added; changes meanwhile take effect next time.</summary>
    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        var copy = _listeners.Rent(out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { copy[i](value); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { ListenerList<Action<T>>.Return(copy); }
    }
}
