namespace NumberIsles.Engine;

/// <summary>
/// The build list and the loaded scenes. Loads and unloads are applied at the end of the frame
/// (step 10); asynchronous loads report progress over a few frames first.
/// </summary>
public static class SceneManager
{
    private sealed record Entry(string name, int buildIndex, Func<ISceneData> data);

    private sealed class Pending
    {
        public required Entry entry;
        public required LoadSceneMode mode;
        public AsyncOperation? op;
        public int framesLeft;
    }

    /// <summary>Frames an asynchronous load takes before its scene is built.</summary>
    public const int AsyncLoadFrames = 3;

    private const int MaxTeardownRounds = 8;

    private static readonly List<Entry> _build = new();
    private static readonly List<Scene> _loaded = new();
    private static readonly List<Pending> _pending = new();
    private static readonly List<Pending> _ready = new();
    private static readonly List<(Scene scene, AsyncOperation op)> _unloads = new();
    private static Scene? _survivors;
    private static Scene? _active;
    private static Scene? _building;
    private static Scene? _fallback;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Adds a scene to the build list.</summary>
    public static void AddToBuild(string name, int buildIndex, Func<ISceneData> data)
    {
        if (_build.Exists(e => e.name == name || e.buildIndex == buildIndex))
            throw new InvalidOperationException($"The build list already has a scene named '{name}' or numbered {buildIndex}.");
        _build.Add(new Entry(name, buildIndex, data));
    }

    /// <summary>Number of scenes in the build list.</summary>
    public static int sceneCountInBuildSettings => _build.Count;
    /// <summary>Number of loaded scenes.</summary>
    public static int sceneCount => _loaded.Count;

    /// <summary>The scene new objects go into outside a scene build.</summary>
    public static Scene GetActiveScene() => _active ?? Fallback();
    /// <summary>Makes <paramref name="scene"/> the one new objects go into.</summary>
    public static void SetActiveScene(Scene scene) => _active = scene;
    /// <summary>The loaded scene with this name, or null.</summary>
    public static Scene? GetSceneByName(string name) => _loaded.Find(s => s.name == name);
    /// <summary>The loaded scene at <paramref name="index"/>, in load order.</summary>
    public static Scene GetSceneAt(int index) => _loaded[index];

    /// <summary>True when the build list has a scene with this number.</summary>
    public static bool HasScene(int buildIndex) => _build.Exists(e => e.buildIndex == buildIndex);
    /// <summary>True when the build list has a scene with this name.</summary>
    public static bool HasScene(string name) => _build.Exists(e => e.name == name);

    /// <summary>Replaces every loaded scene with this one at the end of the frame.</summary>
    public static void LoadScene(int buildIndex) => Queue(Find(buildIndex), LoadSceneMode.Single, null);
    /// <summary>Replaces every loaded scene with the named one at the end of the frame.</summary>
    public static void LoadScene(string name) => Queue(Find(name), LoadSceneMode.Single, null);
    /// <summary>Loads the named scene at the end of the frame, replacing the others or beside them.</summary>
    public static void LoadScene(string name, LoadSceneMode mode) => Queue(Find(name), mode, null);

    /// <summary>Loads over a few frames; the operation finishes when the scene is built.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation();
        Queue(Find(name), mode, op);
        return op;
    }

    /// <summary>Loads the numbered scene over a few frames; the operation finishes when the scene is built.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation();
        Queue(Find(buildIndex), mode, op);
        return op;
    }

    /// <summary>Removes a loaded scene and its objects at the end of the frame.</summary>
    public static AsyncOperation UnloadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        var scene = GetSceneByName(name);
        if (scene == null)
        {
            Debug.LogError($"Scene '{name}' cannot be unloaded: it is not loaded.");
            op.Finish();
            return op;
        }
        _unloads.Add((scene, op));
        return op;
    }

    /// <summary>Removes a loaded scene and its objects at the end of the frame.</summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.name);

    /// <summary>The scene new objects go into: the one being built, else the active one.</summary>
    internal static Scene creationScene => _building ?? _active ?? Fallback();

    /// <summary>Scenes searched by the find calls: the loaded ones, then the survivors, then the loose one.</summary>
    internal static int searchCount => _loaded.Count + (_survivors != null ? 1 : 0) + (_fallback != null ? 1 : 0);

    internal static Scene SearchAt(int index)
    {
        if (index < _loaded.Count) return _loaded[index];
        index -= _loaded.Count;
        if (_survivors != null) { if (index == 0) return _survivors; index--; }
        return _fallback!;
    }

    internal static void MoveToSurvivors(GameObject root)
    {
        _survivors ??= new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
        if (root.scene == _survivors) return;
        root.scene?.RemoveRoot(root);
        _survivors.AddRoot(root);
    }

    /// <summary>Frame step 10: applies unloads, then loads whose frames are up.</summary>
    internal static void EndOfFrame()
    {
        if (_unloads.Count > 0)
        {
            var unloads = _unloads.ToArray();
            _unloads.Clear();
            foreach (var (scene, op) in unloads)
            {
                Unload(scene);
                op.Finish();
            }
        }
        if (_pending.Count == 0) return;
        // A load held back at 0.9 waits here frame after frame, so this pass allocates nothing.
        var ready = _ready;
        int w = 0;
        for (int r = 0; r < _pending.Count; r++)
        {
            var p = _pending[r];
            if (!ReadyToBuild(p)) { _pending[w++] = p; continue; }
            ready.Add(p);
        }
        _pending.RemoveRange(w, _pending.Count - w);
        // Loads queued while these scenes wake wait for the next frame.
        for (int i = 0; i < ready.Count; i++)
        {
            var p = ready[i];
            var scene = Build(p.entry, p.mode);
            p.op?.Finish();
            var handlers = sceneLoaded;
            if (handlers != null) Guard.Run(() => handlers(scene, p.mode));
        }
        ready.Clear();
    }

    private static bool ReadyToBuild(Pending p)
    {
        if (p.op == null) return true;
        if (p.framesLeft > 0)
        {
            p.framesLeft--;
            p.op.progress = 0.9f * (AsyncLoadFrames - p.framesLeft) / (AsyncLoadFrames + 1);
            return false;
        }
        if (!p.op.allowSceneActivation) { p.op.progress = 0.9f; return false; }
        return true;
    }

    internal static void Reset()
    {
        // Scenes of the old world stop counting as loaded, so objects kept from it are recognisably stale.
        foreach (var s in _loaded) s.isLoaded = false;
        if (_survivors != null) _survivors.isLoaded = false;
        if (_fallback != null) _fallback.isLoaded = false;
        _loaded.Clear();
        _pending.Clear();
        _ready.Clear();
        _unloads.Clear();
        _build.Clear();
        _survivors = null;
        _active = null;
        _building = null;
        _fallback = null;
        sceneLoaded = null;
    }

    private static void Queue(Entry? entry, LoadSceneMode mode, AsyncOperation? op)
    {
        if (entry == null) { op?.Finish(); return; }
        _pending.Add(new Pending { entry = entry, mode = mode, op = op, framesLeft = op == null ? 0 : AsyncLoadFrames });
    }

    private static Entry? Find(int buildIndex)
    {
        var e = _build.Find(x => x.buildIndex == buildIndex);
        if (e == null) Debug.LogError($"Scene with build number {buildIndex} couldn't be loaded because it is not in the build list.");
        return e;
    }

    private static Entry? Find(string name)
    {
        var e = _build.Find(x => x.name == name);
        if (e == null) Debug.LogError($"Scene '{name}' couldn't be loaded because it is not in the build list.");
        return e;
    }

    private static Scene Build(Entry entry, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray()) Unload(s);
            if (_fallback != null) { Unload(_fallback); _fallback = null; }
        }
        var scene = new Scene(entry.name, entry.buildIndex) { isLoaded = true };
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _active == null || _active == _fallback) _active = scene;

        // The scene stays the creation scene while its objects wake, so what their Awake makes dies with it.
        var previous = _building;
        _building = scene;
        Lifecycle.BeginBuild();
        try { entry.data().Build(scene); }
        catch (Exception e) { Debug.LogException(e); }
        finally
        {
            Lifecycle.EndBuild();
            _building = previous;
        }
        return scene;
    }

    private static void Unload(Scene scene)
    {
        // What the dying objects make in OnDisable or OnDestroy lands in this scene too and goes with it;
        // a few rounds bound a chain of objects that keep making more.
        for (int round = 0; round < MaxTeardownRounds && scene.roots.Count > 0; round++)
        {
            var roots = scene.roots.ToArray();
            scene.roots.Clear();
            foreach (var root in roots) Lifecycle.DestroyNow(root);
        }
        if (scene.roots.Count > 0)
        {
            Debug.LogError($"Scene '{scene.name}' kept making objects while it was unloaded; the last ones were dropped.");
            foreach (var root in scene.roots.ToArray()) Lifecycle.DestroyNow(root);
            scene.roots.Clear();
        }
        scene.isLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene) _active = _loaded.Count > 0 ? _loaded[0] : null;
    }

    // Objects made outside any scene load (tests, the host before boot) live in a loose scene.
    private static Scene Fallback()
    {
        if (_fallback == null)
        {
            _fallback = new Scene("Untitled", -1) { isLoaded = true };
            _active ??= _fallback;
        }
        return _fallback;
    }
}
