namespace NumberIsles.Engine;

/// <summary>A named, tagged node of a scene holding a transform and components.</summary>
public sealed class GameObject : Object
{
    private bool _activeSelf = true;
    internal readonly List<Component> components = new(4);

    /// <summary>Creates an object in the scene being built, or the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = CreateTransform();
        SceneManager.creationScene.AddRoot(this);
        Lifecycle.NoteCreated(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/> at local origin.</summary>
    public GameObject(string name, Transform parent) : this(name, parent, false) { }

    /// <summary>Creates an object with a <see cref="RectTransform"/> (for interface elements) when asked.</summary>
    public GameObject(string name, Transform? parent, bool rect)
    {
        this.name = name;
        transform = rect ? CreateRect() : CreateTransform();
        SceneManager.creationScene.AddRoot(this);
        Lifecycle.NoteCreated(this);
        if (parent != null) transform.SetParent(parent, false);
    }

    /// <summary>Position, rotation and scale, and the place in the hierarchy.</summary>
    public Transform transform { get; private set; }

    /// <summary>A label to find or tell objects apart by ("Enemy", "Player").</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>A free number for grouping objects; the engine does not read it.</summary>
    public int layer { get; set; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>The object's own active flag, whatever its parents say.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject._activeSelf || t.gameObject.destroyed) return false;
            return true;
        }
    }

    /// <summary>True when the tag is <paramref name="t"/>.</summary>
    public bool CompareTag(string t) => tag == t;

    /// <summary>Activates or deactivates; hooks of the affected subtree run at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Lifecycle.SyncTree(this);
    }

    /// <summary>Adds a component; it wakes at once when the object is active (held back while a template builds).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform) || typeof(T) == typeof(RectTransform))
            throw new InvalidOperationException("A game object has exactly one transform.");
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Lifecycle.SyncComponent(c);
        return c;
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    /// <summary>The first live component of type T, with whether there was one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every live component of type T on this object, in a new list.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    /// <summary>Depth-first search of this object and its descendants; inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own != null) return own;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!includeInactive && !child._activeSelf) continue;
            var found = FindInChildren<T>(child, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type T on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || activeInHierarchy) CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var child = tr.GetChild(i).gameObject;
            if (includeInactive || child._activeSelf) child.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first component of type T here or on the nearest ancestor holding one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => FindInScenes(name, static (go, n) => go.name == n);

    /// <summary>The first active object with this tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => FindInScenes(tag, static (go, t) => go.tag == t);

    private static GameObject? FindInScenes(string key, Func<GameObject, string, bool> match)
    {
        for (int s = 0, n = SceneManager.searchCount; s < n; s++)
        {
            var roots = SceneManager.SearchAt(s).roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var hit = FindMatching(roots[i], key, match);
                if (hit != null) return hit;
            }
        }
        return null;
    }

    /// <summary>The first component of type T on an active object here or below; disabled behaviours do not count.</summary>
    internal T? FindLive<T>() where T : class
    {
        if (!_activeSelf || destroyed) return null;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && IsLive(components[i])) return t;
        for (int i = 0; i < transform.childCount; i++)
        {
            var hit = transform.GetChild(i).gameObject.FindLive<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    internal void CollectLive<T>(List<T> list) where T : class
    {
        if (!_activeSelf || destroyed) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && IsLive(components[i])) list.Add(t);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.CollectLive(list);
    }

    private static bool IsLive(Component c) => !c.destroyed && (c is not Behaviour b || b.enabled);

    private static GameObject? FindMatching(GameObject go, string key, Func<GameObject, string, bool> match)
    {
        if (!go._activeSelf || go.destroyed) return null;
        if (match(go, key)) return go;
        for (int i = 0; i < go.transform.childCount; i++)
        {
            var hit = FindMatching(go.transform.GetChild(i).gameObject, key, match);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void SetSceneRecursive(Scene? s)
    {
        scene = s;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetSceneRecursive(s);
    }

    /// <summary>Swaps the plain transform for a rect transform (interface elements need one).</summary>
    public RectTransform EnsureRectTransform()
    {
        if (transform is RectTransform r) return r;
        if (transform.childCount > 0 || transform.parent != null)
            throw new InvalidOperationException($"'{name}' must get its rect transform before it is parented.");
        var rect = CreateRect();
        components.Remove(transform);
        transform = rect;
        return rect;
    }

    private Transform CreateTransform()
    {
        var t = new Transform();
        t.Attach(this);
        components.Insert(0, t);
        return t;
    }

    private RectTransform CreateRect()
    {
        var t = new RectTransform();
        t.Attach(this);
        components.Insert(0, t);
        return t;
    }
}
