namespace NumberIsles.Desktop.Hosting;

/// <summary>The host's hold on the preference store: which folder it lives in, and saving it on quit.</summary>
internal static class HostPreferences
{
    public static void UseFolder(string dir) => PlayerPrefs.UseFolder(dir);

    /// <summary>Saves what changed since the quit notification; a failure was already logged by the store.</summary>
    public static void Save() => PlayerPrefs.Save();
}
