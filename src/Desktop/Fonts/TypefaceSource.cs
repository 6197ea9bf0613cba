namespace NumberIsles.Desktop.Fonts;

/// <summary>
/// The typefaces, found when first asked for: the platform's font matcher takes tens of milliseconds to start, and a
/// launch whose first frame comes from stored glyphs needs no font before it. Safe to use from any thread.
/// </summary>
public sealed class TypefaceSource
{
    private readonly object _gate = new();
    private readonly TaskCompletionSource<Typefaces> _found = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<Typefaces>? _loading;

    /// <summary>Typefaces found on the first <see cref="Begin"/> or <see cref="Get"/>.</summary>
    public TypefaceSource() { }

    /// <summary>Typefaces already found.</summary>
    public TypefaceSource(Typefaces ready)
    {
        _found.SetResult(ready);
        _loading = _found.Task;
    }

    /// <summary>Done once the typefaces are found, whoever started finding them.</summary>
    public Task<Typefaces> found => _found.Task;

    /// <summary>True once the typefaces are found (or finding them failed).</summary>
    public bool loaded => Volatile.Read(ref _loading)?.IsCompleted == true;

    /// <summary>Starts finding them on a worker, unless that is under way; returns at once.</summary>
    public Task<Typefaces> Begin()
    {
        lock (_gate) return _loading ??= Task.Run(Load);
    }

    /// <summary>The typefaces, waiting for them to be found.</summary>
    public Typefaces Get() => Begin().GetAwaiter().GetResult();

    private Typefaces Load()
    {
        try
        {
            var typefaces = Typefaces.Load();
            _found.TrySetResult(typefaces);
            return typefaces;
        }
        catch (Exception e)
        {
            _found.TrySetException(e);
            throw;
        }
    }
}
