namespace NumberIsles.Engine;

/// <summary>One stop of a camera cinematic: reached over <see cref="easeInDuration"/>, then held at its zoom.</summary>
public sealed class CinematicTarget
{
    /// <summary>Where the camera goes.</summary>
    public Transform target { get; set; } = null!;
    /// <summary>Seconds the camera takes to get there.</summary>
    public float easeInDuration { get; set; }
    /// <summary>Seconds the camera stays there.</summary>
    public float holdDuration { get; set; }
    /// <summary>Multiplier of the camera's base orthographic size while at this stop.</summary>
    public float zoom { get; set; } = 1f;
    /// <summary>How the camera eases on its way there.</summary>
    public Ease ease { get; set; } = Ease.OutQuad;
    /// <summary>When set, sent to the target's <see cref="ICinematicMessageReceiver"/> as the hold begins.</summary>
    public string sendMessageName { get; set; } = "";
    /// <summary>Text handed with the message when the camera arrives.</summary>
    public string sendMessageParams { get; set; } = "";
}
