using NumberIsles.Sdk;

namespace NumberIsles.Game.Tests;

/// <summary>A fresh world whose services read the given services settings from a data folder of its own.</summary>
internal sealed class ServicesFixture : IDisposable
{
    public readonly TempPrefs prefs = new();
    public readonly ListLogSink log;

    // Texts the services write (log lines, events, fire times) must not follow the player's language: this
    // one writes a minus sign of its own and a decimal comma.
    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;

    public ServicesFixture(string servicesJson = "{}")
    {
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("sv-SE");
        log = Relaunch(servicesJson);
    }

    /// <summary>The next launch in the same data folder: a fresh world, the values back at their start; returns its log.</summary>
    public ListLogSink Relaunch(string servicesJson)
    {
        Runtime.Reset();
        prefs.Relaunch();
        var launchLog = Debug.Capture();
        FirebaseRemoteData.ResetToStartValues();
        ServicesSettings.Use(ServicesSettings.FromJson(servicesJson));
        return launchLog;
    }

    /// <summary>Settings whose remote configuration comes from <paramref name="url"/>.</summary>
    // A long timeout by default: the test server answers at once, however long a busy machine takes to get there.
    public static string RemoteAt(string url, double timeoutSeconds = 60, int maxBytes = 65536)
        => $$"""{ "remoteConfig": { "url": "{{url}}", "timeoutSeconds": {{timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "maxBytes": {{maxBytes}} } }""";

    public HandleFireBase StartFireBase()
    {
        var go = new GameObject("HandleFireBase");
        return go.AddComponent<HandleFireBase>();
    }

    public string[] Lines(string prefix) => log.lines.Where(l => l.message.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.message).ToArray();

    public string File(string name) => Path.Combine(Application.persistentDataPath, name);

    public void Dispose()
    {
        FirebaseRemoteData.ResetToStartValues();
        prefs.Dispose();
        System.Globalization.CultureInfo.CurrentCulture = _culture;
    }
}
