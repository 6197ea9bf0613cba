namespace NumberIsles.Engine;

/// <summary>One stop of a camera cinematic: reached over <see cref="easeInDuration"/>, then held at its zoom.</summary>
public sealed class CinematicTarget
{
    public Transform target { get; set; } = null!;
    public float easeInDuration { get; set; }
    public float holdDuration { get; set; }
    /// <summary>Multiplier of the camera's base orthographic size while at this stop.</summary>
    public float zoom { get; set; } = 1f;
    public Ease ease { get; set; } = Ease.OutQuad;
    /// <summary>When set, sent to the target's <see cref="ICinematicMessageReceiver"/> as the hold begins.</summary>
    public string sendMessageName { get; set; } = "";
    public string sendMessageParams { get; set; } = "";
}
