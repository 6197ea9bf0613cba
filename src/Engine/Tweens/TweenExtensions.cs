namespace NumberIsles.Engine;

/// <summary>Tweens of the things the game moves: transforms here, interface and renderers in the other parts.</summary>
public static partial class TweenExtensions
{
    /// <summary>Scales to <paramref name="to"/> (local scale).</summary>
    public static Tween TweenScale(this Transform t, Vector3 to, float duration)
        => Member(t, TweenMembers.Scale, to, duration, "scale");

    /// <summary>Scales to <paramref name="to"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration)
        => Member(t, TweenMembers.Position, to, duration, "move");

    /// <summary>Moves the world x only.</summary>
    public static Tween TweenMoveX(this Transform t, float to, float duration)
        => Member(t, TweenMembers.PositionX, to, duration, "move x");

    /// <summary>Moves the world y only.</summary>
    public static Tween TweenMoveY(this Transform t, float to, float duration)
        => Member(t, TweenMembers.PositionY, to, duration, "move y");

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration)
        => Member(t, TweenMembers.LocalPosition, to, duration, "local move");

    /// <summary>Turns to a world rotation in degrees, straight through the numbers (no shortest way round).</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float duration)
        => Member(t, TweenMembers.Rotation, degrees, duration, "rotate");

    /// <summary>Shakes the local scale about its value at the start and ends exactly there.</summary>
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t is null ? Missing("shake scale") : ShakeTween.Start(t, TweenMembers.Scale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position about its value at the start and ends exactly there.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t is null ? Missing("shake position") : ShakeTween.Start(t, TweenMembers.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    private static Tween Member<TTarget, T>(TTarget? on, TweenMember<TTarget, T> member, T to, float duration, string kind)
        where TTarget : Object where T : struct
        => on is null ? Missing(kind) : MemberTween<TTarget, T>.Start(on, member, to, duration);

    // A tween asked of a missing object logs why and never runs, so play goes on.
    private static Tween Missing(string kind)
        => new ValueTween<float>(static () => 0f, static _ => { }, 0f, 0f, TweenLerp.Float).RequireTarget(null, kind);
}
