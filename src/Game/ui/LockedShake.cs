namespace NumberIsles;

/// <summary>How anything locked answers a press: it shakes its head, and the thing that says why (or the way on) speaks up.</summary>
public static class LockedShake
{
    /// <param name="reasonStrength">How far the reason swells: a line of text can take more than a button beside others.</param>
    public static void Play(Transform locked, Transform? reason, float reasonStrength = 0.35f)
    {
        locked.localScale = Vector3.One;
        locked.TweenShakeScale(0.4f, new Vector3(0.12f, 0.12f, 0f), 8, 90f, false);
        if (reason == null) return;
        reason.localScale = Vector3.One;
        reason.TweenShakeScale(0.6f, new Vector3(reasonStrength, reasonStrength, 0f), 6, 90f, false);
    }
}
