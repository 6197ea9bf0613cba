using System.Reflection;

namespace NumberIsles.Engine;

/// <summary>Facts about the running application and the few requests the host serves.</summary>
public static class Application
{
    private static Func<NetworkReachability> _reachability = NetworkProbe.Current;

    /// <summary>Frames per second the game asks the host for; -1 leaves it to the host.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>The application identifier (store package name).</summary>
    public static string identifier { get; set; } = "com.numberisles.game";

    /// <summary>The game's name as the player sees it.</summary>
    public static string productName { get; set; } = "Number Isles";

    /// <summary>The game's version, the product version the build was stamped with.</summary>
    public static string version { get; set; } = BuildVersion();

    /// <summary>The folder player data is written to.</summary>
    public static string persistentDataPath { get; set; } = DataPaths.Default();

    /// <summary>False while the game is in the background.</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>The host's way to open a web address; it only ever receives http and https addresses.</summary>
    public static Action<string>? urlOpener { get; set; }

    /// <summary>The host's way to quit.</summary>
    public static Action? quitter { get; set; }

    /// <summary>Whether the internet can be reached now, and how.</summary>
    public static NetworkReachability internetReachability => _reachability();

    /// <summary>Replaces how reachability is found (tests, hosts).</summary>
    public static void SetReachabilityProbe(Func<NetworkReachability> probe) => _reachability = probe;

    /// <summary>Opens an http or https address through the host; anything else is refused and logged.</summary>
    public static bool OpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            Debug.LogError($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        if (urlOpener == null) { Debug.LogWarning($"No way to open '{uri.AbsoluteUri}' on this host."); return false; }
        urlOpener(uri.AbsoluteUri);
        return true;
    }

    /// <summary>Raised once when the application is about to end, after the preferences were saved.</summary>
    public static event Action? quitting;

    /// <summary>Saves, tells listeners, then asks the host to quit.</summary>
    public static void Quit()
    {
        NotifyQuitting();
        quitter?.Invoke();
    }

    /// <summary>The host calls this when the window closes by itself, so that the preferences still reach the disk.</summary>
    public static void NotifyQuitting()
    {
        if (_quitNotified) return;
        _quitNotified = true;
        PlayerPrefs.Save();
        var handlers = quitting;
        if (handlers != null) Guard.Run(handlers);
    }

    private static bool _quitNotified;

    /// <summary>Tells every awake behaviour on an active object that the application went to the background (true) or came back (false).</summary>
    public static void SendPause(bool paused)
    {
        isFocused = !paused;
        // Behaviours on inactive objects are asleep; one that never woke has no state to save yet.
        Runtime.ForEachBehaviour(b =>
        {
            if (b.awoken && b.gameObject.activeInHierarchy) Guard.Run(b, x => x.OnApplicationPause(paused));
        });
    }

    internal static void Reset()
    {
        targetFrameRate = -1;
        isFocused = true;
        _reachability = NetworkProbe.Current;
        _quitNotified = false;
        quitting = null;
    }

    private static string BuildVersion()
    {
        var stamped = typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return string.IsNullOrEmpty(stamped) ? "0.0.0" : stamped.Split('+')[0];
    }
}
