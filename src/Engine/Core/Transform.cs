namespace NumberIsles.Engine;

/// <summary>
/// Position, rotation (degrees about the screen's z axis) and scale, relative to a parent.
/// World values are derived through the parent chain and cached until something above changes.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();

    private bool _dirty = true;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;

    /// <summary>Counts parent changes anywhere, so caches of what lies above an object can tell they are stale.</summary>
    internal static int hierarchyVersion;

    /// <summary>The parent, or null for a root.</summary>
    public Transform? parent => _parent;
    /// <summary>Number of direct children.</summary>
    public int childCount => _children.Count;
    /// <summary>The direct child at <paramref name="index"/>, in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];
    /// <summary>The direct children, in sibling order.</summary>
    public IReadOnlyList<Transform> children => _children;

    /// <summary>The topmost ancestor (itself when it has no parent).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>Rotation in degrees relative to the parent.</summary>
    public float localRotation { get => _localRotation; set { _localRotation = value; MarkDirty(); } }
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    /// <summary>Position in the world; setting it moves the local position to match.</summary>
    public Vector3 position
    {
        get { Refresh(); return new Vector3(_world.M31, _world.M32, _worldZ); }
        set
        {
            if (_parent == null) { localPosition = value; return; }
            localPosition = _parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get => _parent == null ? _localRotation : _parent.rotation + _localRotation;
        set => localRotation = _parent == null ? value : value - _parent.rotation;
    }

    /// <summary>The product of the scales up the chain.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    /// <summary>Local-to-world matrix of the x/y plane.</summary>
    public Matrix3x2 localToWorldMatrix { get { Refresh(); return _world; } }

    /// <summary>A point in this transform's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
        return new Vector3(p.X, p.Y, _worldZ + local.Z * lossyScale.Z);
    }

    /// <summary>A world point, in this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        if (!Matrix3x2.Invert(_world, out var inv)) inv = Matrix3x2.Identity;
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        var sz = lossyScale.Z;
        return new Vector3(p.X, p.Y, sz == 0f ? 0f : (world.Z - _worldZ) / sz);
    }

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant.");

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var go = gameObject;
        bool wasActive = go.activeInHierarchy;

        if (_parent != null) _parent._children.Remove(this);
        else go.scene?.RemoveRoot(go);

        _parent = newParent;
        hierarchyVersion++;
        if (newParent != null)
        {
            newParent._children.Add(this);
            go.SetSceneRecursive(newParent.gameObject.scene);
        }
        else
        {
            (go.scene ?? SceneManager.creationScene).AddRoot(go);
        }

        if (worldPositionStays)
        {
            _localRotation = newParent == null ? worldRot : worldRot - newParent.rotation;
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            MarkDirty();
            position = worldPos;
        }
        else MarkDirty();

        if (wasActive != go.activeInHierarchy) Lifecycle.SyncTree(go);
    }

    /// <summary>The place among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene?.roots.IndexOf(gameObject) ?? 0;

    /// <summary>Moves the transform to <paramref name="index"/> among its parent's children (clamped); draw and hit order follow.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>Moves the transform after its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    /// <summary>Moves the transform before its siblings, so it draws beneath them.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children) if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    internal void DetachForDestroy()
    {
        if (_parent != null) { _parent._children.Remove(this); _parent = null; }
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (_parent == null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _world = local * _parent.localToWorldMatrix;
            _worldZ = _parent._worldZ + _localPosition.Z;
        }
        _dirty = false;
    }
}
