/*
 * Builds the skeleton data that the skeleton tests share, new on each call so that one test can't
 * disturb another. Skins and timelines refer to slots and bones by index, which is the order of
 * adding: bone 1 is "arm", slot 0 is "body" and slot 1 is "hand". Adding a bone or slot ahead of
 * these would shift what the skins and animations act on.
 */
namespace NumberIsles.Engine.Tests;

/// <summary>A two-bone skeleton with a few animations, small enough to reason about by hand.</summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// Ten pixels at 10 pixels per unit make a sprite of 1×1 world unit.
    /// </summary>
    public static Sprite Square(string name) => Sprite.FromDrawing(new Drawing(name, 10, 10).Rect(0, 0, 10, 10, Paint.Fill(Color.white)), 10f);

    public static SkeletonData Build()
    {
        var d = new SkeletonData("fixture");
        d.AddBone("root", null);
        d.AddBone("arm", "root", 1f, 0f);
        d.AddSlot("body", "root", "body");
        d.AddSlot("hand", "arm", "hand");
        d.defaultSkin.SetAttachment(0, "body", new SpriteAttachment("body", Square("default-body")));
        d.defaultSkin.SetAttachment(1, "hand", new SpriteAttachment("hand", Square("default-hand")));
        // Red has no hand, so a skeleton wearing it must fall back to the default skin there.
        var red = new Skin("red");
        red.SetAttachment(0, "body", new SpriteAttachment("body", Square("red-body")));
        d.AddSkin(red);
        var blue = new Skin("blue");
        blue.SetAttachment(0, "body", new SpriteAttachment("body", Square("blue-body")));
        blue.SetAttachment(1, "hand", new SpriteAttachment("hand", Square("blue-hand")));
        d.AddSkin(blue);

        d.AddAnimation(new Animation("spin", new Timeline[] { new RotateTimeline(1, 2).SetKey(0, 0f, 0f).SetKey(1, 1f, 90f) },
            new[] { new AnimationEvent("tick", 0.5f) }));
        // "final" sits on the last key's time, the very end of the animation.
        d.AddAnimation(new Animation("strike", new Timeline[] { new TranslateTimeline(1, 2).SetKey(0, 0f, 0f, 0f).SetKey(1, 1f, 0f, 2f) },
            new[] { new AnimationEvent("hit", 0.3f), new AnimationEvent("final", 1f) }));
        d.AddAnimation(new Animation("wave", new Timeline[] { new RotateTimeline(1, 2).SetKey(0, 0f, 0f).SetKey(1, 1f, -90f) }));
        // A null attachment key empties the hand slot.
        d.AddAnimation(new Animation("hide", new Timeline[] { new AttachmentTimeline(1, 1).SetKey(0, 0f, null) }, null, 0.5f));
        d.AddAnimation(new Animation("steps", new Timeline[] { new RotateTimeline(1, 2).SetKey(0, 0f, 10f, KeyCurve.Stepped).SetKey(1, 1f, 50f) }));
        return d;
    }
}
