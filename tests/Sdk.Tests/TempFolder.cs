namespace NumberIsles.Sdk.Tests;

/// <summary>A fresh world whose data folder is a new temporary folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public readonly string dir = Path.Combine(Path.GetTempPath(), "ni-sdk-" + Guid.NewGuid().ToString("N"));
    public readonly ListLogSink log;

    public TempFolder()
    {
        Runtime.Reset();
        Directory.CreateDirectory(dir);
        Application.persistentDataPath = dir;
        log = Debug.Capture();
    }

    public string File(string name) => Path.Combine(dir, name);

    public void Dispose()
    {
        // Writes still on their way must land before the folder goes.
        PendingNotificationsFile.WaitForAll(TimeSpan.FromSeconds(5));
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
