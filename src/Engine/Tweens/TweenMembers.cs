/*
 * Pairs a getter, a setter and a blend for the values the tween extensions animate. An extension
 * method passes one of these shared objects and its target to a MemberTween or ShakeTween; the
 * static lambdas capture nothing, so the target comes in as an argument. Entries for a whole value
 * overwrite it, while those for one axis or alpha read the current value at each write and replace
 * their part of it.
 */
namespace NumberIsles.Engine;

/// <summary>The members the tween extensions write, one accessor each.</summary>
internal static class TweenMembers
{
    public static readonly TweenMember<Transform, Vector3> Scale = new(static t => t.localScale, static (t, v) => t.localScale = v, TweenLerp.Vector3);
    public static readonly TweenMember<Transform, Vector3> Position = new(static t => t.position, static (t, v) => t.position = v, TweenLerp.Vector3);
    public static readonly TweenMember<Transform, Vector3> LocalPosition = new(static t => t.localPosition, static (t, v) => t.localPosition = v, TweenLerp.Vector3);
    /// <summary>
    /// Vector3 is a struct, so p is a copy that must be assigned back. At (1, 2, 3), writing 5
    /// gives (5, 2, 3), which lets an x and a y tween share a transform.
    /// </summary>
    public static readonly TweenMember<Transform, float> PositionX = new(static t => t.position.X, static (t, v) => { var p = t.position; p.X = v; t.position = p; }, TweenLerp.Float);
    public static readonly TweenMember<Transform, float> PositionY = new(static t => t.position.Y, static (t, v) => { var p = t.position; p.Y = v; t.position = p; }, TweenLerp.Float);
    /// <summary>
    /// Blends as a plain number: from 350 to 10, the midpoint is 180, not 0.
    /// </summary>
    public static readonly TweenMember<Transform, float> Rotation = new(static t => t.rotation, static (t, v) => t.rotation = v, TweenLerp.Float);

    public static readonly TweenMember<RectTransform, Vector2> AnchorPos = new(static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v, TweenLerp.Vector2);
    public static readonly TweenMember<RectTransform, float> AnchorPosX = new(static r => r.anchoredPosition.X, static (r, v) => r.anchoredPosition = new Vector2(v, r.anchoredPosition.Y), TweenLerp.Float);
    public static readonly TweenMember<RectTransform, float> AnchorPosY = new(static r => r.anchoredPosition.Y, static (r, v) => r.anchoredPosition = new Vector2(r.anchoredPosition.X, v), TweenLerp.Float);
    public static readonly TweenMember<RectTransform, Vector2> Size = new(static r => r.sizeDelta, static (r, v) => r.sizeDelta = v, TweenLerp.Vector2);
    public static readonly TweenMember<Image, float> Fill = new(static i => i.fillAmount, static (i, v) => i.fillAmount = v, TweenLerp.Float);
    public static readonly TweenMember<Graphic, Color> GraphicColor = new(static g => g.color, static (g, v) => g.color = v, TweenLerp.Color);
    /// <summary>
    /// The colour is read afresh at each write, so a tint changed during the fade is kept.
    /// </summary>
    public static readonly TweenMember<Graphic, float> GraphicAlpha = new(static g => g.color.a, static (g, v) => g.color = g.color.WithAlpha(v), TweenLerp.Float);

    public static readonly TweenMember<SpriteRenderer, Color> SpriteColor = new(static r => r.color, static (r, v) => r.color = v, TweenLerp.Color);
    public static readonly TweenMember<SpriteRenderer, float> SpriteAlpha = new(static r => r.color.a, static (r, v) => r.color = r.color.WithAlpha(v), TweenLerp.Float);
    public static readonly TweenMember<WorldText, Color> LabelColor = new(static l => l.color, static (l, v) => l.color = v, TweenLerp.Color);
}
