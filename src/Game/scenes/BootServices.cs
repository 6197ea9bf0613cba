namespace NumberIsles;

/// <summary>The services every later scene reaches: made once, in the first scene that needs them, and kept across loads.</summary>
internal static class BootServices
{
    private static int _adsStartIn = -1;

    /// <summary>The advertising manager this world makes starts its network by itself, as the loading scene would.</summary>
    public static void StartAdsInThisWorld() => _adsStartIn = Runtime.generation;

    public static void Ensure()
    {
        GameAudio.AddManager();
        Keep<PlayerData>("PlayerData");
        KeepAds();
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

    // The ad network's key and units come from the services settings, not from code.
    private static void KeepAds()
    {
        if (Object.FindObjectOfType<AdsManager>() != null) return;
        var ads = new GameObject("AdsManager").AddComponent<MAX_Manager>();
        ads.dontDestroyOnLoad = true;
        ads.ApplySettings(NumberIsles.Sdk.ServicesSettings.Current.Section<AdsSettings>(AdsSettings.Section));
        // After its start, which counts the launch, as in the boot.
        if (_adsStartIn == Runtime.generation) ads.Invoke(ads.Init, 0f);
    }

    private static void Keep<T>(string name) where T : Singleton<T>, new()
    {
        if (Object.FindObjectOfType<T>() != null) return;
        new GameObject(name).AddComponent<T>().dontDestroyOnLoad = true;
    }
}
