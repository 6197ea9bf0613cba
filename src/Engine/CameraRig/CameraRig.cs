namespace NumberIsles.Engine;

/// <summary>
/// Sits on the camera's object and, after every other update of the frame, eases the camera towards the
/// weighted centre of its targets (each axis weighted by its own influence) plus <see cref="offset"/>.
/// With no targets the camera holds still; its z never changes.
/// </summary>
public sealed class CameraRig : Behaviour
{
    private readonly List<CameraTarget> _targets = new();
    private Camera? _camera;
    private float _baseSize;

    /// <summary>Everything framed now, including targets still fading in or out.</summary>
    public IReadOnlyList<CameraTarget> CameraTargets => _targets;

    /// <summary>Seconds the camera takes to catch up (a smoothing time); 0 snaps to the framing every frame.</summary>
    public float followSmoothness { get; set; } = 0.15f;

    /// <summary>Multiplier of the camera's orthographic size as it was when the rig started.</summary>
    public float zoom { get; set; } = 1f;

    /// <summary>Added to the framed centre.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Set while a cinematic drives the camera.</summary>
    internal bool suspended { get; set; }

    /// <summary>The camera's size at zoom 1 (0 when there is no camera).</summary>
    internal float baseSize { get { ResolveCamera(); return _baseSize; } }

    /// <summary>
    /// Frames <paramref name="target"/>; with a duration its influence fades in over that many seconds.
    /// Adding a target already framed updates its settings (and cancels a removal in progress).
    /// </summary>
    public CameraTarget AddCameraTarget(Transform target, float horizontalInfluence = 1f, float verticalInfluence = 1f, float duration = 0f, Vector2 targetOffset = default)
    {
        var entry = GetCameraTarget(target);
        if (entry == null)
        {
            entry = new CameraTarget(target);
            _targets.Add(entry);
        }
        entry.horizontalInfluence = horizontalInfluence;
        entry.verticalInfluence = verticalInfluence;
        entry.targetOffset = targetOffset;
        entry.FadeTo(1f, duration);
        return entry;
    }

    /// <summary>Stops framing <paramref name="target"/>: at once, or fading its influence out over the duration.</summary>
    public void RemoveCameraTarget(Transform target, float duration = 0f)
    {
        var entry = GetCameraTarget(target);
        if (entry == null) return;
        if (duration > 0f) entry.FadeTo(0f, duration);
        else _targets.Remove(entry);
    }

    /// <summary>Stops framing every target; with duration 0 the list is empty at once.</summary>
    public void RemoveAllCameraTargets(float duration = 0f)
    {
        if (!(duration > 0f)) { _targets.Clear(); return; }
        for (int i = 0; i < _targets.Count; i++) _targets[i].FadeTo(0f, duration);
    }

    /// <summary>The entry framing <paramref name="target"/>, or null.</summary>
    public CameraTarget? GetCameraTarget(Transform target)
    {
        for (int i = 0; i < _targets.Count; i++)
            if (ReferenceEquals(_targets[i].target, target)) return _targets[i];
        return null;
    }

    /// <summary>Where the rig wants the camera now (x, y); an axis nothing pulls on keeps the camera's own value.</summary>
    internal Vector2 FollowPoint()
    {
        var here = transform.position;
        float sx = 0f, wx = 0f, sy = 0f, wy = 0f;
        for (int i = 0; i < _targets.Count; i++)
        {
            var e = _targets[i];
            if (!Object.Exists(e.target)) continue;
            var p = e.target.position;
            float h = e.horizontalInfluence * e.fade, v = e.verticalInfluence * e.fade;
            if (h > 0f) { sx += (p.X + e.targetOffset.X) * h; wx += h; }
            if (v > 0f) { sy += (p.Y + e.targetOffset.Y) * v; wy += v; }
        }
        // An axis nothing pulls on stays where the camera is, so offsets do not drift it.
        float x = wx > 0f ? sx / wx + offset.X : here.X;
        float y = wy > 0f ? sy / wy + offset.Y : here.Y;
        return new Vector2(x, y);
    }

    internal Camera? ResolveCamera()
    {
        if (_camera != null && Object.Exists(_camera)) return _camera;
        _camera = GetComponent<Camera>();
        if (_camera != null && _baseSize <= 0f) _baseSize = _camera.orthographicSize;
        return _camera;
    }

    // Read at the first frame rather than at creation, so a size set while the scene is put together counts as the base.
    protected override void Start() => ResolveCamera();

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        StepFades(dt);
        if (suspended) return;
        float k = followSmoothness > 0f ? 1f - MathF.Exp(-dt / followSmoothness) : 1f;
        var here = transform.position;
        var goal = FollowPoint();
        var next = k >= 1f ? goal : new Vector2(here.X + (goal.X - here.X) * k, here.Y + (goal.Y - here.Y) * k);
        if (next.X != here.X || next.Y != here.Y) transform.position = new Vector3(next, here.Z);
        var cam = ResolveCamera();
        if (cam != null)
        {
            float size = _baseSize * zoom;
            cam.orthographicSize = k >= 1f ? size : cam.orthographicSize + (size - cam.orthographicSize) * k;
        }
    }

    private void StepFades(float dt)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var e = _targets[i];
            e.StepFade(dt);
            if (!Object.Exists(e.target) || (e.removing && e.fade <= 0f)) _targets.RemoveAt(i);
        }
    }
}
