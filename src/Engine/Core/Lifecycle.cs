namespace NumberIsles.Engine;

/// <summary>
/// Applies activation, enabling and destruction to components. While a template or scene is being
/// built, wake-ups are held back and applied to the finished tree in creation order.
/// </summary>
internal static class Lifecycle
{
    private static int _buildDepth;
    private static readonly List<GameObject> _built = new();
    // Where each open build's objects begin in _built; a build opened while another build's objects
    // are waking (a template instantiated in Awake) wakes only its own objects.
    private static readonly Stack<int> _buildStarts = new();
    private static List<Object> _destroyQueue = new();
    private static List<Object> _destroySpare = new();

    public static bool Building => _buildDepth > 0;

    public static void BeginBuild()
    {
        _buildStarts.Push(_built.Count);
        _buildDepth++;
    }

    public static void EndBuild()
    {
        int start = _buildStarts.Pop();
        if (--_buildDepth > 0) return;
        // Sync in creation order; syncing may build more objects, which wake inside their own build.
        for (int i = start; i < _built.Count; i++)
            if (!_built[i].destroyed) SyncTree(_built[i]);
        _built.RemoveRange(start, _built.Count - start);
    }

    public static void NoteCreated(GameObject go)
    {
        if (Building) _built.Add(go);
    }

    public static void SyncTree(GameObject go)
    {
        if (Building)
        {
            if (_built.IndexOf(go, _buildStarts.Peek()) < 0) _built.Add(go);
            return;
        }
        if (go.destroyed) return;
        var list = go.components;
        for (int i = 0; i < list.Count; i++) SyncComponent(list[i]);
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            SyncTree(child.gameObject);
            if (Left(t, i, child)) i--;
        }
    }

    // A child that left its parent from its own hooks must not make the walk skip the sibling after it.
    private static bool Left(Transform parent, int index, Transform child)
        => index >= parent.childCount || parent.GetChild(index) != child;

    public static void SyncComponent(Component c)
    {
        if (c.destroyed || Building) return;
        var go = c.gameObject;
        bool active = go.activeInHierarchy;
        if (active && !c.awoken)
        {
            c.awoken = true;
            c.InternalAwake();
            if (c.destroyed) return;
            active = go.activeInHierarchy;
        }
        bool desired = active && c.WantsEnabled && !c.destroyQueued;
        if (desired && !c.hookOn) { c.hookOn = true; c.InternalEnable(); }
        else if (!desired && c.hookOn) { c.hookOn = false; c.InternalDisable(); }
    }

    public static void QueueDestroy(Object obj) => _destroyQueue.Add(obj);

    /// <summary>End of frame: everything destroyed this frame goes, OnDisable before OnDestroy.</summary>
    public static void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroySpare) = (_destroySpare, _destroyQueue);
            foreach (var obj in _destroySpare) DestroyNow(obj);
            _destroySpare.Clear();
        }
    }

    public static void DestroyNow(Object obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                go.transform.DetachForDestroy();
                go.scene?.RemoveRoot(go);
                TearDown(go);
                break;
            case Transform:
                Debug.LogError($"Destroying a transform is not allowed; destroy its game object '{obj.name}'.");
                break;
            case Component c:
                TearDownComponent(c);
                c.gameObject.components.Remove(c);
                break;
        }
    }

    private static void TearDown(GameObject go)
    {
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            TearDown(child.gameObject);
            if (!Left(t, i, child)) continue;
            i--;
            // It went with its parent all the same; as a new root it must not stay listed in its scene.
            if (child.parent == null) child.gameObject.scene?.RemoveRoot(child.gameObject);
        }
        for (int i = go.components.Count - 1; i >= 0; i--) TearDownComponent(go.components[i]);
        go.destroyed = true;
    }

    private static void TearDownComponent(Component c)
    {
        if (c.destroyed) return;
        c.destroyQueued = true;
        if (c.hookOn) { c.hookOn = false; c.InternalDisable(); }
        if (c.awoken) c.InternalDestroy();
        c.destroyed = true;
        Runtime.MarkDestroyed();
    }

    public static void Reset()
    {
        _buildDepth = 0;
        _built.Clear();
        _buildStarts.Clear();
        _destroyQueue.Clear();
        _destroySpare.Clear();
    }
}
