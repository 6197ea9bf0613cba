namespace NumberIsles.TestSupport;

/// <summary>A fresh preference folder per test, removed afterwards.</summary>
public sealed class TempPrefs : IDisposable
{
    public string dir { get; } = Path.Combine(Path.GetTempPath(), "ni-level-" + Guid.NewGuid().ToString("N"));

    public TempPrefs()
    {
        Directory.CreateDirectory(dir);
        PlayerPrefs.UseFolder(dir);
    }

    /// <summary>Reads the folder again, as the next launch would.</summary>
    public void Relaunch() => PlayerPrefs.UseFolder(dir);

    public void Dispose()
    {
        // Writes still on their way must land before the folder goes.
        NumberIsles.Sdk.PendingNotificationsFile.WaitForAll(TimeSpan.FromSeconds(5));
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
