namespace NumberIsles.Engine;

/// <summary>
/// A template: a named builder that makes a fresh object tree. Components added while it builds
/// are woken together once the tree is complete and placed, so Awake and OnEnable see final fields.
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> _build;

    /// <summary>A template named <paramref name="name"/>; <paramref name="build"/> fills in each fresh copy's root object.</summary>
    public Prefab(string name, Action<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    /// <summary>The name each copy's root object gets.</summary>
    public string name { get; }

    internal GameObject Spawn(Vector3 position, float rotation, Transform? parent, bool worldPlacement)
    {
        Lifecycle.BeginBuild();
        GameObject go;
        try
        {
            go = new GameObject(name);
            _build(go);
            if (parent != null) go.transform.SetParent(parent, false);
            if (worldPlacement)
            {
                go.transform.position = position;
                go.transform.rotation = rotation;
            }
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        return go;
    }

    /// <summary>Builds a copy under <paramref name="parent"/> that stays asleep until it is first activated.</summary>
    internal GameObject SpawnInactive(Transform parent)
    {
        // The outer build holds the wake-up back until the copy is already inactive.
        Lifecycle.BeginBuild();
        try
        {
            var go = Spawn(Vector3.Zero, 0f, parent, false);
            go.SetActive(false);
            return go;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>The template's name, for log lines.</summary>
    public override string ToString() => $"Prefab {name}";
}
