namespace NumberIsles.Engine;

public static partial class TweenExtensions
{
    /// <summary>Moves an interface element's anchored position.</summary>
    public static Tween TweenAnchorPos(this RectTransform rt, Vector2 to, float duration)
        => new ValueTween<Vector2>(() => rt.anchoredPosition, v => rt.anchoredPosition = v, to, duration, TweenLerp.Vector2, rt).RequireTarget(rt, "anchor pos");

    /// <summary>Moves the anchored x only.</summary>
    public static Tween TweenAnchorPosX(this RectTransform rt, float to, float duration)
        => new ValueTween<float>(() => rt.anchoredPosition.X, v => rt.anchoredPosition = new Vector2(v, rt.anchoredPosition.Y), to, duration, TweenLerp.Float, rt).RequireTarget(rt, "anchor pos x");

    /// <summary>Moves the anchored y only.</summary>
    public static Tween TweenAnchorPosY(this RectTransform rt, float to, float duration)
        => new ValueTween<float>(() => rt.anchoredPosition.Y, v => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, v), to, duration, TweenLerp.Float, rt).RequireTarget(rt, "anchor pos y");

    /// <summary>Resizes an interface element (its size delta).</summary>
    public static Tween TweenSize(this RectTransform rt, Vector2 to, float duration)
        => new ValueTween<Vector2>(() => rt.sizeDelta, v => rt.sizeDelta = v, to, duration, TweenLerp.Vector2, rt).RequireTarget(rt, "size");

    /// <summary>Tweens a filled image's fill amount.</summary>
    public static Tween TweenFill(this Image image, float to, float duration)
        => new ValueTween<float>(() => image.fillAmount, v => image.fillAmount = v, to, duration, TweenLerp.Float, image).RequireTarget(image, "fill");

    /// <summary>Tweens an interface element's colour.</summary>
    public static Tween TweenColor(this Graphic g, Color to, float duration)
        => new ValueTween<Color>(() => g.color, v => g.color = v, to, duration, TweenLerp.Color, g).RequireTarget(g, "color");

    /// <summary>Tweens an interface element's alpha, leaving its colour.</summary>
    public static Tween TweenFade(this Graphic g, float alpha, float duration)
        => new ValueTween<float>(() => g.color.a, v => g.color = g.color.WithAlpha(v), alpha, duration, TweenLerp.Float, g).RequireTarget(g, "fade");
}
