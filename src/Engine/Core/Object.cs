namespace NumberIsles.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object keeps its reference but no longer
/// "exists": test it with <see cref="Exists"/> or the implicit bool conversion, never with null checks alone.
/// </summary>
public abstract class Object
{
    private string _name = "";

    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>The object's name; null becomes empty.</summary>
    public virtual string name { get => _name; set => _name = value ?? ""; }

    /// <summary>True while the object has not been destroyed.</summary>
    public bool exists => !destroyed;

    /// <summary>True once destruction was asked for, even while the object lasts to the end of the frame.</summary>
    public bool isBeingDestroyed => destroyQueued || destroyed;

    /// <summary>True when <paramref name="o"/> is set and not destroyed.</summary>
    public static bool Exists(Object? o) => o is not null && !o.destroyed;

    /// <summary>True when the object is set and not destroyed.</summary>
    public static implicit operator bool(Object? o) => Exists(o);

    /// <summary>Builds a fresh copy of the template at the origin, in the active scene.</summary>
    public static GameObject Instantiate(Prefab prefab) => prefab.Spawn(Vector3.Zero, 0f, null, false);

    /// <summary>Builds a fresh copy of the template under <paramref name="parent"/> (local placement kept).</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent) => prefab.Spawn(Vector3.Zero, 0f, parent, false);

    /// <summary>Builds a fresh copy of the template at a world position and rotation (degrees), then wakes it.</summary>
    public static GameObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f, Transform? parent = null)
        => prefab.Spawn(position, rotation, parent, true);

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(Object? obj)
    {
        if (obj is null || obj.destroyed || obj.destroyQueued) return;
        obj.destroyQueued = true;
        Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Destroys after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(Object? obj, float delay)
    {
        if (obj is null) return;
        if (delay <= 0f) { Destroy(obj); return; }
        Scheduler.Schedule(null, () => Destroy(obj), delay, -1f);
    }

    /// <summary>The first active component of type T (on an active object; behaviours enabled) in any loaded scene.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        for (int s = 0, n = SceneManager.searchCount; s < n; s++)
        {
            var roots = SceneManager.SearchAt(s).roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].FindLive<T>();
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>All active components of type T (on active objects; behaviours enabled) in loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        for (int s = 0, n = SceneManager.searchCount; s < n; s++)
        {
            var roots = SceneManager.SearchAt(s).roots;
            for (int i = 0; i < roots.Count; i++) roots[i].CollectLive(list);
        }
        return list;
    }

    /// <summary>Keeps the object (its root) alive across single-scene loads.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        SceneManager.MoveToSurvivors(go.transform.root.gameObject);
    }

    /// <summary>The name and type, for log lines.</summary>
    public override string ToString() => $"{name} ({GetType().Name})";
}
