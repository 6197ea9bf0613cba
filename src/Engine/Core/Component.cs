namespace NumberIsles.Engine;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : Object
{
    private GameObject? _gameObject;

    /// <summary>Set once, when the component is attached.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal bool awoken;
    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool hookOn;

    internal void Attach(GameObject go) => _gameObject = go;

    public bool CompareTag(string t) => gameObject.CompareTag(t);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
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
