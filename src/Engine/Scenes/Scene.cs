namespace NumberIsles.Engine;

/// <summary>A loaded scene: its name, build number and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    /// <summary>The name in the build list.</summary>
    public string name { get; }
    /// <summary>The number in the build list (-1 for the loose and kept-across-loads scenes).</summary>
    public int buildIndex { get; }
    /// <summary>True from its load until it is unloaded or the world is reset.</summary>
    public bool isLoaded { get; internal set; }
    /// <summary>Number of root objects.</summary>
    public int rootCount => roots.Count;

    /// <summary>The root objects, in creation order.</summary>
    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;

    internal void AddRoot(GameObject go)
    {
        go.SetSceneRecursive(this);
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        // By reference and from the end, where the latest roots are: no virtual Equals for each of a crowd's roots.
        for (int i = roots.Count - 1; i >= 0; i--)
            if (ReferenceEquals(roots[i], go))
            {
                roots.RemoveAt(i);
                return;
            }
    }

    /// <summary>Name and build number, for log lines.</summary>
    public override string ToString() => $"Scene {name} ({buildIndex})";
}
