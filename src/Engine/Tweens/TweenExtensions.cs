namespace NumberIsles.Engine;

/// <summary>Tweens of the things the game moves: transforms here, interface and renderers in the other parts.</summary>
public static partial class TweenExtensions
{
    /// <summary>Scales to <paramref name="to"/> (local scale).</summary>
    public static Tween TweenScale(this Transform t, Vector3 to, float duration)
        => t is null ? Missing("scale") : TransformTween.Start(t, TransformTween.Property.Scale, to, duration);

    /// <summary>Scales to <paramref name="to"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration)
        => t is null ? Missing("move") : TransformTween.Start(t, TransformTween.Property.Position, to, duration);

    /// <summary>Moves the world x only.</summary>
    public static Tween TweenMoveX(this Transform t, float to, float duration)
        => new ValueTween<float>(() => t.position.X, v => { var p = t.position; p.X = v; t.position = p; }, to, duration, TweenLerp.Float, t).RequireTarget(t, "move x");

    /// <summary>Moves the world y only.</summary>
    public static Tween TweenMoveY(this Transform t, float to, float duration)
        => new ValueTween<float>(() => t.position.Y, v => { var p = t.position; p.Y = v; t.position = p; }, to, duration, TweenLerp.Float, t).RequireTarget(t, "move y");

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration)
        => t is null ? Missing("local move") : TransformTween.Start(t, TransformTween.Property.LocalPosition, to, duration);

    /// <summary>Turns to a world rotation in degrees, straight through the numbers (no shortest way round).</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float duration)
        => new ValueTween<float>(() => t.rotation, v => t.rotation = v, degrees, duration, TweenLerp.Float, t).RequireTarget(t, "rotate");

    /// <summary>Shakes the local scale about its value at the start and ends exactly there.</summary>
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t is null ? Missing("shake scale") : ShakeTween.Start(t, TransformTween.Property.Scale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position about its value at the start and ends exactly there.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t is null ? Missing("shake position") : ShakeTween.Start(t, TransformTween.Property.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    // A tween asked of a missing object logs why and never runs, so play goes on.
    private static Tween Missing(string kind)
        => new ValueTween<float>(static () => 0f, static _ => { }, 0f, 0f, TweenLerp.Float).RequireTarget(null, kind);
}
