namespace NumberIsles.Sdk;

/// <summary>
/// Holds the one live instance of a service for the current world and data folder: a fresh runtime world
/// (<see cref="Runtime.Reset"/>) or another data folder makes it anew on next use, so nothing leaks between them.
/// </summary>
public sealed class ServiceSlot<T> where T : class
{
    private readonly Func<T> _make;
    private T? _service;
    private int _world = -1;
    private string? _folder;

    /// <param name="make">Builds the desktop service, usually from <see cref="ServicesSettings.Current"/>.</param>
    public ServiceSlot(Func<T> make) => _make = make;

    /// <summary>The live service, made on first use in this world.</summary>
    public T Current
    {
        get
        {
            if (_service == null || _world != Runtime.generation || _folder != Application.persistentDataPath) Put(_make());
            return _service!;
        }
    }

    /// <summary>Puts <paramref name="service"/> in place for this world (tests put fakes); null makes the desktop one again on next use.</summary>
    public void Use(T? service) => Put(service);

    private void Put(T? service)
    {
        _service = service;
        _world = Runtime.generation;
        _folder = Application.persistentDataPath;
    }
}
