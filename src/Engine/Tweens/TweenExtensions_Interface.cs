namespace NumberIsles.Engine;

public static partial class TweenExtensions
{
    /// <summary>Moves an interface element's anchored position.</summary>
    public static Tween TweenAnchorPos(this RectTransform rt, Vector2 to, float duration)
        => Member(rt, TweenMembers.AnchorPos, to, duration, "anchor pos");

    /// <summary>Moves the anchored x only.</summary>
    public static Tween TweenAnchorPosX(this RectTransform rt, float to, float duration)
        => Member(rt, TweenMembers.AnchorPosX, to, duration, "anchor pos x");

    /// <summary>Moves the anchored y only.</summary>
    public static Tween TweenAnchorPosY(this RectTransform rt, float to, float duration)
        => Member(rt, TweenMembers.AnchorPosY, to, duration, "anchor pos y");

    /// <summary>Resizes an interface element (its size delta).</summary>
    public static Tween TweenSize(this RectTransform rt, Vector2 to, float duration)
        => Member(rt, TweenMembers.Size, to, duration, "size");

    /// <summary>Tweens a filled image's fill amount.</summary>
    public static Tween TweenFill(this Image image, float to, float duration)
        => Member(image, TweenMembers.Fill, to, duration, "fill");

    /// <summary>Tweens an interface element's colour.</summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration)
        => Member(g, TweenMembers.GraphicColor, to, duration, "color");

    /// <summary>Tweens an interface element's alpha, leaving its colour.</summary>
    public static Tween TweenFade(this Graphic g, float alpha, float duration)
        => Member(g, TweenMembers.GraphicAlpha, alpha, duration, "fade");
}
