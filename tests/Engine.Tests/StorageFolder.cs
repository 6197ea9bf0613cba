namespace NumberIsles.Engine.Tests;

/// <summary>A fresh data folder for one test, removed afterwards; player data is pointed at it.</summary>
internal sealed class StorageFolder : IDisposable
{
    public StorageFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "ni-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        PlayerPrefs.UseFolder(path);
    }

    public string path { get; }

    public string File(string name) => Path.Combine(path, name);

    public string[] Names() => Array.ConvertAll(Directory.GetFiles(path), f => Path.GetFileName(f)!);

    public void Dispose()
    {
        AtomicFile.faultBeforeReplace = null;
        try { Directory.Delete(path, recursive: true); } catch (IOException) { }
    }
}
