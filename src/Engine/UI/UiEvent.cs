namespace NumberIsles.Engine;

/// <summary>A list of callbacks an interface element calls (a button's click). A failing listener is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners = new();

    /// <summary>How many listeners are registered.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after those added before it.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the most recently added copy of the listener.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order added; listeners added or removed meanwhile take effect next time.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        var copy = _listeners.Rent(out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { copy[i](); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { ListenerList<Action>.Return(copy); }
    }
}
