using System.Collections;

namespace NumberIsles.Engine;

/// <summary>
/// A component with engine hooks. Lifecycle, as the runtime calls it:
/// <list type="number">
/// <item>Awake: once, when the object is first part of an active hierarchy (at creation, or at first activation);
/// objects built by a template or scene data wake together once the whole tree is built.</item>
/// <item>OnEnable: each time the behaviour becomes active and enabled (right after Awake the first time).</item>
/// <item>Start: once, at the beginning of the first frame after it was enabled, before its first FixedUpdate/Update.</item>
/// <item>FixedUpdate (per 0.02 s physics step), Update, LateUpdate: every frame while active and enabled.</item>
/// <item>OnDisable: when deactivated, disabled or destroyed; deactivation also ends its coroutines and delayed calls.</item>
/// <item>OnDestroy: at the end of the frame in which it was destroyed, after OnDisable.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool started;

    /// <summary>Disabled behaviours get no per-frame calls; changing it fires OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.SyncComponent(this);
        }
    }

    /// <summary>True while the object is active in its hierarchy and this behaviour is enabled.</summary>
    public bool isActiveAndEnabled => hookOn;

    internal override bool WantsEnabled => _enabled;

    /// <summary>Once, when the object first becomes part of an active hierarchy; before any OnEnable.</summary>
    protected virtual void Awake() { }
    /// <summary>Each time the behaviour becomes active and enabled.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Once, at the start of the first frame after it was first enabled.</summary>
    protected virtual void Start() { }
    /// <summary>Every frame while active and enabled.</summary>
    protected virtual void Update() { }
    /// <summary>Every physics step (0.02 s of game time) while active and enabled.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Every frame after tweens, while active and enabled; the camera rig follows here.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>When deactivated, disabled or destroyed.</summary>
    protected virtual void OnDisable() { }
    /// <summary>At the end of the frame in which the object or behaviour was destroyed, after OnDisable.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called on both parties when a trigger contact begins.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>Called on both parties when a trigger contact ends.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>Called when the application goes to the background (true) and returns (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    internal override void InternalAwake()
    {
        Runtime.Register(this);
        Guard.Run(this, static b => b.Awake());
    }

    internal override void InternalEnable()
    {
        if (!started) Runtime.QueueStart(this);
        Guard.Run(this, static b => b.OnEnable());
    }

    internal override void InternalDisable()
    {
        Guard.Run(this, static b => b.OnDisable());
        // Deactivation ends routines and delayed calls (a pooled copy must not carry them into its next
        // life); merely disabling the behaviour keeps them.
        if (destroyQueued || !gameObject.activeInHierarchy) Scheduler.RemoveOwner(this);
    }

    internal override void InternalDestroy()
    {
        Guard.Run(this, static b => b.OnDestroy());
        Scheduler.RemoveOwner(this);
    }

    internal void CallStart() { started = true; Guard.Run(this, static b => b.Start()); }
    internal void CallUpdate() => Guard.Run(this, static b => b.Update());
    internal void CallFixedUpdate() => Guard.Run(this, static b => b.FixedUpdate());
    internal void CallLateUpdate() => Guard.Run(this, static b => b.LateUpdate());

    // ---- timing owned by this behaviour ----

    /// <summary>Runs the routine up to its first yield now, then resumes it in the frame loop.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scheduler.StartCoroutine(this, routine);

    /// <summary>Stops the routine; null or finished ones are ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => Scheduler.StopCoroutine(routine);

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllCoroutines() => Scheduler.StopCoroutines(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) => Scheduler.Schedule(this, action, seconds, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating(Action action, float first, float every)
    {
        if (every <= 0f) throw new ArgumentOutOfRangeException(nameof(every), "The repeat interval must be positive.");
        Scheduler.Schedule(this, action, first, every);
    }

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Scheduler.CancelInvokes(this, null);

    /// <summary>Cancels the pending delayed calls of this behaviour to <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => Scheduler.CancelInvokes(this, action);

    /// <summary>True while any delayed call of this behaviour is pending.</summary>
    public bool IsInvoking() => Scheduler.IsInvoking(this, null);
    /// <summary>True while a delayed call of this behaviour to <paramref name="action"/> is pending.</summary>
    public bool IsInvoking(Action action) => Scheduler.IsInvoking(this, action);
}
