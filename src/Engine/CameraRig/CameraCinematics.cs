namespace NumberIsles.Engine;

/// <summary>
/// Plays an ordered list of camera stops once: the camera eases to each stop, holds there, and moves on.
/// While it plays the rig's follow is suspended; with <see cref="returnToOrigin"/> it finally eases back to
/// the rig's framing. <see cref="OnCinematicFinished"/> fires once at the very end; <see cref="Stop"/> cancels quietly.
/// </summary>
public sealed class CameraCinematics : Behaviour
{
    private enum Phase { EaseIn, Hold, Return }

    private Phase _phase;
    private int _index;
    private float _time;
    private Vector2 _from;
    private float _fromSize;
    private Vector2 _origin;
    private float _baseSize;

    /// <summary>The stops, in play order; emptying it clears the cinematic (and stops one that is playing).</summary>
    public List<CinematicTarget> CinematicTargets { get; } = new();

    /// <summary>At the end, ease back to the rig's follow framing over <see cref="endDuration"/> before finishing.</summary>
    public bool returnToOrigin { get; set; } = true;

    /// <summary>Seconds of the ease back at the end.</summary>
    public float endDuration { get; set; } = 1f;

    /// <summary>Curve of the ease back at the end.</summary>
    public Ease endEase { get; set; } = Ease.OutQuad;

    /// <summary>True from a cinematic's start until the camera is handed back to the rig.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Raised when a cinematic starts.</summary>
    public event Action? OnCinematicStarted;

    /// <summary>Fires once per play, after the last hold (and the ease back, when returning).</summary>
    public event Action? OnCinematicFinished;

    /// <summary>Adds a stop at the end, or at <paramref name="index"/> when that is within the list.</summary>
    public CinematicTarget AddCinematicTarget(Transform target, float easeInDuration, float holdDuration, float zoom = 1f, Ease ease = Ease.OutQuad,
        string sendMessageName = "", string sendMessageParams = "", int index = -1)
    {
        var stop = new CinematicTarget
        {
            target = target,
            easeInDuration = easeInDuration,
            holdDuration = holdDuration,
            zoom = zoom,
            ease = ease,
            sendMessageName = sendMessageName ?? "",
            sendMessageParams = sendMessageParams ?? "",
        };
        if (index >= 0 && index <= CinematicTargets.Count) CinematicTargets.Insert(index, stop);
        else CinematicTargets.Add(stop);
        return stop;
    }

    /// <summary>Removes every stop at <paramref name="target"/>.</summary>
    public void RemoveCinematicTarget(Transform target) => CinematicTargets.RemoveAll(s => ReferenceEquals(s.target, target));

    /// <summary>Starts from the first stop (again, if already playing); does nothing without stops.</summary>
    public void Play()
    {
        if (CinematicTargets.Count == 0)
        {
            Debug.LogWarning("The camera cinematic has no targets to play.");
            return;
        }
        var rig = GetComponent<CameraRig>();
        var cam = rig?.ResolveCamera() ?? GetComponent<Camera>();
        _baseSize = rig != null && rig.baseSize > 0f ? rig.baseSize : cam?.orthographicSize ?? 0f;
        _origin = Here();
        isPlaying = true;
        if (rig != null) rig.suspended = true;
        Begin(Phase.EaseIn, 0);
        OnCinematicStarted?.Invoke();
    }

    /// <summary>Ends a playing cinematic where the camera is and hands it back to the rig; no finished event.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        var rig = GetComponent<CameraRig>();
        if (rig != null) rig.suspended = false;
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate()
    {
        if (!isPlaying) return;
        if (CinematicTargets.Count == 0) { Stop(); return; }
        _time += Time.deltaTime;
        // Carry leftover time across phases so that short stops do not stretch the whole flight.
        for (int guard = 0; isPlaying && guard < 64; guard++)
        {
            if (_phase != Phase.Return && (_index >= CinematicTargets.Count || !Object.Exists(CinematicTargets[_index].target)))
            {
                if (_index >= CinematicTargets.Count) { EndStops(); continue; }
                Begin(Phase.EaseIn, _index + 1);
                continue;
            }
            float length = PhaseLength();
            float t = length > 0f ? MathF.Min(1f, _time / length) : 1f;
            Show(t);
            if (_time < length) return;
            _time -= length;
            switch (_phase)
            {
                case Phase.EaseIn:
                    Begin(Phase.Hold, _index);
                    SendMessage(CinematicTargets[_index]);
                    break;
                case Phase.Hold:
                    if (_index + 1 < CinematicTargets.Count) Begin(Phase.EaseIn, _index + 1);
                    else EndStops();
                    break;
                case Phase.Return:
                    Finish();
                    break;
            }
        }
    }

    private float PhaseLength() => _phase switch
    {
        Phase.EaseIn => MathF.Max(0f, CinematicTargets[_index].easeInDuration),
        Phase.Hold => MathF.Max(0f, CinematicTargets[_index].holdDuration),
        _ => MathF.Max(0f, endDuration),
    };

    private void Show(float t)
    {
        switch (_phase)
        {
            case Phase.EaseIn:
            {
                var stop = CinematicTargets[_index];
                float e = Easing.Evaluate(stop.ease, t);
                Place(TweenLerp.Vector2(_from, Point(stop.target), e), _fromSize + (_baseSize * stop.zoom - _fromSize) * e);
                break;
            }
            case Phase.Hold:
            {
                var stop = CinematicTargets[_index];
                Place(Point(stop.target), _baseSize * stop.zoom);
                break;
            }
            case Phase.Return:
            {
                var rig = GetComponent<CameraRig>();
                var goal = rig != null && rig.CameraTargets.Count > 0 ? rig.FollowPoint() : _origin;
                float size = _baseSize * (rig?.zoom ?? 1f);
                float e = Easing.Evaluate(endEase, t);
                Place(TweenLerp.Vector2(_from, goal, e), _fromSize + (size - _fromSize) * e);
                break;
            }
        }
    }

    private void Begin(Phase phase, int index)
    {
        _phase = phase;
        _index = index;
        _from = Here();
        _fromSize = GetComponent<Camera>()?.orthographicSize ?? _baseSize;
    }

    private void EndStops()
    {
        if (returnToOrigin) Begin(Phase.Return, _index);
        else Finish();
    }

    private void Finish()
    {
        Stop();
        OnCinematicFinished?.Invoke();
    }

    private void Place(Vector2 p, float size)
    {
        var here = transform.position;
        transform.position = new Vector3(p, here.Z);
        var cam = GetComponent<Camera>();
        if (cam != null && _baseSize > 0f) cam.orthographicSize = size;
    }

    private static void SendMessage(CinematicTarget stop)
    {
        if (string.IsNullOrEmpty(stop.sendMessageName) || !Object.Exists(stop.target)) return;
        var receiver = stop.target.GetComponent<ICinematicMessageReceiver>();
        if (receiver != null) receiver.OnCinematicMessage(stop.sendMessageName, stop.sendMessageParams);
        else Debug.LogWarning($"Cinematic message '{stop.sendMessageName}' has no receiver on '{stop.target.name}'.");
    }

    private Vector2 Here()
    {
        var p = transform.position;
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Point(Transform t)
    {
        var p = t.position;
        return new Vector2(p.X, p.Y);
    }
}
