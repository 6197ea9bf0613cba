namespace NumberIsles.Engine.Tests;

/// <summary>A fresh world whose player data lives in a folder of its own, with the log captured.</summary>
public abstract class StoreTest : IDisposable
{
    private protected readonly ListLogSink _log;
    private protected readonly StorageFolder _dir;

    protected StoreTest()
    {
        Runtime.Reset();
        _log = Debug.Capture();
        _dir = new StorageFolder();
    }

    public void Dispose() => _dir.Dispose();
}
