namespace NumberIsles.Engine;

public static partial class TweenExtensions
{
    /// <summary>Tweens a sprite's tint.</summary>
    public static Tween TweenColor(this SpriteRenderer r, Color to, float duration)
        => Member(r, TweenMembers.SpriteColor, to, duration, "color");

    /// <summary>Tweens a sprite's alpha, leaving its tint.</summary>
    public static Tween TweenFade(this SpriteRenderer r, float alpha, float duration)
        => Member(r, TweenMembers.SpriteAlpha, alpha, duration, "fade");

    /// <summary>Tweens a world label's colour.</summary>
    public static Tween TweenColor(this WorldText text, Color to, float duration)
        => Member(text, TweenMembers.LabelColor, to, duration, "color");

    /// <summary>
    /// Reveals <paramref name="to"/> left to right over the duration. With <paramref name="richText"/> markup tags are
    /// kept whole and never scrambled; <paramref name="scramble"/> fills the unrevealed characters with random ones.
    /// </summary>
    public static Tween TweenText(this ITextLabel label, string to, float duration, bool richText = true, ScrambleMode scramble = ScrambleMode.None)
        => new TextTween(label, to, duration, richText, scramble).RequireTarget(label, "text");
}
