namespace NumberIsles.Engine;

/// <summary>One thing the camera rig frames, with how strongly it pulls the camera on each axis.</summary>
public sealed class CameraTarget
{
    internal float fade;
    internal float fadeGoal = 1f;
    internal float fadeSpeed;

    internal CameraTarget(Transform target) => this.target = target;

    /// <summary>The transform the rig follows.</summary>
    public Transform target { get; }

    /// <summary>Weight of this target in the camera's horizontal position; 0 or less ignores it on that axis.</summary>
    public float horizontalInfluence { get; set; } = 1f;

    /// <summary>Weight of this target in the camera's vertical position.</summary>
    public float verticalInfluence { get; set; } = 1f;

    /// <summary>Added to the target's position before weighting.</summary>
    public Vector2 targetOffset { get; set; }

    /// <summary>0..1: how far the target has faded in (it fades out while being removed).</summary>
    public float influenceFactor => fade;

    internal bool removing => fadeGoal <= 0f;

    /// <summary>Sets where the fade heads and how long it takes from where it is; 0 seconds jumps.</summary>
    internal void FadeTo(float goal, float duration)
    {
        fadeGoal = goal;
        if (!(duration > 0f)) { fade = goal; fadeSpeed = 0f; return; }
        fadeSpeed = MathF.Abs(goal - fade) / duration;
    }

    internal void StepFade(float dt)
    {
        if (fade == fadeGoal) return;
        fade = fadeSpeed <= 0f ? fadeGoal : Mathf.MoveTowards(fade, fadeGoal, fadeSpeed * dt);
    }
}
