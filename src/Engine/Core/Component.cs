namespace NumberIsles.Engine;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : Object
{
    private GameObject? _gameObject;

    /// <summary>Set once, when the component is attached.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    /// <summary>The transform of the object this component is on.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The name of the object this component is on.</summary>
    public override string name { get => gameObject.name; set => gameObject.name = value; }

    /// <summary>The tag of the object this component is on.</summary>
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal bool awoken;
    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool hookOn;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>True when the object's tag is <paramref name="t"/>.</summary>
    public bool CompareTag(string t) => gameObject.CompareTag(t);
    /// <summary>The first live component of type T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    /// <summary>Depth-first search of the object and its descendants; inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every live component of type T on the object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first component of type T on the object or the nearest ancestor holding one.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    /// <summary>Adds a component of type T to the same object; it wakes at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>Called once when the component first becomes part of an active hierarchy.</summary>
    internal virtual void InternalAwake() { }
    /// <summary>Called when the component's active-and-enabled state turns on.</summary>
    internal virtual void InternalEnable() { }
    /// <summary>Called when the component's active-and-enabled state turns off.</summary>
    internal virtual void InternalDisable() { }
    internal virtual void InternalDestroy() { }
    internal virtual bool WantsEnabled => true;
}
