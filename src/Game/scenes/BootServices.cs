namespace NumberIsles;

/// <summary>The services every later scene reaches: made once, in the first scene that needs them, and kept across loads.</summary>
internal static class BootServices
{
    public static void Ensure()
    {
        GameAudio.AddManager();
        Keep<PlayerData>("PlayerData");
        Keep<AdsManager>("AdsManager");
        Keep<HandleFireBase>("HandleFireBase");
        Keep<HandleAppsflyer>("HandleAppsflyer");
        KeepNotifications();
    }

    private static void KeepNotifications()
    {
        if (Object.FindObjectOfType<NotificationManager>() != null) return;
        var go = new GameObject("NotificationManager");
        go.AddComponent<NotificationManager>().infors = GameNotifications.List();
        Object.DontDestroyOnLoad(go);
    }

    private static void Keep<T>(string name) where T : Singleton<T>, new()
    {
        if (Object.FindObjectOfType<T>() != null) return;
        new GameObject(name).AddComponent<T>().dontDestroyOnLoad = true;
    }
}
