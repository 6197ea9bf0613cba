/*
 * Provides the chainable tween calls in a form that finishes at once: no value is animated and no
 * callback is kept or run. The extension methods return a new Tween and the setters return the
 * object they were called on, so a chain never meets null.
 */
namespace NumberIsles.Engine;

// Signatures only, until the engine's tweens land in main.
public enum Ease { Default, Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InBack, OutBack, InOutBack, OutBounce, InBounce, OutElastic }
public enum LoopType { Restart, Yoyo, Incremental }
public enum ScrambleMode { None, Numerals, All }

public class Tween
{
    public Tween SetEase(Ease e) => this;
    public Tween SetDelay(float d) => this;
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => this;
    /// <summary>
    /// The action is dropped here, so state that must change has to be set by the caller and not
    /// left to this callback.
    /// </summary>
    public Tween OnComplete(Action a) => this;
    public Tween OnUpdate(Action a) => this;
    public Tween SetUpdate(bool unscaled) => this;
    public Tween Pause() => this;
    public Tween Play() => this;
    public void Kill(bool complete = false) { }
    public bool isActive => false;
    public bool isPlaying => false;
    public static Sequence Sequence() => new();
    public static void Kill(object target, bool complete = false) { }
}

/// <summary>
/// The sequence calls return Sequence but the inherited setters return Tween, so in one chain
/// Append and Join must come before SetDelay or OnComplete.
/// </summary>
public sealed class Sequence : Tween
{
    public Sequence Append(Tween t) => this;
    public Sequence Join(Tween t) => this;
    public Sequence AppendInterval(float s) => this;
    public Sequence AppendCallback(Action a) => this;
}

public static class TweenExtensions
{
    public static Tween TweenScale(this Transform t, Vector3 to, float d) => new();
    public static Tween TweenScale(this Transform t, float to, float d) => new();
    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) => new();
    public static Tween TweenAnchorPosX(this RectTransform t, float to, float d) => new();
    public static Tween TweenText(this ITextLabel t, string to, float d, bool richText = true, ScrambleMode scramble = ScrambleMode.None) => new();
}
