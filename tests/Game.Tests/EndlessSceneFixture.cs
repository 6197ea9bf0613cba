using NumberIsles;

namespace NumberIsles.Game.Tests;

/// <summary>Loads the endless scene headless; the arena is filled but no physics step has run yet, so a test can place the fighters first.</summary>
internal sealed class EndlessSceneFixture : IDisposable
{
    public readonly TempPrefs prefs = new();
    public readonly ListLogSink log;

    /// <summary>Stands in for the advertising manager on the desktop: every rewarded video is watched at once.</summary>
    public sealed class GrantingAds : MAX_Manager
    {
        public readonly List<string> placements = new();

        public override void ShowRewarded(Action? callback, string placement, Action? onNoADS = null)
        {
            placements.Add(placement);
            callback?.Invoke();
        }
    }

    public GrantingAds? ads;

    /// <param name="reset">False keeps the world as the test set it up (services it put in place before the scene).</param>
    public EndlessSceneFixture(bool grantAds = true, bool reset = true)
    {
        if (reset) Runtime.Reset();
        log = Debug.Capture();
        Random.InitState(99);
        GameBoot.RegisterScenes();
        if (grantAds)
        {
            // In place before the scene, as the boot would leave it, so the scene keeps it instead of making its own.
            ads = new GameObject("Ads").AddComponent<GrantingAds>();
            Object.DontDestroyOnLoad(ads.gameObject);
        }
        SceneManager.LoadScene(SceneEndlessData.SceneName);
        Runtime.Step(1 / 60f); // built
        Runtime.Step(0.001f); // started and filled, before the first physics step
        foreach (var e in log.Of(LogType.Error)) Assert.Fail("error while loading: " + e);
    }

    public MapController map => MapController.Instance!;
    public UIEndLessMode ui => UIEndLessMode.Instance!;
    public PlayerDLCMode hero => map.PlayerInMap!.GetComponent<PlayerDLCMode>()!;
    public ObjectPool pool => map.Pool!;

    public List<EnemyBehavior> Enemies()
    {
        var list = new List<EnemyBehavior>();
        foreach (var e in Object.FindObjectsOfType<EnemyBehavior>()) if (e.gameObject.activeInHierarchy) list.Add(e);
        return list;
    }

    public GameObject? Pickup()
    {
        foreach (var b in Object.FindObjectsOfType<Bonus>()) if (b.gameObject.activeInHierarchy) return b.gameObject;
        return null;
    }

    /// <summary>Parks every enemy and the pickup in a spaced row at the bottom of the arena, out of everyone's reach.</summary>
    public void ClearAroundHero()
    {
        var enemies = Enemies();
        for (int i = 0; i < enemies.Count; i++) Place(enemies[i], -9.5f + i * 1.2f, -9.5f);
        var pickup = Pickup();
        if (pickup != null) pickup.transform.position = new Vector3(9f, 9f, 0f);
    }

    public static void Place(EnemyBehavior e, float x, float y)
    {
        e.transform.position = new Vector3(x, y, 0f);
        e.rb!.velocity = Vector2.Zero;
        // Long legs: nobody wanders off during the test.
        e.stateTimer = 1000f;
        e.timedelaycheck = 0f;
    }

    /// <summary>True when every attachment the named art skin brings is the one the figure now wears.</summary>
    public static bool Wears(SkeletonAnimation figure, string skinName)
    {
        var skeleton = figure.skeleton;
        var part = skeleton.data.FindSkin(skinName);
        var worn = skeleton.skin;
        if (part == null || worn == null) return false;
        foreach (var kv in part.attachments)
            if (!worn.attachments.TryGetValue(kv.Key, out var a) || a != kv.Value) return false;
        return true;
    }


    public void Dispose() => prefs.Dispose();
}
