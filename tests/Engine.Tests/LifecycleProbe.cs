namespace NumberIsles.Engine.Tests;

/// <summary>Writes every hook it receives to one shared log as "name.Hook@frame"; tests hang extra work on the hooks.</summary>
internal sealed class Probe : Behaviour
{
    public static readonly List<string> log = new();

    public Action<Probe>? onAwake, onEnable, onUpdate, onLateUpdate, onDisable, onDestroy;

    /// <summary>Only the hooks named here are written; all of them when empty.</summary>
    public static HashSet<string> only = new();

    public static void Clear()
    {
        log.Clear();
        only = new HashSet<string>();
    }

    public static List<string> Of(string objectName) => log.FindAll(l => l[..l.LastIndexOf('.')] == objectName);

    private void Write(string hook)
    {
        if (only.Count == 0 || only.Contains(hook)) log.Add($"{name}.{hook}@{Time.frameCount}");
    }

    protected override void Awake() { Write("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() { Write("OnEnable"); onEnable?.Invoke(this); }
    protected override void Start() => Write("Start");
    protected override void FixedUpdate() => Write("FixedUpdate");
    protected override void Update() { Write("Update"); onUpdate?.Invoke(this); }
    protected override void LateUpdate() { Write("LateUpdate"); onLateUpdate?.Invoke(this); }
    protected override void OnDisable() { Write("OnDisable"); onDisable?.Invoke(this); }
    protected override void OnDestroy() { Write("OnDestroy"); onDestroy?.Invoke(this); }
    protected internal override void OnApplicationPause(bool paused) => Write($"Pause({paused})");

    /// <summary>A plain object holding one probe.</summary>
    public static Probe Make(string name, Transform? parent = null)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        return go.AddComponent<Probe>();
    }
}
