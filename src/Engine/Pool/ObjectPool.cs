namespace NumberIsles.Engine;

/// <summary>
/// Hands out reusable copies of named templates. When the pool wakes it builds each item's preloaded
/// copies, inactive, under its own object. <see cref="Spawn"/> places a free copy and then activates it;
/// <see cref="Despawn"/> deactivates it and puts it back under the pool. When an item has no free copy
/// the pool grows by one new copy of it; a copy despawned in the current frame is not handed out again
/// before the next frame (a despawn followed at once by a spawn, inside the copy's own call, gets
/// another copy), so the pool may hold one more copy than were ever active at once.
/// </summary>
public class ObjectPool : Behaviour
{
    private sealed class Slot(PoolItem item)
    {
        public readonly PoolItem item = item;
        public readonly Queue<(GameObject copy, int despawnedAt)> free = new();
        public readonly HashSet<GameObject> active = new();
    }

    /// <summary>The items this pool serves, set before it wakes.</summary>
    public List<PoolItem> items = new();

    private readonly Dictionary<string, Slot> _slots = new();
    private readonly Dictionary<GameObject, Slot> _owned = new();
    private readonly List<GameObject> _gone = new();

    protected override void Awake()
    {
        for (int i = 0; i < items.Count; i++) FindSlot(items[i].name, quiet: true);
    }

    protected override void OnDestroy()
    {
        _slots.Clear();
        _owned.Clear();
    }

    /// <summary>
    /// Takes a free copy of <paramref name="item"/>, places it at <paramref name="position"/> and
    /// <paramref name="rotation"/> (degrees) under <paramref name="parent"/> (null: the scene root), then
    /// activates it, so its OnEnable sees where it is. Grows by one copy when none is free. An unknown
    /// item name logs an error and returns null.
    /// </summary>
    public GameObject? Spawn(string item, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        if (!this)
        {
            Debug.LogError($"Object pool '{SafeName()}' was destroyed; '{item}' cannot be spawned.");
            return null;
        }
        var slot = FindSlot(item, quiet: false);
        if (slot == null) return null;

        var go = TakeFree(slot) ?? MakeCopy(slot);
        var t = go.transform;
        t.SetParent(parent, false);
        t.position = position;
        t.rotation = rotation;
        slot.active.Add(go);
        go.SetActive(true);
        return go;
    }

    /// <summary>Deactivates a spawned copy and puts it back under the pool; an object this pool does not own is destroyed, with a warning.</summary>
    public void Despawn(GameObject obj)
    {
        if (!obj) return;
        if (!_owned.TryGetValue(obj, out var slot))
        {
            Debug.LogWarning($"'{obj.name}' does not belong to object pool '{SafeName()}'; it is destroyed instead.");
            Destroy(obj);
            return;
        }
        if (!slot.active.Remove(obj)) return; // already back in the pool
        obj.SetActive(false);
        obj.transform.SetParent(transform, false);
        slot.free.Enqueue((obj, Time.frameCount));
    }

    /// <summary>Copies of <paramref name="item"/> spawned and not yet despawned.</summary>
    public int CountActive(string item)
    {
        if (!_slots.TryGetValue(item, out var slot)) return 0;
        Prune(slot.active);
        return slot.active.Count;
    }

    /// <summary>Copies of <paramref name="item"/> waiting in the pool.</summary>
    public int CountInactive(string item)
    {
        if (!_slots.TryGetValue(item, out var slot)) return 0;
        int n = 0;
        foreach (var (copy, _) in slot.free) if (copy) n++;
        return n;
    }

    private Slot? FindSlot(string name, bool quiet)
    {
        if (_slots.TryGetValue(name, out var slot)) return slot;
        PoolItem? item = null;
        for (int i = 0; i < items.Count; i++)
            if (items[i] != null && items[i].name == name) { item = items[i]; break; }
        if (item == null || item.template == null)
        {
            if (!quiet || item != null)
                Debug.LogError(item == null
                    ? $"Object pool '{SafeName()}' has no item named '{name}'."
                    : $"Object pool '{SafeName()}': item '{name}' has no template.");
            return null;
        }
        slot = new Slot(item);
        _slots[name] = slot;
        for (int i = 0; i < item.preload; i++) slot.free.Enqueue((MakeCopy(slot), -1));
        return slot;
    }

    private GameObject? TakeFree(Slot slot)
    {
        while (slot.free.Count > 0)
        {
            var (copy, despawnedAt) = slot.free.Peek();
            if (!copy)
            {
                // destroyed behind the pool's back
                slot.free.Dequeue();
                _owned.Remove(copy);
                continue;
            }
            // The oldest is first, so if it is from this frame they all are.
            if (despawnedAt >= Time.frameCount) return null;
            slot.free.Dequeue();
            return copy;
        }
        return null;
    }

    private GameObject MakeCopy(Slot slot)
    {
        var go = slot.item.template.SpawnInactive(transform);
        _owned[go] = slot;
        return go;
    }

    private void Prune(HashSet<GameObject> set)
    {
        foreach (var go in set) if (!go) _gone.Add(go);
        for (int i = 0; i < _gone.Count; i++) { set.Remove(_gone[i]); _owned.Remove(_gone[i]); }
        _gone.Clear();
    }

    private string SafeName()
    {
        try { return name; } catch (InvalidOperationException) { return "?"; }
    }
}
