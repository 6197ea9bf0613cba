/*
 * Records what a camera is asked to follow or visit, without moving any camera. CameraRig stores
 * targets and settings as given, while CameraCinematics collects targets and reports a cinematic
 * as finished the moment it is played. Durations, easing and the cinematic's zoom are accepted but
 * have no effect.
 */
namespace NumberIsles.Engine;

// Signatures only, until the engine's camera rig lands in main.
public sealed class CameraTarget
{
    public Transform target = null!;
    public float horizontalInfluence = 1, verticalInfluence = 1;
    public Vector2 targetOffset;
}

public sealed class CameraRig : Behaviour
{
    private readonly List<CameraTarget> _targets = new();
    public IReadOnlyList<CameraTarget> CameraTargets => _targets;
    public float followSmoothness { get; set; }
    public float zoom { get; set; } = 1;
    public Vector2 offset { get; set; }
    public void AddCameraTarget(Transform target, float horizontalInfluence = 1, float verticalInfluence = 1, float duration = 0, Vector2 targetOffset = default)
        => _targets.Add(new CameraTarget { target = target, horizontalInfluence = horizontalInfluence, verticalInfluence = verticalInfluence, targetOffset = targetOffset });
    /// <summary>
    /// Empties the list at once, whatever the duration; a CameraTargets reference taken earlier
    /// views the same list and empties too.
    /// </summary>
    public void RemoveAllCameraTargets(float duration = 0) => _targets.Clear();
}

public sealed class CinematicTarget { public Transform target = null!; }

public sealed class CameraCinematics : Behaviour
{
    public List<CinematicTarget> CinematicTargets { get; } = new();
    public bool returnToOrigin { get; set; } = true;
    public event Action? OnCinematicFinished;
    public void AddCinematicTarget(Transform target, float easeInDuration, float holdDuration, float zoom = 1, Ease ease = Ease.OutQuad, string sendMessageName = "", string sendMessageParams = "", int index = -1)
        => CinematicTargets.Add(new CinematicTarget { target = target });
    public void RemoveCinematicTarget(Transform t) => CinematicTargets.RemoveAll(c => c.target == t);
    /// <summary>
    /// Raises the event inside the call, so handlers must be subscribed beforehand. The targets
    /// stay listed until RemoveCinematicTarget takes them out.
    /// </summary>
    public void Play() { OnCinematicFinished?.Invoke(); }
    public bool isPlaying => false;
}
