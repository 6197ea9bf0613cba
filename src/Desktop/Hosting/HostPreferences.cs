namespace NumberIsles.Desktop.Hosting;

/// <summary>The host's hold on the preference store: which folder it lives in, and saving it on quit.</summary>
internal static class HostPreferences
{
    public static void UseFolder(string dir) { }

    public static void Save() { }
}
