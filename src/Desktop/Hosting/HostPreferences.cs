namespace NumberIsles.Desktop.Hosting;

/// <summary>The host's hold on the preference store: which folder it lives in, and saving it on quit.</summary>
internal static class HostPreferences
{
    public static void UseFolder(string dir) => PlayerPrefs.UseFolder(dir);

    public static void Save()
    {
        if (!PlayerPrefs.Save()) Debug.LogError($"Preferences could not be saved to {PlayerPrefs.path}.");
    }
}
